/*
 * Shows the watched hero's identity and the scores that matter in the current mode. Init picks the
 * mode's entries as a flag mask in ScoreKnd, and SetObPlayerScoreViewActive turns that mask into
 * visible entities. Apply_ObPlayerScoreInfo fills the card when a hero is chosen, and the small
 * setters then change single numbers as the HUD reports events. Init must run before the first
 * hero is applied, as it resets the labels and hides the card.
 */
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Observer;

/// <summary>Which score entries the observer's card shows, one entry a flag in flag order.</summary>
[Flags]
public enum ObPlayerScoreKind
{
    None = 0,
    /// <summary>
    /// Values double so that the bit position is the index in Lst_ObScoreOJ: Killed, 16, is entry
    /// 4. A new flag has to continue the doubling, and the loop in SetObPlayerScoreViewActive ends
    /// at BossDamaged.
    /// </summary>
    SavedStar = 1,
    CarryStar = 2,
    ItCptStar = 4,
    PwrUp = 8,
    Killed = 16,
    Crown = 32,
    BossRank = 64,
    BossDamaged = 128,
}

/// <summary>The observer's card about the watched hero: face, tag, name, side, and the scores of the mode.</summary>
public sealed class GameUI_ObPlayerScoreInfo : Component
{
    /// <summary>
    /// Set by Init for the mode; afterwards the crown bit comes and goes with the watched hero.
    /// </summary>
    public ObPlayerScoreKind ScoreKnd;
    public uint TargetPlayerUserid;
    public Entity? SelectedObPlayerScoreInfoOJ;
    public Image? Image_SelectedObProfileIcon;
    public Label? Text_SelectedObClanTag;
    public Label? Text_SelectedObName;
    /// <summary>
    /// Must be in flag order, because entries are found by position alone.
    /// </summary>
    public List<Entity> Lst_ObScoreOJ = [];
    public Label? Text_SavedStarScore;
    public Label? Text_PwrUpScore;
    public Label? Text_RankScore;
    public Label? Text_BossDamagedScore;
    public Label? Text_CarryStarScore;
    public Label? Text_ItCptStarScore;
    public Label? Text_KilledScore;
    public Label? Text_BlueTeamName;
    public Label? Text_RedTeamName;

    static Link_Script Match => Link_Script.i;

    public void Init()
    {
        Active_ObPlayerSocreInfo(false);
        // Crown mode starts without the Crown flag, which SetObPlayeCrownScore adds once the
        // watched hero holds it. A mode not listed shows no entries.
        ScoreKnd = Match.Play_Mode switch
        {
            BattleKind.BATTLEROYAL => ObPlayerScoreKind.PwrUp | ObPlayerScoreKind.Killed,
            BattleKind.STAR_GREP => ObPlayerScoreKind.SavedStar
                | ObPlayerScoreKind.CarryStar
                | ObPlayerScoreKind.ItCptStar
                | ObPlayerScoreKind.Killed,
            BattleKind.CROWN => ObPlayerScoreKind.CarryStar | ObPlayerScoreKind.Killed,
            BattleKind.BIG_BOSS => ObPlayerScoreKind.BossRank
                | ObPlayerScoreKind.BossDamaged
                | ObPlayerScoreKind.Killed,
            _ => ObPlayerScoreKind.None,
        };
        SetObPlayerScoreViewActive();
        foreach (
            var label in new[]
            {
                Text_KilledScore,
                Text_ItCptStarScore,
                Text_CarryStarScore,
                Text_BossDamagedScore,
                Text_PwrUpScore,
                Text_SavedStarScore,
            }
        )
            Set(label, "0");
        // A dash stands for no rank yet, since 0 would read as a result.
        Set(Text_RankScore, "-");
    }

    public void Active_ObPlayerSocreInfo(bool isActive) => SelectedObPlayerScoreInfoOJ.Live()?.SetActive(isActive);

    /// <summary>
    /// Changes the mask alone; SetObPlayerScoreViewActive has to follow for the card to show it.
    /// </summary>
    public void AddSoreKind(ObPlayerScoreKind flag) => ScoreKnd |= flag;

    /// <summary>
    /// Clears the given bits and keeps the rest: 50 (CarryStar, Killed, Crown) without Crown, 32,
    /// leaves 18.
    /// </summary>
    public void RemoveScoreKind(ObPlayerScoreKind flag) => ScoreKnd &= ~flag;

    /// <summary>
    /// With several flags combined, one shared bit is enough for true.
    /// </summary>
    public bool IsExistScoreKind(ObPlayerScoreKind flag) => (ScoreKnd & flag) != 0;

    public void SetObPlayerScoreViewActive()
    {
        // Counts along with the shifted flag: a mask of 18 switches on entries 1 and 4 and
        // switches off the others.
        var entry = 0;
        for (
            var flag = ObPlayerScoreKind.SavedStar;
            flag <= ObPlayerScoreKind.BossDamaged;
            flag = (ObPlayerScoreKind)((int)flag << 1)
        )
        {
            // A card with fewer entries than flags is allowed; the surplus flags are passed over.
            if (entry < Lst_ObScoreOJ.Count)
                Lst_ObScoreOJ[entry].SetActive(IsExistScoreKind(flag));
            entry++;
        }
    }

