using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Content.Heroes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Lobby;

/// <summary>The stage's hero models: every hero with its animator, a hand for the weapon and the lobby's motions.</summary>
public static class LobbyHeroes
{
    public static string PathOf(int unitIdx) => $"{ObjectPoolManager.PathUIUnit}LobbyHero_{unitIdx}";

    public static void Register()
    {
        foreach (var look in HeroLooks.All)
        {
            var id = look.UnitIdx;
            TemplateCatalog.Register(PathOf(id), () => Build(id));
        }
    }

    /// <summary>A lobby copy of a hero: the hero model with its stage controls on it.</summary>
    public static Entity Build(int unitIdx)
    {
        var root = HeroModels.Build(unitIdx)!;
        var rig = root.GetComponent<HeroRig>()!;
        root.Add(
            new ViewUIMenuHero
            {
                UnitIdx = (uint)unitIdx,
                WeaponTr = rig.WeaponMount,
                WeaponKindParameter = HeroController.WeaponKind,
            }
        );
        return root;
    }
}
