using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>Clips drawing and pointer hits of everything below to this rectangle.</summary>
public sealed class RectMask : Component
{
    /// <summary>Extra room around the rectangle, in canvas units, that still shows.</summary>
    public float Softness { get; set; }
}
