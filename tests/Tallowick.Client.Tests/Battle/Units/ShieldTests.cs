/*
 * Checks the shield's front test and crack share as static functions, and its layers, its end and
 * its hit flash on a pooled shield. Raised builds that shield as the owner's client would see it
 * and returns it with the hub that registers it. The owner id belongs to nobody set up here, so
 * the tests steer the shield themselves through Hit and DoChange_UserKind and step the world to
 * let the effects show.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Units;

/// <summary>The shield: which blasts it stops, its cracks, its layer on each client, and its end without an owner.</summary>
[Collection("Client")]
public sealed class ShieldTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    /// <summary>A shield at the origin facing +z; the blast's place.</summary>
    [Theory]
    [InlineData(0f, 0f, 3f, true)]
    [InlineData(3f, 0f, 1.5f, true)] // well to the side, still ahead of its back
    [InlineData(3f, 0f, -0.5f, false)] // beside it, behind the 80 degrees
    [InlineData(0f, 0f, -3f, false)]
    public void It_stops_a_blast_only_from_the_front(float x, float y, float z, bool stopped) =>
        Assert.Equal(stopped, ShieldCreation.IsInFront(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z)));

    /// <summary>
    /// The share is the part of the hit points lost: at 300 of 600 it is 0.5, and a full shield
    /// shows no cracks.
    /// </summary>
    [Theory]
    [InlineData(600f, 0f)]
    [InlineData(300f, 0.5f)]
    [InlineData(0f, 1f)]
    public void Its_cracks_show_as_its_hit_points_fall(float hp, float alpha) =>
        Assert.Equal(alpha, ShieldCreation.CrackShare(hp, 600f), 3);

    /// <summary>A pooled shield of nobody in the match, raised on the owner's client.</summary>
    (GamePlay_Script Hub, ShieldCreation Shield) Raised()
    {
        ContentCatalog.RegisterAll();
        // The battle layers must exist before the shield is raised, since the layer test looks
        // them up by name.
        BattleLayers.Ensure();
        var hub = new Entity(client.World, GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        hub.Enabled = false;
        var copy = ObjectPoolManager.Getinstance.Get_PoolingObject(DefineKey.ShieldDefence, PoolObjectType.Unit)!;
        var shield = copy.GetComponent<ShieldCreation>()!;
        shield.User_ID = 77;
        // The kind is set before Init_Creation, which has to leave the shield on the guard layer
        // for this client.
        shield.User_Kind = CHAR_USER_KIND.PLAYER;
        shield.SkillType = SKILL_TYPE.SHIELD;
        shield.MY_HP = 600f;
        shield.GivenCreatingInex = 50001;
        shield.Init_Creation();
        hub.Creation_Datas[shield.GivenCreatingInex] = shield;
        return (hub, shield);
    }

    /// <summary>
    /// A layer belongs to one entity and is not inherited, so the check walks down the whole tree;
    /// a child missed by a switch would fail here.
    /// </summary>
    static void AllOnLayer(Entity entity, string layer)
    {
        Assert.Equal(PhysicsLayers.NameToLayer(layer), entity.Layer);
        foreach (var child in entity.Transform.Children)
            AllOnLayer(child.Entity, layer);
    }

    [Fact]
    public void It_is_on_the_owners_guard_layer_on_the_owners_client_only_and_ends_once_without_an_owner()
    {
        var (hub, shield) = Raised();
        var copy = shield.Entity;
        AllOnLayer(copy, DefineKey.LayerMyGuard);
        // The same shield must change its layer when its kind changes later, not just when it is
        // raised.
        shield.DoChange_UserKind(CHAR_USER_KIND.NETWORK);
        AllOnLayer(copy, DefineKey.LayerDefault);

        shield.Hit(0f);
        shield.Hit(0f);
        // The body and its collider go within two frames, so a dead shield stops nothing more; the
        // hub's entry is checked later, after 42 frames.
        client.Step(2);
        Assert.False(shield.ShieldBodyOJ.ActiveSelf);
        Assert.False(shield.ShieldBoxColl.Enabled);
        client.Step(40);
        Assert.False(hub.Creation_Datas.ContainsKey(50001));
    }

    [Fact]
    public void A_hit_lights_its_sheet_for_a_moment_and_news_of_no_loss_does_not()
    {
        var (_, shield) = Raised();
        // Reads the tint anew at each call, so one helper serves before, during and after the
        // flash.
        float Sheet() => shield.FlashRenderer!.Tint.A;
        client.Step(1);
        Assert.Equal(0f, Sheet());
        shield.Hit(450f);
        client.Step(1);
        Assert.True(Sheet() > 0.5f, $"the sheet lit at {Sheet()}");
        // FlashTime is in seconds; times 60 it gives frames, and the 2 extra leave room for
        // rounding and the last fade step.
        client.Step((int)(ShieldCreation.FlashTime * 60) + 2);
        Assert.Equal(0f, Sheet());
        // 450 is what the shield already has, so nothing is lost and the sheet must stay dark. The
        // panel has its own renderer and keeps its tint throughout.
        shield.Hit(450f);
        client.Step(1);
        Assert.Equal(0f, Sheet());
        Assert.InRange(shield.PanelRenderer!.Tint.A, 0.3f, 0.5f);
    }
}
