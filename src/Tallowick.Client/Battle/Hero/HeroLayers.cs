using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The layer of heroes' capsules, named once a process on a number clear of the battle's other layers.</summary>
public static class HeroLayers
{
    const int CharControllerNumber = 20;

    public static int CharController
    {
        get
        {
            var layer = PhysicsLayers.NameToLayer(DefineKey.LayerChar);
            if (layer >= 0)
                return layer;
            PhysicsLayers.Name(CharControllerNumber, DefineKey.LayerChar);
            return CharControllerNumber;
        }
    }
}
