/*
 * Shows the running season's battle pass and sends reward claims. Chk_Season loads the season's
 * reward rows and fills one cell for each, MoveScroll picks the cells to refill and the scroll
 * target from the pass level, and Set_BattlePass redraws the labels, bar and banner; opening and
 * refreshing run them in that order, because the later steps read the rows the first one loads. A
 * claim goes through ResponseBtn_RecieveReward, collects its items in Lst_Gain and, on success,
 * redraws the cells before revealing them.
 */
using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Pass;

/// <summary>
/// The battle pass of the running season: its name and time left, the pass level and the experience in it,
/// and a row of levels, each with its reward to claim, or to unlock with the premium pass.
/// </summary>
public sealed partial class UI_BattlePass : UI_Base
{
    /// <summary>The premium pass is the store's first item.</summary>
    public const ushort PremiumShop = 1;
    /// <summary>
    /// Key of the banner among the image paths listed for the premium shop item.
    /// </summary>
    const byte BannerPathKind = 2;

    /// <summary>
    /// Set in Awake and handed by reference to Singleton.Screen; cells and popups reach the screen
    /// through Getsingleton.
    /// </summary>
    static UI_BattlePass? _instance;

    public static UI_BattlePass Getsingleton => Singleton.Screen(ref _instance);

    /// <summary>
    /// The season whose rows are loaded. Chk_Season compares against it to decide whether to
    /// reload, so it must change together with Lst_InfosBpRewards.
    /// </summary>
    public int NowSeasonIndex;
    public List<Infos_BattlepassReward> Lst_InfosBpRewards = [];
    /// <summary>
    /// Holds objects because it mixes types: a ShowingKind first, then the GainItem entries added
    /// by Callback_GainItemProcess.
    /// </summary>
    public readonly List<object> Lst_Gain = [];

    /// <summary>The row of level cells, one per reward row, and the scroll view they sit in.</summary>
    public Transform ContentTr = null!;
    public ScrollView Scroll = null!;
    public readonly List<UIItem_BattlePassElement> Lst_Elements = [];

    public Label Text_Season = null!;
    public Label Text_Level = null!;
    public Label Text_Exp = null!;
    public Label Text_RemainTime = null!;
    public Image Bar_Exp = null!;
    public Label Text_PremiumLevel = null!;
    public Label Text_PremiumDescription = null!;
    public Image Image_Banner = null!;
    public Entity BannerLoadingOJ = null!;

    /// <summary>Entry i belongs to pass kind i + 1.</summary>
    public List<Entity> Lst_BpKindBgOJ = [];
    public List<Entity> Lst_BpKindLvBgOJ = [];
    public Entity BuyPremiumBtnOJ = null!;

    /// <summary>Where the list was last refilled from and scrolled to, in cells.</summary>
    public int RefillFrom;
    public int ScrolledTo;

    protected override void Awake() => _instance = this;

    public override void set_Open() => Init_BattlePass();

