using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Receivers of the server's kills, score board, mode points, crown, rocket and time-over.</summary>
public partial class GamePlay_Script
{
    /// <summary>In the big-boss mode, a boss with at most this many hit points dies when time is over.</summary>
    public const float BossKilledAtTimeOverHp = 100f;

    /// <summary>The score formula's arguments, kept to spare a list per score board.</summary>
    readonly List<int> scoreFormulaArgs = new(5);

    /// <summary>The rules of the match's mode.</summary>
    static BattleRules Rules => Link_Script.i.Rules;

    Player_Script? HeroOf(uint userId) => Char_Players.GetValueOrDefault(userId).Live();

    /// <summary>Who killed whom, and what the mode's layout adds: the team totals or the heroes left.</summary>
    readonly record struct KillReport(uint Killer, uint Victim, bool HeadShot, TeamTotals Totals, int HeroesLeft);

    /// <summary>A kill: the victim's respawn time, the team totals or heroes left, the kill feed and combos.</summary>
    public void Recv_Kill_Info(ByteData data)
    {
        if (HudOrNull() is not { } hud)
            return;
        var rules = Rules;
        var kill = ReadKill(data, rules);
        if (HeroOf(kill.Victim) is { } victimHero)
            victimHero.Respawn_Time = TicksToDate(Respawn_Server_Time);
        ShowKill(hud, rules, kill);
        if (IsObserverUser)
        {
            ObPlay?.Process_KillInfo_ObPlayer(kill.Victim);
            return;
        }
        if (rules.DeadStayOut)
            StopAllWhenLastHeroStands();
        if (kill.Victim == MY_USERID)
            OnLocalPlayerKilled(kill.Killer, kill.Victim);
        else if (kill.Killer == MY_USERID)
            OnLocalPlayerKilledAnother(kill.Victim, kill.HeadShot);
    }

    /// <summary>Reads a kill in the mode's layout; the respawn time and the local player's counts go to the hub.</summary>
    KillReport ReadKill(ByteData data, BattleRules rules)
    {
        var kill = FixedBody.Read<UserKill, BattleKind>(data, Link_Script.i.Play_Mode);
        Respawn_Server_Time = kill.RespawnTicks;
        Respawn_Player_Kill_Count = kill.Kills;
        Respawn_Player_Death_Count = kill.Deaths;
        return new KillReport(kill.Killer, kill.Victim, kill.HeadShot, kill.Totals, kill.HeroesLeft);
    }

    /// <summary>The totals or heroes left, and the kill feed line when both heroes exist.</summary>
    void ShowKill(GamePlayUI hud, BattleRules rules, KillReport kill)
    {
        var totals = kill.Totals;
        if (rules.CarriesTeamTotals)
            hud.SetView_Team_ScoreUI(totals.RedKills, totals.RedDeaths, totals.BlueKills, totals.BlueDeaths);
        else if (rules.CarriesHeroesLeft)
        {
            hud.Set_HeroLeftCount(kill.HeroesLeft);
            Solo_Progress_UI.Live()?.HeroLeftCount_UI_Init(kill.HeroesLeft);
        }
        if (HeroOf(kill.Killer) is not null && HeroOf(kill.Victim) is not null)
            hud.Killer_Message(kill.Killer, kill.Victim);
    }

