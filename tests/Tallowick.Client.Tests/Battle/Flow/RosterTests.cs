/*
 * Exercises how the hub hands heroes between a local player, a network copy and AI as users join,
 * leave, rejoin or the battle master changes. The constructor enters four users in Link_Script but
 * builds no heroes; tests add those they need to Char_Players or let the hub make them. A test
 * then fills one of the hub's lists or sets a flag on Link_Script, calls the matching hub
 * operation once and reads the hero's kind, pose and state. Whether this client is the battle
 * master decides most outcomes, and the local user starts out as master.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Tests.Battle.Hero;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Text;

namespace Tallowick.Client.Tests.Battle.Flow;

/// <summary>Joins, leaves, a change of battle master, the making of AI heroes and the rejoin rebuild, on one hub.</summary>
public sealed class RosterTests : IDisposable
{
    /// <summary>
    /// The local id comes from HeroBed, so the hero it builds, the hub and the link data all mean
    /// the same user.
    /// </summary>
    const uint Local = HeroBed.LocalUserId;
    const uint Other = 8001;
    const uint Third = 8002;
    const uint Bot = 9001;
    const int Unit = 10001;

    readonly HeroBed bed;
    readonly GamePlay_Script hub;

    public RosterTests()
    {
        // The bed and its floor come first, since the hub and the heroes are made from it.
        bed = new HeroBed(BattleKind.NORMAL);
        bed.Floor();
        hub = bed.Hub();
        hub.MY_USERID = Local;
        var link = Link_Script.i;
        link.PlayerKnd = PLAYER_KIND.Player;
        link.User_Team = 0;
        // The link is reached through a static instance, so it is emptied to leave exactly the
        // four users below.
        link.User_Data.Clear();
        link.Dic_PlayerGameDatas.Clear();
        // Local and Third are on team 0, Other and Bot on team 1, and Bot alone is marked as AI.
        foreach (
            var (id, ai, team) in new[] { (Local, false, 0), (Other, false, 1), (Third, false, 0), (Bot, true, 1) }
        )
        {
            link.User_Data[id] = new User_Data_class
            {
                User_ID = id,
                IsAI = ai,
                User_Team = (byte)team,
                User_NickName = "U" + id,
                Start_Pos_Index = 2,
            };
            link.Dic_PlayerGameDatas[id] = new PlayerGameData
            {
                User_ID = id,
                Char_Index = Unit,
                Char_Level = 1,
                Main_Gun_Index = 20100,
                Main_Gun_Level = 1,
            };
        }
        link.BattleMasterUserId = Local;
    }

    public void Dispose()
    {
        bed.Dispose();
    }

    /// <summary>
    /// Builds a hero and enters it under its user id, the key by which the hub's operations find
    /// it. Without the entry a join or leave would have no hero to change.
    /// </summary>
    Player_Script Registered(uint id, CHAR_USER_KIND kind, Vector3 feet)
    {
        var hero = bed.Hero(feet, kind, userId: id, hub: hub);
        hub.Char_Players[id] = hero;
        return hero;
    }

    [Fact]
    public void On_the_master_a_leaver_turns_AI_where_it_stands_with_its_hit_points_and_one_who_came_back_is_only_joined()
    {
        var back = Registered(Other, CHAR_USER_KIND.NETWORK, new Vector3(5f, 0.02f, 0f));
        var gone = Registered(Third, CHAR_USER_KIND.NETWORK, new Vector3(9f, 0.02f, 0f));
        // An odd amount of hit points, so that a full set-up refilling them would show.
        gone.MY_HP = 300f;
        hub.Destroyed_GrenadesInfo[Other] = [1, 2];
        // Other is in both lists, as a user who left and came back before the pass ran, and has to
        // count as joined. Third only left.
        hub.User_OutGame_List.AddRange([Other, Third]);
        hub.User_InGame_List.Add(Other);

        hub.Network_In_Out_Operation();

        Assert.Empty(hub.User_InGame_List);
        Assert.Empty(hub.User_OutGame_List);
        Assert.Equal(CHAR_USER_KIND.NETWORK, back.User_Kind);
        // The entry itself stays under the user's key; only its contents are cleared.
        Assert.Empty(hub.Destroyed_GrenadesInfo[Other]);
        Assert.Equal(CHAR_USER_KIND.AI, gone.User_Kind);
        Assert.Equal(300f, gone.MY_HP);
        Assert.False(gone.Barrier_Check);
        Assert.Equal(new Vector3(9f, 0.02f, 0f), gone.Transform.Position);
    }

    [Fact]
    public void A_returning_user_becomes_a_copy_on_the_master_that_starts_where_the_AI_left_it()
    {
        var hero = Registered(Other, CHAR_USER_KIND.AI, new Vector3(4f, 0.02f, 1f));
        // A stale target far away. If the hand-over did not replace it, the new copy would be
        // drawn towards it instead of staying where the AI stood.
        hero.Net_Target_Pos = new Vector3(99f, 0f, 99f);
        hub.User_InGame_List.Add(Other);
        hub.Network_In_Out_Operation();
        Assert.Equal(CHAR_USER_KIND.NETWORK, hero.User_Kind);
        Assert.Equal(hero.Transform.Position, hero.Net_Target_Pos);
        Assert.Equal(hero.Transform.Position, hero.NC_Target_Start_Pos);
    }

    [Theory]
    [InlineData(BattleKind.NORMAL, CHAR_USER_KIND.AI)]
    [InlineData(BattleKind.BATTLEROYAL, CHAR_USER_KIND.NETWORK)]
    public void A_dead_leaver_changes_hands_without_a_set_up_except_in_battle_royal(
        BattleKind mode,
        CHAR_USER_KIND kind
    )
    {
        // The bed was built for NORMAL, so the hub has to read the mode when the leaver is
        // handled.
        Link_Script.i.Play_Mode = mode;
        var hero = Registered(Other, CHAR_USER_KIND.NETWORK, new Vector3(5f, 0.02f, 0f));
        hero.MY_HP = 0f;
        hero.Die_State = DIE_STATE.RESPAWN_TIME;
        hub.User_OutGame_List.Add(Other);
        hub.Network_In_Out_Operation();
        Assert.Equal(kind, hero.User_Kind);
        // The death goes on as it was: a set-up of the hero would have ended the respawn wait and
        // restored hit points.
        Assert.Equal(DIE_STATE.RESPAWN_TIME, hero.Die_State);
        Assert.Equal(0f, hero.MY_HP);
    }

    [Fact]
    public void Off_the_master_and_for_an_observer_a_leaver_keeps_its_copy()
    {
        // With Third as master, the local client must not take over a hero that another client
        // drives.
        Link_Script.i.BattleMasterUserId = Third;
        var hero = Registered(Other, CHAR_USER_KIND.NETWORK, new Vector3(5f, 0.02f, 0f));
        hub.User_OutGame_List.Add(Other);
        hub.Network_In_Out_Operation();
        Assert.Equal(CHAR_USER_KIND.NETWORK, hero.User_Kind);

        Link_Script.i.BattleMasterUserId = Local;
        Link_Script.i.PlayerKnd = PLAYER_KIND.Observer;
        // The leaver is queued again because the pass above has used up the list. This client is
        // master now, so only being an observer holds the hero back.
        hub.User_OutGame_List.Add(Other);
        hub.Network_In_Out_Operation();
        Assert.Equal(CHAR_USER_KIND.NETWORK, hero.User_Kind);
    }

    /// <summary>
    /// The second name carries markup of its own, which would close the notice colour and start red
    /// if it were taken as tags.
    /// </summary>
    [Theory]
    [InlineData("Rook")]
    [InlineData("</color><color=#FF0000>Red")]
    public void The_chat_notice_shows_a_name_as_typed_in_the_notice_colour(string name)
    {
        var colors = new List<Color>();
        // Strip returns the text as a reader sees it and collects its colours. White is passed as
        // the base colour, so text that fell out of the notice colour would show up as white.
        var shown = TextMarkup.Strip(
            GamePlay_Script.RosterNotice(name, GamePlay_Script.JoinNoticeText),
            Color.White,
            colors
        );
        Assert.StartsWith(name + "  ", shown);
        Assert.All(colors, c => Assert.Equal(Color.Hex("#FFFF00FF"), c));
    }

    [Fact]
    public void Making_an_AI_hero_already_registered_uses_that_hero_and_takes_nothing_more_from_the_pool()
    {
        UserEditor.Getsingleton.isMakeAI = true;
        UserEditor.Getsingleton.IsLimitMakeAI = false;
        // Queueing a user's game data is how the hub is asked for an AI hero; AI_Make works
        // through the queue.
        hub.Lst_BeMakeAI.Add(Link_Script.i.Dic_PlayerGameDatas[Bot]);
        hub.AI_Make();
        var made = hub.Char_Players[Bot];
        Assert.Equal(CHAR_USER_KIND.AI, made.User_Kind);
        // Bot is on team 1 and the local team is 0, so it shows as an enemy.
        Assert.Equal(CHAR_TEAM_SATAE.ENEMY_TEAM, made.Char_Team_State);
        Assert.Equal("U" + Bot, made.User_NickName);
        // Counted after the first hero is made, so a second one taken from the pool would raise
        // the number.
        var heroes = bed.World.FindAll<Player_Script>().Count;

        hub.Lst_BeMakeAI.Add(Link_Script.i.Dic_PlayerGameDatas[Bot]);
        hub.AI_Make();
        Assert.Same(made, hub.Char_Players[Bot]);
        Assert.Equal(heroes, bed.World.FindAll<Player_Script>().Count);
    }

    [Fact]
    public void A_limit_of_no_AI_heroes_makes_none_and_still_empties_the_queue()
    {
        var editor = UserEditor.Getsingleton;
        editor.isMakeAI = true;
        editor.IsLimitMakeAI = true;
        editor.MakeAICount = 0;
        // The settings live in a singleton that outlasts the test, so the limit and the count are
        // put back even when a check fails.
        try
        {
            hub.Lst_BeMakeAI.Add(Link_Script.i.Dic_PlayerGameDatas[Bot]);
            hub.AI_Make();
            // The request is dropped and not kept for later, so lifting the limit does not bring
            // this hero back by itself.
            Assert.Empty(hub.Lst_BeMakeAI);
            Assert.False(hub.Char_Players.ContainsKey(Bot));
        }
        finally
        {
            editor.IsLimitMakeAI = false;
            editor.MakeAICount = 10;
        }
    }

    [Fact]
    public void A_master_handing_over_turns_its_AI_heroes_into_copies_from_their_pose_and_a_new_master_queues_missing_ones()
    {
        var link = Link_Script.i;
        var ai = Registered(Bot, CHAR_USER_KIND.AI, new Vector3(6f, 0.02f, 2f));
        link.BattleMasterUserId = Other;
        // The flag is what makes the check act on a changed master; the check clears it, so it has
        // to be set again for each change.
        link.isChangedControllMasterUserToAI = true;
        hub.Chk_ControllRightAI();
        Assert.False(link.isChangedControllMasterUserToAI);
        Assert.Equal(CHAR_USER_KIND.NETWORK, ai.User_Kind);
        Assert.Equal(ai.Transform.Position, ai.Net_Target_Pos);

        // The role comes back: the copy is driven here again, at once and without a barrier.
        link.BattleMasterUserId = Local;
        link.isChangedControllMasterUserToAI = true;
        hub.Chk_ControllRightAI();
        Assert.Equal(CHAR_USER_KIND.AI, ai.User_Kind);
        Assert.False(ai.Barrier_Check);
        Assert.False(ai.IsChangedPlayerRight);

        // A master with no hero for an AI user queues one for AI_Make instead of building it here.
        // The three human users are not queued, hence the single entry.
        hub.Char_Players.Remove(Bot);
        link.isChangedControllMasterUserToAI = true;
        hub.Chk_ControllRightAI();
        Assert.Single(hub.Lst_BeMakeAI);
        Assert.Equal(Bot, hub.Lst_BeMakeAI[0].User_ID);
    }

    /// <summary>
    /// The state a rejoining client is rebuilt from. The hit points decide between coming back
    /// alive and coming back dying; the killer and the respawn time matter only for the second.
    /// </summary>
    static ReconnectPlayerData Snapshot(float hp, uint userId = Local) =>
        new()
        {
            User_ID = userId,
            Char_Index = Unit,
            Char_Level = 2,
            Main_Gun_Index = 20100,
            Hp = hp,
            Shield = 40f,
            Remain_RespawnTime = new DateTime(2026, 12, 29, 1, 0, 5).Ticks,
            KillerUserId = Other,
            Position = new Vector3(7f, 0.02f, 3f),
            eulerAngleY = 90f,
        };

    /// <summary>
    /// The flag and the snapshot both have to be in place before the call, which uses them up only
    /// when the snapshot belongs to the local user.
    /// </summary>
    void Rejoin(ReconnectPlayerData snapshot)
    {
        var link = Link_Script.i;
        link.Char_Index = Unit;
        link.isRejoinBattle = true;
        link.Reconnect_PlayerData = snapshot;
        hub.Char_MakeForRejoin();
    }

    [Fact]
    public void A_rejoin_rebuilds_the_own_hero_where_it_was_with_its_hit_points_and_shield_and_no_barrier()
    {
        Rejoin(Snapshot(hp: 250f));
        var hero = hub.Char_Players[Local];
        Assert.Equal(CHAR_USER_KIND.PLAYER, hero.User_Kind);
        Assert.Equal(250f, hero.MY_HP);
        // The stored shield of 40 is capped by what the rebuilt hero can carry.
        Assert.Equal(Math.Min(40f, hero.MAX_SHIELD), hero.MY_SHIELD);
        // Guards the line above, which would also hold if the maximum were 0.
        Assert.True(hero.MY_SHIELD > 0f);
        Assert.False(hero.Barrier_Check);
        Assert.Equal(new Vector3(7f, 0.02f, 3f), hero.Transform.Position);
        Assert.Equal(90f, hero.Transform.EulerAngles.Y, 1);
        Assert.Equal(GUN_TYPE.PISTOL, hero.Gun_Type);
        // Flag and snapshot are both cleared, so the same rejoin is not carried out twice.
        Assert.False(Link_Script.i.isRejoinBattle);
        Assert.Null(Link_Script.i.Reconnect_PlayerData);
    }

    [Fact]
    public void A_rejoin_while_dead_comes_back_dying_with_the_killer_and_respawn_time_ready()
    {
        // The message belongs to the killer's user data and is read during the rebuild, so it is
        // set beforehand.
        Link_Script.i.User_Data[Other].Killing_Message = "Again!";
        Rejoin(Snapshot(hp: 0f));
        var hero = hub.Char_Players[Local];
        // Dying starts again from its first state, and not from the respawn wait.
        Assert.Equal(DIE_STATE.ANI_START, hero.Die_State);
        Assert.Equal(Other, hero.Player_Killer_UserID);
        Assert.Equal(new DateTime(2026, 12, 29, 1, 0, 5), hero.Respawn_Time);
        Assert.True(hub.Respawn_UI_Check);
        // The snapshot holds only the killer's id; the name is looked up in the user data, giving
        // U8001.
        Assert.Equal("U" + Other, hub.Respawn_Player_Killer_NickName);
        Assert.Equal("Again!", hub.Respawn_Killing_Message);
    }

    [Fact]
    public void A_snapshot_of_another_user_builds_nothing_and_is_kept()
    {
        // The snapshot names Other while the hub's own user is Local, so it must not be used for
        // the local hero.
        var snapshot = Snapshot(hp: 100f, userId: Other);
        Rejoin(snapshot);
        Assert.False(hub.Char_Players.ContainsKey(Local));
        Assert.True(Link_Script.i.isRejoinBattle);
        Assert.Same(snapshot, Link_Script.i.Reconnect_PlayerData);
    }
}
