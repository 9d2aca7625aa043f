/*
 * Holds one hero's result and draws it in the form the current mode needs. The board either calls
 * Init with a respawn time, or sets Userid, Rank and Point and then calls ApplyProgressScore.
 * Drawing looks the user up in Link_Script's tables and reads the crown holder and start time from
 * the hub. The profile picture may arrive later through a callback, which ends in Assign.
 */
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Progress;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Solo;

/// <summary>One hero's row on the solo ranking board: place, avatar, hero, name, clan and the mode's points.</summary>
public sealed class GameUI_SoloProgressScoreInfo : Component
{
    public enum PointMarkKind
    {
        Point = 0,
        StarPoint = 1,
    }

    /// <summary>The rank text of a hero still standing in battle royal.</summary>
    public const int AliveText = 6342;

    public uint Userid;
    public int Rank;
    public int Point;
    /// <summary>
    /// The time of the fall; DateTime.MinValue means none is known, and the row then shows the hero
    /// as standing.
    /// </summary>
    public DateTime SurvivalTime = DateTime.MinValue;

    public Entity OwnMarkOJ = null!;
    public Image Image_ProfileIcon = null!;
    public Image Image_HeroIcon = null!;
    public Label Text_ClanTag = null!;
    public Label Text_Name = null!;
    public Label Text_Point = null!;
    public Label Text_CarryStarCnt = null!;
    public Entity CarryStarOJ = null!;
    public Entity CrownOJ = null!;
    public Label Text_Rank = null!;

    /// <summary>A battle-royal hero's respawn time lies this long after its fall.</summary>
    public static readonly TimeSpan RespawnDelay = TimeSpan.FromSeconds(10);

    public uint UserIdScoreInfo => Userid;

    /// <summary>A row of battle royal: a respawn time that is a real date gives the time of the fall.</summary>
    public void Init(uint userid, DateTime ScoreTime, int rank)
    {
        Userid = userid;
        // The two extreme dates are no real respawn time and leave SurvivalTime as it was. A
        // respawn at 12:03:20 gives a fall at 12:03:10.
        if (ScoreTime != DateTime.MaxValue && ScoreTime > DateTime.MinValue)
            SurvivalTime = ScoreTime - RespawnDelay;
        Rank = rank;
        ApplyProgressScore();
    }

    /// <summary>
    /// Redraws the whole row from its fields, so call it after changing any of them. A user, hero
    /// or sprite that isn't found leaves the earlier text or picture in place.
    /// </summary>
    public void ApplyProgressScore()
    {
        var link = Link_Script.i;
        if (link.User_Data.TryGetValue(Userid, out var user))
        {
            Text_Name.Text = user.User_NickName;
            Text_ClanTag.Text = user.ClanTag.Length > 0 ? "[" + user.ClanTag + "]" : "";
            SetProfileImage(user.IconIdx);
        }
        if (
            link.Dic_PlayerGameDatas.TryGetValue(Userid, out var data)
            && ImageManager.Getsingleton.Get_Sprite(DefineKey.BattleThumnail + Decimal(data.Char_Index)) is { } hero
        )
            Image_HeroIcon.Sprite = hero;
        var hub = GamePlay_Script.Getsingleton.Live();
        // Rows are reused, so the crown and colour are reset before the mode and the own-row check
        // set them again.
        CrownOJ.SetActive(false);
        Text_Rank.Color = DefineKey.White;
        switch (link.Play_Mode)
        {
            case BattleKind.CROWN:
                Text_CarryStarCnt.Text = Decimal(Point);
                Active_PointMark(PointMarkKind.StarPoint);
                Text_Rank.Text = Decimal(Rank);
                // The zero check keeps the crown hidden while no user holds it.
                CrownOJ.SetActive(hub is not null && hub.StarKingUserId != 0 && hub.StarKingUserId == Userid);
                break;
            case BattleKind.BATTLEROYAL:
                var start = hub?.Play_GameStart_Time ?? DateTime.MinValue;
                // A fall before this match's start doesn't count. The MinValue test is needed as
                // well, because without a hub start is MinValue too and the first comparison would
                // be false. With a start at 12:00:00, a fall at 12:03:10 shows 3:10.
                if (SurvivalTime < start || SurvivalTime == DateTime.MinValue)
                {
                    Text_Rank.Text = TextDataManager.GetTextData(AliveText);
                    Text_Rank.Color = DefineKey.Red;
                    Text_Point.Text = "--:--";
                }
                else
                {
                    Text_Rank.Text = Decimal(Rank);
                    Text_Point.Text = SoloRanking.SurvivalText(SurvivalTime, start);
                }
                Active_PointMark(PointMarkKind.Point);
                break;
            default:
                Text_Point.Text = Decimal(Point);
                Active_PointMark(PointMarkKind.Point);
                Text_Rank.Text = Decimal(Rank);
                break;
        }
        // An observer owns no row, even if the ids match.
        var own = link.PlayerKnd != PLAYER_KIND.Observer && Userid == link.User_ID;
        OwnMarkOJ.SetActive(own);
        // Comes after the switch so that yellow replaces the red of a hero still standing.
        if (own)
            Text_Rank.Color = DefineKey.Yellow;
    }

    /// <summary>A built-in avatar, or the player's own picture once fetched (built-in avatar 0 when that fails).</summary>
    void SetProfileImage(byte iconIdx)
    {
        var images = ImageManager.Getsingleton;
        if (iconIdx < Progress_Script.UploadedIconStart)
        {
            if (images.Get_Sprite(DefineKey.ProfileIcon + Decimal(iconIdx)) is { } avatar)
                Image_ProfileIcon.Sprite = avatar;
            return;
        }
        // The name carries the user id, so each player's picture is stored and looked up
        // separately.
        var name = "UserProfileImg" + Decimal(Userid);
        // ThumnailURL serves as a format pattern that takes the row's user id.
        var address = string.Format(
            CultureInfo.InvariantCulture,
            UserDataManager.instance.user.ThumnailURL,
            Decimal(Userid)
        );
        // A true return means the picture can be assigned at once; otherwise the callback assigns
        // it, passing false unless the fetch succeeded.
        if (
            images.GetExternalImage(
                name,
                address,
                true,
                (result, loaded) => Assign(loaded, result == WebResultType.Success)
            )
        )
            Assign(name, true);
    }

    void Assign(string name, bool loaded)
    {
        // The callback can run after the row was destroyed, and its image must not be touched
        // then.
        if (Entity.IsDestroyed)
            return;
        var images = ImageManager.Getsingleton;
        var sprite = loaded ? images.Get_Sprite(name) : null;
        // Falls back to avatar 0 when loading failed or the sprite is missing; if that is missing
        // too, the current picture stays.
        if ((sprite ?? images.Get_Sprite(DefineKey.ProfileIcon + "0")) is { } shown)
            Image_ProfileIcon.Sprite = shown;
    }

    /// <summary>
    /// Shows either the plain point text or the star counter, never both.
    /// </summary>
    public void Active_PointMark(PointMarkKind knd)
    {
        Text_Point.Entity.SetActive(knd == PointMarkKind.Point);
        CarryStarOJ.SetActive(knd == PointMarkKind.StarPoint);
    }

    /// <summary>
    /// Changes only the stored rank; the label follows at the next ApplyProgressScore.
    /// </summary>
    public void ChkRankForCrownMode(int _rank) => Rank = _rank;

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
