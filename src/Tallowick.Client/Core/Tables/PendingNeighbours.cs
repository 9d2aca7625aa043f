// PENDING: stand-ins for neighbouring types that other developers are writing. Each block is
// the smallest surface the tables and utilities call; the owners' real types replace them.

namespace Tallowick.Engine.Ui
{
    /// <summary>PENDING: a text label, as far as the remaining-time writers use it.</summary>
    public class Text : Scene.Component
    {
        public string text = "";
    }
}