    public override void set_refresh()
    {
        Chk_Season();
        MoveScroll();
        Set_BattlePass();
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    public void Init_BattlePass()
    {
        Chk_Season();
        MoveScroll();
        Set_BattlePass();
    }

    static int Constant(ConstValue_TYPE kind) => Tables.Get_ConstValue(kind);

    public void Chk_Season()
    {
        var season = Tables.Get_BpNowSeansonIndex();
        // An unchanged season keeps its rows and cells, which makes the call cheap to repeat;
        // anything else that changed in the pass needs RedrawCells or MoveScroll.
        if (season == NowSeasonIndex)
            return;
        // A season without reward rows gives an empty list, and Set_ScrollCells then hides the
        // cells left from the season before.
        Lst_InfosBpRewards = Tables.Get_BpRewardTargetSeason((ushort)season) is { } rows ? [.. rows.Values] : [];
        NowSeasonIndex = season;
        Set_ScrollCells();
    }

    /// <summary>One cell per reward row; cells beyond the rows are hidden.</summary>
    void Set_ScrollCells()
    {
        // Cells are reused by index and made only when they run short: going from 30 rows to 20
        // makes none and hides cells 20 to 29.
        for (var i = 0; i < Lst_InfosBpRewards.Count; i++)
        {
            if (i >= Lst_Elements.Count)
            {
                if (Cell<UIItem_BattlePassElement>(ContentTr) is not { } made)
                    return;
                Lst_Elements.Add(made);
            }
            Set_ScrollItemData(Lst_Elements[i], i);
        }
        for (var i = Lst_InfosBpRewards.Count; i < Lst_Elements.Count; i++)
            Lst_Elements[i].Entity.SetActive(false);
    }

    public void Set_ScrollItemData(UIItem_BattlePassElement cell, int idx)
    {
        // MoveScroll also walks over surplus cells; returning here leaves them hidden instead of
        // reading past the last row.
        if (idx >= Lst_InfosBpRewards.Count)
            return;
        cell.Entity.SetActive(true);
        cell.Set_Config(Lst_InfosBpRewards[idx]);
    }

    /// <summary>The cells the list refills from and scrolls to for a pass level and the repeat level.</summary>
    public static (int RefillFrom, int ScrollTo) ListPosition(int level, int repeatLevel) =>
        (Math.Max(Math.Min(level, repeatLevel) - 4, 0), level < repeatLevel ? Math.Max(level - 3, 0) : repeatLevel - 5);

    /// <summary>
    /// Refills the cells from RefillFrom on and asks for a scroll. With a repeat level of 30, pass
    /// level 10 refills from cell 6 and scrolls to 7, level 2 gives 0 and 0, and level 30 or more
    /// stays at 26 and 25.
    /// </summary>
    public void MoveScroll()
    {
        (RefillFrom, ScrolledTo) = ListPosition(
            Player.User_BattlePass.BtlPsLv,
            Constant(ConstValue_TYPE.Const_RepeatRewardBattlePassStartLv)
        );
        for (var i = RefillFrom; i < Lst_Elements.Count; i++)
            Set_ScrollItemData(Lst_Elements[i], i);
        scrollPending = true;
    }

    /// <summary>
    /// Raised by MoveScroll and lowered by LateUpdate, so several moves before the next LateUpdate
    /// end in one scroll, to the latest ScrolledTo.
    /// </summary>
    bool scrollPending;

    /// <summary>The list is scrolled once its cells are laid out, the frame after they were filled.</summary>
    protected override void LateUpdate()
    {
        if (!scrollPending)
            return;
        scrollPending = false;
        ScrollToCell(Scroll, ScrolledTo, Lst_InfosBpRewards.Count);
    }

    /// <summary>
    /// Redraws from the first cell without touching the scroll position, so a claim does not move
    /// the list under the player. The smaller of the two counts keeps both indexes in range.
    /// </summary>
    public void RedrawCells()
    {
        for (var i = 0; i < Math.Min(Lst_Elements.Count, Lst_InfosBpRewards.Count); i++)
            Set_ScrollItemData(Lst_Elements[i], i);
    }

    public void Set_BattlePass()
    {
        Text_Season.Text = string.Format(
            CultureInfo.InvariantCulture,
            TextDataManager.GetTextData(DefineKey.BattlePassSeason),
            NowSeasonIndex
        );
        Set_BattlePassKind();
        Set_UserBattlePassLvExp();
        Set_SeasonRemainTime();
        Set_ViewMainBattlePassReward();
    }

    void Set_BattlePassKind()
    {
        var premium = Player.User_BattlePass.IsHavePrimium;
        BuyPremiumBtnOJ.SetActive(!premium);
        // Pass kinds count from 1 and the entity lists from 0, hence the minus one.
        var kind = (int)(premium ? BattlePassKind.Primium : BattlePassKind.Free) - 1;
        ShowOnly(Lst_BpKindBgOJ, kind);
        ShowOnly(Lst_BpKindLvBgOJ, kind);
    }

    /// <summary>The experience inside the pass level and the span of one level.</summary>
    public static (float Current, float Span) LevelExp(int level, uint exp, int span)
    {
        // Experience is counted over the whole pass, so the levels already passed are taken off:
        // level 3 with 250 experience and a span of 100 gives 250 - 200 = 50. The result is held
        // at 0 when the experience is below the level's start.
        var current = MathF.Max(exp - (float)span * (level - 1), 0);
        return (current, span);
    }

    void Set_UserBattlePassLvExp()
    {
        var pass = Player.User_BattlePass;
        Text_Level.Text = pass.BtlPsLv.ToString(CultureInfo.InvariantCulture);
        var (current, span) = LevelExp(pass.BtlPsLv, pass.BtlPsExp, Constant(ConstValue_TYPE.Const_BattlePassExpSpan));
        Text_Exp.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", current, span);
        // A zero span would make the division give NaN or infinity, so the bar is shown empty
        // instead.
        Bar_Exp.FillAmount = span == 0 ? 0 : current / span;
    }

    /// <summary>Days and hours left, or minutes in the last hour.</summary>
    public static string RemainText(TimeSpan left) =>
        left.Days > 0 || left.Hours > 0
            ? StaticMethod.Duration(StaticMethod.DaysHoursText, left.Days, left.Hours)
            : StaticMethod.Duration(StaticMethod.MinutesOnlyText, left.Minutes);

    void Set_SeasonRemainTime()
    {
        // A season missing from the table leaves the label with its previous text.
        if (Tables.Infos_BattlePasses.TryGetValue((ushort)NowSeasonIndex, out var season))
            Text_RemainTime.Text = RemainText(season.ETime - Now);
    }

    void Set_ViewMainBattlePassReward()
    {
        // The label takes the level of the last row but one, so it needs two rows; with fewer it
        // keeps its text.
        if (Lst_InfosBpRewards.Count >= 2)
            Text_PremiumLevel.Text = Lst_InfosBpRewards[^2].BtlPsLv.ToString(CultureInfo.InvariantCulture);
        // The banner stays hidden until Complete_GetBpBannerFromCDN shows it again, so an earlier
        // picture is not seen while the image is fetched.
        Image_Banner.Entity.SetActive(false);
        if (Tables.Infos_shops.ContainsKey(PremiumShop))
        {
            var name = BannerName();
            // A false result turns the loading sign on; the completion callback turns it off,
            // whichever picture it ends with.
            if (!ImageManager.Getsingleton.GetExternalImage(name, Complete_GetBpBannerFromCDN))
                BannerLoadingOJ.SetActive(true);
        }
        Text_PremiumDescription.Text = TextDataManager.GetTextData(TextType.ShopItemDescript, PremiumShop);
    }

    /// <summary>
    /// The image is asked for by file name without folder or extension; a missing shop entry, path
    /// kind or path gives an empty name.
    /// </summary>
    static string BannerName() =>
        Tables.Infos_ShopImgPaths.TryGetValue(PremiumShop, out var paths)
        && paths.TryGetValue(BannerPathKind, out var path)
            ? Path.GetFileNameWithoutExtension(path.ImagePath ?? "")
            : "";

    public void Complete_GetBpBannerFromCDN(WebResultType result, string name)
    {
        Image_Banner.Entity.SetActive(true);
        // Success alone is not enough, since the sprite must also be found under the name.
        // Otherwise the fallback picture is tried, and if that is missing too the image keeps the
        // sprite it had.
        if (result == WebResultType.Success && ImageManager.Getsingleton.Get_Sprite(name) is { } banner)
            Image_Banner.Sprite = banner;
        else if (FallbackBanner() is { } fallback && ImageManager.Getsingleton.Get_Sprite(fallback) is { } picture)
            Image_Banner.Sprite = picture;
        BannerLoadingOJ.SetActive(false);
    }

    /// <summary>The picture of the repeat level's reward, for a banner that could not be had.</summary>
    string? FallbackBanner()
    {
        // The level is cast to byte because the season's rows are keyed that way.
        var level = Constant(ConstValue_TYPE.Const_RepeatRewardBattlePassStartLv);
        if (
            Tables.Get_BpRewardTargetSeason((ushort)Tables.Get_BpNowSeansonIndex()) is not { } rows
            || !rows.TryGetValue((byte)level, out var row)
        )
            return null;
        // Cards and boxes add the item index to the name: a box with index 3 gives "drawbox_3".
        // Other kinds have no picture here and return null.
        return row.RwdItTp switch
        {
            ITEMTYPE.GEM => "reward_1",
            ITEMTYPE.GOLD => "reward_2",
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL => "cardthumbnail_" + row.RwdItIdx,
            ITEMTYPE.BOX => "drawbox_" + row.RwdItIdx,
            _ => null,
        };
    }

    public void ResponseBtn_RecieveReward(Infos_BattlepassReward row)
    {
        webRequest.GetBattlePassRwd(row.BtlPsLv, (int)row.BtlPsKnd, Callback_RecieveReward, Callback_GainItemProcess);
        Lst_Gain.Clear();
        Lst_Gain.Add(row.RwdItTp == ITEMTYPE.BOX ? ShowingKind.BoxOpen : ShowingKind.BattlePassReward);
    }

    /// <summary>
    /// Adds an item behind the ShowingKind; both the reward claim and the premium purchase pass
    /// this as their item callback.
    /// </summary>
    public void Callback_GainItemProcess(GainItem item) => Lst_Gain.Add(item);

    public void Callback_RecieveReward(WebResultType result)
    {
        // A failed claim changes nothing on the screen, so the row can be tapped again.
        if (result != WebResultType.Success)
            return;
        RedrawCells();
        Set_BattlePass();
        RefreshTop();
        Reveal(Lst_Gain);
    }
}
