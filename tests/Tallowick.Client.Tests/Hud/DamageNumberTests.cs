/*
 * Checks how the HUD turns queued hits into floating damage numbers. A test adds Hit records to
 * Atk_Damage_Info_List and calls ATK_UI_Damage_Operation, which empties the list and starts pooled
 * GameUI_DamageNum elements. The constructor supplies the battle controller and the one bot that
 * hits refer to, both disabled so that only the HUD acts on them.
 */
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Damage;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Hud;

public sealed class DamageNumberTests : IDisposable
{
    /// <summary>
    /// The id under which the constructor registers the bot. A hit has to carry it to find a unit.
    /// </summary>
    const uint Dummy = 7;

    readonly HudRig rig = new();

    public DamageNumberTests()
    {
        // A battle controller that is never stepped, holding one training dummy.
        var play = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        play.Enabled = false;
        var bot = new Entity("BOT_7").AddComponent<BOT_Script>();
        bot.Enabled = false;
        bot.Tr = bot.Transform;
        play.Bot_Script[Dummy] = bot;
        rig.Hud.GamePlay = play;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The Bot identity and DEF_User_ID together point to an entry of Bot_Script, the unit at which
    /// the number is shown.
    /// </summary>
    static ATK_DAMAGE_INFO Hit(float damage, ATK_DAMAGE_KIND kind = ATK_DAMAGE_KIND.Normal, uint unit = Dummy) =>
        new()
        {
            AtkDmgIdentyKnd = ATK_DAMAGE_IDENTY_KIND.Bot,
            AtkDmgKnd = kind,
            DEF_User_ID = unit,
            DEF_Name = "",
            Damage_Num = damage,
        };

    /// <summary>
    /// Filters on Operation_Start because finished numbers are kept for reuse, so that an element
    /// exists does not mean it is showing.
    /// </summary>
    List<GameUI_DamageNum> Shown() =>
        rig.Hud.DamageUIGroupTr.Entity.GetComponentsInChildren<GameUI_DamageNum>().FindAll(n => n.Operation_Start);

    [Fact]
    public void A_burst_becomes_numbers_in_one_drain_drifting_to_alternate_sides_and_the_next_burst_reuses_them()
    {
        for (var i = 0; i < 4; i++)
            rig.Hud.Atk_Damage_Info_List.Add(Hit(10 + i));
        rig.Hud.ATK_UI_Damage_Operation();
        var first = Shown();
        Assert.Empty(rig.Hud.Atk_Damage_Info_List);
        // The side switches with each number, so four hits in one drain give 0, 1, 0, 1.
        Assert.Equal([0, 1, 0, 1], first.ConvertAll(n => n.Ani_Dir));
        rig.Wait(GameUI_DamageNum.LifeSeconds + 0.05f);
        Assert.Empty(Shown());
        var idle = ObjectPoolManager.Getinstance.GetCount_ObjectsInGame(
            GameUI_DamageNum.PoolName,
            PoolObjectType.GameUI
        );
        for (var i = 0; i < 4; i++)
            rig.Hud.Atk_Damage_Info_List.Add(Hit(20 + i));
        rig.Hud.ATK_UI_Damage_Operation();
        Assert.Equal(4, Shown().Count);
        // The idle count falls by exactly the four taken, and each shown number is one of the
        // first four, so the second burst created none.
        Assert.Equal(
            idle - 4,
            ObjectPoolManager.Getinstance.GetCount_ObjectsInGame(GameUI_DamageNum.PoolName, PoolObjectType.GameUI)
        );
        Assert.All(Shown(), n => Assert.Contains(n, first));
    }

    [Fact]
    public void A_hit_on_a_unit_that_left_gets_no_number_and_a_number_whose_unit_goes_is_released()
    {
        // No bot has id 99, so of these two hits only the next one gets a number.
        rig.Hud.Atk_Damage_Info_List.Add(Hit(50, unit: 99));
        rig.Hud.Atk_Damage_Info_List.Add(Hit(50));
        rig.Hud.ATK_UI_Damage_Operation();
        var number = Assert.Single(Shown());
        rig.Client.World.Destroy(rig.Hud.GamePlay!.Bot_Script[Dummy].Entity);
        // Only two steps are run, so it is the loss of the unit that stops the number and not the
        // end of its life.
        rig.Client.Step(2);
        Assert.False(number.Operation_Start);
    }

    /// <summary>
    /// Critical and Added hits are shown at size 60, Weak and Normal ones at 40. The text is the
    /// nearest whole number: 123.6 gives 124, 12.4 gives 12 and 7.5 gives 8.
    /// </summary>
    public static TheoryData<ATK_DAMAGE_KIND, float, string, float> Looks() =>
        new()
        {
            { ATK_DAMAGE_KIND.Critical, 123.6f, "124", 60 },
            { ATK_DAMAGE_KIND.Weak, 12.4f, "12", 40 },
            { ATK_DAMAGE_KIND.Added, 30f, "30", 60 },
            { ATK_DAMAGE_KIND.Normal, 7.5f, "8", 40 },
        };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_kind_of_hit_sets_the_colour_and_size_and_the_damage_is_rounded(
        ATK_DAMAGE_KIND kind,
        float damage,
        string text,
        float size
    )
    {
        rig.Hud.Atk_Damage_Info_List.Add(Hit(damage, kind));
        rig.Hud.ATK_UI_Damage_Operation();
        var label = Assert.Single(Shown()).Damage_Num;
        // Indexed by the numeric value of the kind, so the colours have to stand in the order of
        // the enum's values.
        Color[] colours = [Color.White, DefineKey.LightGray, new Color(1, 0, 0, 1), DefineKey.DarkOrange];
        Assert.Equal((text, size, colours[(int)kind]), (label.Text, label.FontSize, label.Color));
    }
}
