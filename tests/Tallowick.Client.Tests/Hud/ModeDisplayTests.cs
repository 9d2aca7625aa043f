/*
 * Checks the HUD displays that belong to single modes: base scores, star markers, the crown, the
 * double damage countdown and the boss ranking. The constructor ties a disabled GamePlay_Script to
 * the HUD, and the tests fill its data by hand, as Star does with Stuff_Datas. They then call the
 * HUD's operation methods directly and read the result. The constructor sets STAR_GREP, so a test
 * for another mode changes PlayGameMode before it calls anything.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Hud;

/// <summary>The star-grab and crown displays: the star markers follow the field, one hero wears the crown.</summary>
public sealed class ModeDisplayTests : IDisposable
{
    readonly HudRig rig = new();
    readonly GamePlay_Script play;

    public ModeDisplayTests()
    {
        play = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        // Disabled so that the script serves as a holder of match data, filled only by the tests.
        play.Enabled = false;
        rig.Hud.GamePlay = play;
        rig.Hud.PlayGameMode = BattleKind.STAR_GREP;
        rig.Hud.IsStartCheckPointer = true;
        Link_Script.i.PlayerKnd = PLAYER_KIND.Observer;
    }

    public void Dispose()
    {
        rig.Dispose();
    }

    /// <summary>
    /// Places the star on the z axis, so its distance from the origin is the number passed. The id
    /// is the key in Stuff_Datas, and using one twice would replace the earlier star.
    /// </summary>
    GameStuff Star(ushort id, float distance, GameStuffKind kind = GameStuffKind.NormalStar)
    {
        var star = new Entity("Star" + id).AddComponent<GameStuff>();
        star.StuffKind = kind;
        star.Tr = star.Transform;
        star.Transform.Position = new Vector3(0, 0, distance);
        play.Stuff_Datas[id] = star;
        return star;
    }

    [Fact]
    public void In_base_war_the_side_scores_are_what_is_left_of_each_side_base()
    {
        rig.Hud.PlayGameMode = BattleKind.WAR_OF_POSITION;
        var link = Link_Script.i;
        link.User_Team = 1;
        rig.Hud.GameUI_Point_Operation();
        // No base figures have been set by the test yet, and both sides read as full.
        Assert.Equal(("100%", "100%"), (rig.Hud.Text_BlueGamePoint.Text, rig.Hud.Text_RedGamePoint.Text));

        // The server's figures: the own team's base 1 scratched, the other's base 0 fallen.
        link.Base_OJ_Max_HP = 100000f;
        // User_Team is 1, so base 1 feeds the blue text and base 0 the red. 82868 of 100000 is
        // 82.868%, shown rounded to one decimal as 82.9%, while an even 0 or 100 has no decimals.
        link.Base_OJ_Now_HP[0] = 0f;
        link.Base_OJ_Now_HP[1] = 82868f;
        rig.Hud.GameUI_Point_Operation();
        Assert.Equal(("82.9%", "0%"), (rig.Hud.Text_BlueGamePoint.Text, rig.Hud.Text_RedGamePoint.Text));
    }

    [Fact]
    public void The_four_nearest_stars_are_marked_and_marked_again_after_a_pick_up()
    {
        var stars = new[]
        {
            Star(1, 30),
            Star(2, 5),
            Star(3, 12, GameStuffKind.SpecialStar),
            Star(4, 40),
            Star(5, 8),
            Star(6, 20),
        };
        // At distance 1 the box would come first if it counted, so this shows that only stars are
        // marked.
        Star(7, 1, GameStuffKind.Box);

        rig.Hud.StarMode__Operation();

        // Array index is id minus 1. The distances in order are 5, 8, 12 and 20, and the special
        // star ranks with the normal ones. Once id 2 is gone, the star at 30 moves into fourth
        // place.
        Assert.Equal([stars[1], stars[4], stars[2], stars[5]], PointedStars());
        play.Stuff_Datas.Remove(2);
        rig.Hud.StarMode__Operation();
        Assert.Equal([stars[4], stars[2], stars[5], stars[0]], PointedStars());
    }

    [Fact]
    public void A_pick_up_and_a_spawn_in_the_same_frame_still_move_the_markers()
    {
        Star(1, 10);
        Star(2, 20);
        rig.Hud.StarMode__Operation();

        // One star leaves and one arrives, so the count stays at two; comparing counts alone would
        // not reveal the change.
        play.Stuff_Datas.Remove(1);
        var spawned = Star(3, 4);
        rig.Hud.StarMode__Operation();

        Assert.Equal(spawned, PointedStars()[0]);
        Assert.DoesNotContain(PointedStars(), s => s?.Entity.Name == "Star1");
    }

    /// <summary>The stars the first markers are set on, in marker order.</summary>
    List<GameStuff?> PointedStars()
    {
        var pointed = new List<GameStuff?>();
        // A pointer without a star, or with one no longer in Stuff_Datas, is skipped, so the list
        // can be shorter than the set of pointers.
        foreach (var pointer in rig.Hud.Lst_AsignedStarPointers)
            if (pointer.StarStuff is { } star && play.Stuff_Datas.ContainsValue(star))
                pointed.Add(star);
        return pointed;
    }

    [Fact]
    public void Only_the_new_king_wears_the_crown()
    {
        var first = HeadPanel(11);
        var second = HeadPanel(12);

        rig.Hud.Set_PlayerKnig(11, DateTime.MaxValue.Ticks);
        rig.Hud.Set_PlayerKnig(12, DateTime.MaxValue.Ticks);

        Assert.False(first.IsActiveKing);
        Assert.True(second.IsActiveKing);
        Assert.Equal(12u, rig.Hud.KingUserId);
        // User 99 has no panel here and the end time is 0 ticks: the crown leaves user 12 and no
        // king remains.
        rig.Hud.Set_PlayerKnig(99, 0);
        Assert.False(second.IsActiveKing);
        Assert.False(rig.Hud.IsKing);
    }

    [Fact]
    public void A_king_whose_reign_outlasts_the_match_counts_down_to_its_end()
    {
        play.Play_GameEnd_Time = new DateTime(2026, 1, 1, 12, 3, 0);
        HeadPanel(11);

        rig.Hud.Set_PlayerKnig(11, new DateTime(2026, 1, 1, 12, 5, 0).Ticks);

        // The earlier of the two ends wins: the reign would last until 12:05, but the match ends
        // at 12:03.
        Assert.Equal(play.Play_GameEnd_Time, rig.Hud.KingEndTime);
    }

    GameUI_HeadInfo HeadPanel(uint user)
    {
        // The panel is registered without Init or a hero, since the crown is found through the
        // user id in the dictionary.
        var panel = HeadInfoTemplate.Build();
        panel.Transform.SetParent(rig.Hud.HeadInfoGroupTr, false);
        rig.Hud.Dic_PlayerHeadInfos[user] = panel;
        return panel;
    }

    [Fact]
    public void The_double_damage_event_counts_down_fifteen_seconds_then_hides()
    {
        rig.Hud.PlayGameMode = BattleKind.BIG_BOSS;
        rig.Hud.Set_BossDamageEvent(true);
        Assert.True(rig.Hud.Text_BossEventTime.Entity.ActiveSelf);

        // 14 seconds leave about one of the fifteen, hence a single digit before the point; 1.2
        // more bring the total to 15.2, past the end.
        ClockFor(14);
        Assert.True(rig.Hud.IsStartBossEvent);
        Assert.Matches(@"^\d\.\d\ds$", rig.Hud.Text_BossEventTime.Text);
        ClockFor(1.2f);

        Assert.False(rig.Hud.IsStartBossEvent);
        Assert.False(rig.Hud.Text_BossEventTime.Entity.ActiveSelf);
        Assert.Equal("0.00s", rig.Hud.Text_BossEventTime.Text);
    }

    /// <summary>The HUD's clock step once a frame for <paramref name="seconds"/>, as a connected match runs it.</summary>
    void ClockFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += ClientWorld.Frame)
        {
            // The world steps first, so the HUD's clock reads the time of the new frame.
            rig.Client.Step();
            rig.Hud.GameTime_Operation();
        }
    }

    [Fact]
    public void An_empty_boss_board_row_shows_a_dash_and_no_points()
    {
        rig.Hud.Set_PlayerBossAtkPoint(0, 0);
        rig.Hud.BigBossMode_Operation();

        for (var row = 0; row < GamePlayUI.MAX_BOSSPOINT_RANKING_COUNT; row++)
        {
            Assert.Equal(GamePlayUI.EmptyRankName, rig.Hud.Lst_TextBossRankUserName[row].Text);
            Assert.Equal("0", rig.Hud.Lst_TextBossRankUserPoint[row].Text);
        }
    }
}
