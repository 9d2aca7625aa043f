using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>An item lying on the battle field (box, recovery, star, power-up), registered by its server id.</summary>
public class GameStuff : Component
{
    // PENDING: field items come with the item modes; the world queries read only these two fields.
    public GameStuffKind StuffKind;
    public Transform? Tr;
}