    /// <summary>A date-time tick count, clamped so that a wild value cannot throw.</summary>
    static DateTime TicksToDate(long ticks) => new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));

    /// <summary>Where the dead stay out, once the local hero is dead and at most one hero lives, everybody stops.</summary>
    void StopAllWhenLastHeroStands()
    {
        if (HeroOf(MY_USERID) is not { } own || own.Die_State == DIE_STATE.IDEL)
            return;
        var alive = 0;
        foreach (var hero in Char_Players.Values)
            if (hero.Live() is { } live && live.Die_State == DIE_STATE.IDEL)
                alive++;
        if (alive > 1)
            return;
        foreach (var hero in Char_Players.Values)
            hero.Live()?.GameOver_Char_Init();
        Solo_Progress_UI.Live()?.ProgressRefresh();
    }

    void OnLocalPlayerKilled(uint killer, uint victim)
    {
        Combo_Count = 0;
        Combo_Check = false;
        Respawn_Player_Killer_NickName = "";
        Respawn_Killing_Message = "";
        Respawn_UI_Check = !Rules.DeadStayOut && !GameOver_Check;
        var own = HeroOf(MY_USERID);
        if (killer == victim)
        {
            if (own is not null)
            {
                own.Player_Killer_UserID = 0;
                Respawn_Player_Killer_NickName = own.User_NickName;
            }
            return;
        }
        if (own is not null)
        {
            own.Player_Killer_UserID = killer;
            own.Revenge_UserID = killer;
        }
        if (HeroOf(killer) is { } killerHero)
            Respawn_Player_Killer_NickName = killerHero.User_NickName;
        if (Link_Script.i.User_Data.TryGetValue(killer, out var roster))
            Respawn_Killing_Message = roster.Killing_Message ?? "";
    }

    void OnLocalPlayerKilledAnother(uint victim, bool headShot)
    {
        Combo_Check = true;
        Combo_Count = Math.Min(Combo_Count + 1, MaxComboCount);
        HeadShot_UI_Check = headShot;
        if (HeroOf(MY_USERID) is { } own && own.Revenge_UserID == victim)
            own.Revenge_OK_Icon_Time = own.Revenge_OK_Icon_MAX_Time;
    }

    /// <summary>The score board: team totals or heroes left, then one row per listed player.</summary>
    public void Recv_Now_Total_Score(ByteData data)
    {
        var rules = Rules;
        var head = FixedBody.Read<ScoreHead, BattleKind>(data, Link_Script.i.Play_Mode);
        var heroesLeft = head.HeroesLeft;
        if (rules.CarriesTeamTotals)
            KeepTeamTotals(head.Totals);
        ResetProgressRows();
        for (var row = 0; row < head.Count; row++)
        {
            var entry = FixedBody.Read<ScoreEntry>(data);
            if (row >= Progress_InfoLst.Length)
            {
                DebugX.LogError($"Score board row {row} is beyond the {Progress_InfoLst.Length} player slots");
                break;
            }
            FillProgressRow(row, entry);
        }
        var hud = HudOrNull();
        if (rules.HasTeamScorePanel)
        {
            if (Progress_UI.Live() is { } panel)
                panel.Data_Refresh_Check = true;
        }
        else if (rules.CarriesHeroesLeft)
            hud?.Set_HeroLeftCount(heroesLeft);
        if (IsObserverUser)
            ObPlay?.Process_TotalScore();
    }

    void KeepTeamTotals(TeamTotals totals)
    {
        R_Total_Kill = totals.RedKills;
        B_Total_Kill = totals.BlueKills;
        R_Total_Death = totals.RedDeaths;
        B_Total_Death = totals.BlueDeaths;
    }

    /// <summary>Clears who a row is for and its counts; icon, clan, stores and score keep their values.</summary>
    void ResetProgressRows()
    {
        for (var i = 0; i < Progress_InfoLst.Length; i++)
        {
            ref var row = ref Progress_InfoLst[i];
            row.User_ID = 0;
            row.User_Team = 0;
            row.CharIdx = 0;
            row.Carry_Num = 0;
            row.Kill_Num = 0;
            row.Death_Num = 0;
            row.NickName = "";
        }
    }

    /// <summary>Fills row <paramref name="index"/> for a player with a hero and a roster entry, and copies it by user.</summary>
    void FillProgressRow(int index, ScoreEntry entry)
    {
        if (HeroOf(entry.User) is not { } hero || !Link_Script.i.User_Data.TryGetValue(entry.User, out var roster))
            return;
        ref var row = ref Progress_InfoLst[index];
        row.User_ID = entry.User;
        row.User_Team = hero.User_Team;
        row.CharIdx = (uint)hero.Char_Index;
        row.NickName = hero.User_NickName;
        row.ProfileIconIdx = roster.IconIdx;
        row.Carry_Num = entry.Carried;
        row.Kill_Num = entry.Kills;
        row.Death_Num = entry.Deaths;
        row.Steal_Num = entry.Stolen;
        row.Save_Num = entry.Stored;
        // Where the sides score their bases, a player's points are the base damage they dealt.
        row.ScorePt = Rules.SidesScoreBases ? (int)Math.Min(entry.Carried, int.MaxValue) : StarScore(entry);
        Dic_ProgressInfo[entry.User] = row;
    }

    int StarScore(ScoreEntry entry)
    {
        scoreFormulaArgs.Clear();
        scoreFormulaArgs.Add(GotSpecialStarUserId == entry.User ? 1 : 0);
        scoreFormulaArgs.Add((int)Math.Min(entry.Stored, int.MaxValue));
        scoreFormulaArgs.Add((int)Math.Min(entry.Carried, int.MaxValue));
        scoreFormulaArgs.Add(entry.Stolen);
        scoreFormulaArgs.Add(entry.Kills);
        return (int)TableDataManager.instance.GetValueFromFormulas(FormulaType.StargrebScore, scoreFormulaArgs);
    }

    /// <summary>A player's carried stars or boss damage points.</summary>
    public void Recv_PlayerModePoint(ByteData data)
    {
        var (userId, points) = Points(data);
        var rules = Rules;
        if (HeroOf(userId) is { } hero)
        {
            hero.GamePoint = points;
            if (rules.HasRocket && StorageRocket.Live() is not null)
                hero.StartProgress_StorageStar();
        }
        if (HudOrNull() is not { } hud)
            return;
        if (rules.PointsAreStars)
            hud.Set_PlayerStarCount(userId, points);
        else if (rules.HasBoss)
            hud.Set_PlayerBossAtkPoint(userId, points);
    }

    /// <summary>The holder of the special star (0 = nobody).</summary>
    public void Recv_PlayerGetSpecialStar(ByteData data)
    {
        GotSpecialStarUserId = FixedBody.Read<UserMessage>(data).User;
        DebugX.Log("special star taken by user " + GotSpecialStarUserId);
        HudOrNull()?.Set_PlayerSpecialStar(GotSpecialStarUserId);
    }

    /// <summary>The king of the crown mode and the end of the reign; a king of 0 clears the crowns.</summary>
    public void Recv_PlayerSetKing(ByteData data)
    {
        var king = FixedBody.Read<KingChange>(data);
        StarKingUserId = king.King;
        var endTicks = king.EndTicks;
        DebugX.Log("King : " + StarKingUserId);
        HudOrNull()?.Set_PlayerKnig(StarKingUserId, endTicks);
    }

    /// <summary>How many power-up items a player has taken; each raises the hero's damage.</summary>
    public void Recv_PlayerPowerUPCount(ByteData data)
    {
        var powerUps = FixedBody.Read<PowerUps>(data);
        var (userId, count) = (powerUps.User, powerUps.Count);
        DebugX.Log($"Power-up count {userId} : {count}");
        if (HeroOf(userId) is not { } hero)
            return;
        hero.GainPowerUpItemCount = count;
        HudOrNull()?.Set_PlayerAtkLv(userId, count);
    }

    /// <summary>A player's total of stars stored in the rocket; the hero stores the stars it gained.</summary>
    public void Recv_SetRocektPoint(ByteData data)
    {
        var (userId, total) = Points(data);
        DebugX.Log($"Rocket stars {userId} : {total}");
        if (HeroOf(userId) is not { } hero)
            return;
        var before = hero.GameSavedPoint;
        hero.GameSavedPoint = total;
        if (HudOrNull() is { } hud)
        {
            hud.Set_PlayerStarCount(userId, hero.GamePoint);
            hud.Set_PlayerSavedStarCount(userId, total);
        }
        hero.Complete_PlayerStorageStar(StorageRocket.Live(), Math.Max(total - before, 0));
    }

    static (uint User, ushort Points) Points(ByteData data)
    {
        var points = FixedBody.Read<UserPoints>(data);
        return (points.User, points.Points);
    }

    /// <summary>A hero came back: the local player's respawn panel closes.</summary>
    public void Respawn_User_Process(uint userId)
    {
        if (HeroOf(userId) is { User_Kind: CHAR_USER_KIND.PLAYER })
            Disable_Respawn_UI_OJ();
        if (IsObserverUser)
            ObPlay?.Process_Respawn_ObPlayer(userId);
    }

    /// <summary>
    /// The battle master's boss landed: the boss starts the big-boss damage event. Only the master's boss
    /// jumps, so the event of anyone else is dropped.
    /// </summary>
    public void Recv_Player_BossDamageEvent_Data(uint sender, ByteData data)
    {
        if (sender != Link_Script.i.BattleMasterUserId)
            return;
        if (FindBoss() is { } boss)
            boss.Recv_BossDamageEventData(data);
        else
            DebugX.LogError("Boss damage event without a boss");
    }

    CreationBase? FindBoss() => FindExistCreation(CreationType.BossGolem, Link_Script.i.BattleMasterUserId);

    /// <summary>Voice data is not played.</summary>
    public void Recv_Voice_Chat_Data(ByteData data) { }

    /// <summary>Time is over: input released, panels closed, result kept, stand-by before the end.</summary>
    public void Recv_TimerOver(ByteData data)
    {
        var result = FixedBody.Read<MatchResult>(data).Result;
        DebugX.Log("result rank " + result);
        var rules = Rules;
        ReleaseInputAtTimeOver();
        ClosePanelsAtTimeOver();
        StopPlayAtTimeOver(rules);
        if (rules.ResultIsRank)
            GameOver_SoloRanking_Result = result;
        else
            GameOver_WinTeam_Result = (GAMEOVER_WIN_TEAM)result;
        GameOver_Reward_Check = 0;
        GameOver_Net_Check_Time = rules.GameOverWaitSeconds;
        if (rules.ShowsTimesUp)
            ShowTimesUp(rules);
        GamePlay_State = GAMEPLAY_STATE.GAME_OVER_STANBY;
    }

    /// <summary>Sticks and keyboard let go; the cursor lock lapses by itself once play no longer asks for it.</summary>
    void ReleaseInputAtTimeOver()
    {
        Left_Cursor_Init();
        Right_Cursor_Init();
        Keyboard_Close();
    }

    void ClosePanelsAtTimeOver()
    {
        Respawn_UI.Live()?.Panel_View(false);
        Progress_UI.Live()?.ActiveProgressUI(false, ProgressOpenKind.ViewGameScore);
        Exit_UI.Live()?.Exit_UI_View(false);
        Option_UI.Live()?.Option_View(false);
        if (HudOrNull() is { } hud && hud.Zoom_Ani_State != ZOOM_ANI_STATE.IDEL)
            hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
    }

    /// <summary>Some modes play on for those still alive; every other holds every hero.</summary>
    void StopPlayAtTimeOver(BattleRules rules)
    {
        if (rules.PlaysOnAfterTimeOver)
        {
            GameOver_Check = false;
            HeroOf(MY_USERID)?.Shot_Off();
            return;
        }
        GameOver_Check = true;
        foreach (var hero in Char_Players.Values)
            hero.Live()?.GameOver_Char_Init();
    }

    void ShowTimesUp(BattleRules rules)
    {
        if (HudOrNull() is { } hud)
        {
            hud.SetView_TimesUpUI(true);
            hud.SetView_GamePlayUI(false);
        }
        if (!rules.HasBoss)
            return;
        if (FindBoss() is not { } boss)
            DebugX.LogError("the boss object is missing");
        else if (boss.MY_HP <= BossKilledAtTimeOverHp)
            boss.Hit(0);
    }
}