    public void Apply_ObPlayerScoreInfo(uint targetUserid)
    {
        TargetPlayerUserid = targetUserid;
        // Identity and scores come from separate tables, so the identity can be painted even when
        // the hero is not on the field.
        if (Match.User_Data.TryGetValue(targetUserid, out var user))
        {
            // A hero without a clan gets no empty brackets.
            Set(Text_SelectedObClanTag, user.ClanTag.Length == 0 ? "" : "[" + user.ClanTag + "]");
            Set(Text_SelectedObName, user.User_NickName);
            SetProfileImage(user);
            var names = UserDataManager.instance.user.ReadyRoomInfo.TeamNames;
            var starGrab = Match.Play_Mode == BattleKind.STAR_GREP;
            Set(Text_BlueTeamName, names[1]);
            Set(Text_RedTeamName, names[0]);
            // At most one side's name shows, and in modes other than star grab both are hidden.
            Text_BlueTeamName.Live()?.Entity.SetActive(starGrab && user.User_Team == 1);
            Text_RedTeamName.Live()?.Entity.SetActive(starGrab && user.User_Team == 0);
        }
        if (GamePlay_Script.Getsingleton is not { } hub || !hub.Char_Players.TryGetValue(targetUserid, out var hero))
            return;
        switch (Match.Play_Mode)
        {
            case BattleKind.BATTLEROYAL:
                SetObPlayerPowerUpScore(hero.GainPowerUpItemCount);
                break;
            case BattleKind.STAR_GREP:
                SetObPlayerSavedStarScore(hero.GameSavedPoint);
                SetObPlayerCarryStarScore(hero.GamePoint);
                // Interceptions are kept in the hub's progress table, not on the hero; without a
                // row there the label is left alone.
                if (hub.Dic_ProgressInfo.TryGetValue(targetUserid, out var stars))
                    SetObPlayerInterceptStarScore(stars.Steal_Num);
                break;
            case BattleKind.CROWN:
                // Also shows or hides the crown entry, so following another hero corrects it.
                SetObPlayeCrownScore(hub.StarKingUserId == targetUserid);
                SetObPlayerCarryStarScore(hero.GamePoint);
                break;
            case BattleKind.BIG_BOSS:
                // A list position becomes a rank from 1; a hero outside the top list gives 0.
                SetObPlayerBossRankScore(hub.TopRankUsers.IndexOf(targetUserid) + 1);
                // GamePoint holds the boss damage in this mode, while star grab and crown mode
                // read carried stars from it.
                SetObPlayerBossDamagedScore(hero.GamePoint);
                break;
            default:
                // Leaves before the kill count below, as Init gives such a mode no entries to
                // fill.
                return;
        }
        if (hub.Dic_ProgressInfo.TryGetValue(targetUserid, out var row))
            SetObPlayerKilledScore(row.Kill_Num);
    }

    /// <summary>The face by the one rule; a picture that arrives after another hero was followed paints nothing.</summary>
    public void SetProfileImage(User_Data_class userdata) =>
        ProfileImageResolver.SetProfileImage(Image_SelectedObProfileIcon, userdata.User_ID, userdata.IconIdx);

    public void SetObPlayerCarryStarScore(int cnt) => Set(Text_CarryStarScore, cnt);

    public void SetObPlayerSavedStarScore(int cnt) => Set(Text_SavedStarScore, cnt);

    public void SetObPlayerInterceptStarScore(int cnt) => Set(Text_ItCptStarScore, cnt);

    public void SetObPlayerPowerUpScore(int gainCnt) => Set(Text_PwrUpScore, gainCnt);

    public void SetObPlayerKilledScore(int kill) => Set(Text_KilledScore, kill);

    public void SetObPlayerBossRankScore(int bossRank) => Set(Text_RankScore, bossRank);

    public void SetObPlayerBossDamagedScore(int damaged) => Set(Text_BossDamagedScore, damaged);

    /// <summary>
    /// The crown has no number: holding it is shown by the entry's presence, so the mask changes
    /// and the entries are switched again.
    /// </summary>
    public void SetObPlayeCrownScore(bool isCrown)
    {
        if (isCrown)
            AddSoreKind(ObPlayerScoreKind.Crown);
        else
            RemoveScoreKind(ObPlayerScoreKind.Crown);
        SetObPlayerScoreViewActive();
    }

    /// <summary>
    /// The invariant culture keeps the digits the same whatever the player's system language.
    /// </summary>
    static void Set(Label? label, int value) => Set(label, value.ToString(CultureInfo.InvariantCulture));

    static void Set(Label? label, string text)
    {
        // Labels are optional on the card, so a missing or destroyed one is skipped and callers
        // need no check.
        if (label.Live() is { } live)
            live.Text = text;
    }
}
