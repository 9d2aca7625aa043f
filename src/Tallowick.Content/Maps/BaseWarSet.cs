using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps;

/// <summary>
/// The two bases of a base-war match on one map: a shrine of each team's colour, the first side's (base 0,
/// which the first team holds) where the map puts it and the second side's turned half a circle about the
/// middle. Each base is one collider that the other side's guns wear down.
/// </summary>
/// <param name="MapIndex">The map the bases stand on; the set is named after it.</param>
/// <param name="FirstBase">Where the first side's base stands, on the floor.</param>
public sealed record BaseWarSet(int MapIndex, Vector3 FirstBase)
{
    /// <summary>The base's collider: it stands higher than the bar's anchor two metres above its foot.</summary>
    public static readonly Vector3 Size = new(2f, 3.2f, 2f);

    static readonly Color Red = Color.Hex("#ff5468");
    static readonly Color RedDeep = Color.Hex("#d43a52");
    static readonly Color Blue = Color.Hex("#38a8ff");
    static readonly Color BlueDeep = Color.Hex("#1f7fd6");
    static readonly Color Stone = Color.Hex("#c9c6d8");
    static readonly Color StoneDeep = Color.Hex("#8f8cb0");
    static readonly Color Gold = Color.Hex("#ffc531");
    static readonly Color Light = Color.Hex("#fff3b8");

    public string TemplatePath => ObjectPoolManager.PathGameOJ + GamePlay_Script.BasePointSetName + MapIndex;

    /// <summary>Where each base stands, by base number.</summary>
    public Vector3 BaseAt(int index) => index == 0 ? FirstBase : SpotMarkers.Turn(FirstBase);

    public void Register() => TemplateCatalog.Register(TemplatePath, Build);

    Entity Build()
    {
        var set = new Entity(GamePlay_Script.BasePointSetName + MapIndex);
        set.AddComponent<DestroyMode_Script>();
        for (var i = 0; i < 2; i++)
            Base(set.Transform, i);
        return set;
    }

    void Base(Transform set, int index)
    {
        var at = BaseAt(index);
        var entity = new Entity(DestroyMode_Script.BaseName(index));
        entity.Transform.SetParent(set, false);
        entity.Transform.LocalPosition = at;
        entity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            SpotMarkers.FacingMiddle(at) * MathF.PI / 180f
        );
        entity.Layer = BattleLayers.Layer(BattleLayers.Obstacle);
        entity.Tag = DefineKey.TagDestroy_OJ;
        entity.AddComponent<TeamBase>().BaseNumber = (byte)index;
        entity.Add(new MeshRenderer { Mesh = index == 0 ? Shrine(Red, RedDeep) : Shrine(Blue, BlueDeep) });
        var box = entity.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, Size.Y * 0.5f, 0);
        box.Size = Size;
    }

    /// <summary>A team shrine: a stepped stone plinth, a glowing crystal in the team's colour and a gold crown ring.</summary>
    static Mesh Shrine(Color team, Color teamDeep) =>
        MapKit.Once(
            $"BaseWar/Shrine{team.ToRgba32():x8}",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.2f, 0), new Vector3(2.2f, 0.4f, 2.2f), 0.1f, StoneDeep);
                b.RoundedBox(new Vector3(0, 0.6f, 0), new Vector3(1.7f, 0.4f, 1.7f), 0.1f, Stone);
                b.Cone(new Vector3(0, 0.8f, 0), new Vector3(0, 1.9f, 0), 0.35f, 0.75f, teamDeep, 6);
                b.Cone(new Vector3(0, 1.9f, 0), new Vector3(0, 3.2f, 0), 0.75f, 0.05f, team, 6);
                b.Torus(new Vector3(0, 1.9f, 0), Vector3.UnitY, 0.8f, 0.1f, Gold);
                b.Sphere(new Vector3(0, 2.2f, 0.42f), 0.16f, Light);
            }
        );
}
