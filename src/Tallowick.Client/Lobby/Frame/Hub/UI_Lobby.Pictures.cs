using System.Globalization;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>
/// The hub's pictures: profile picture, league emblem, next-level reward, and the battle-pass and
/// featured-product banners fetched from the content server. A picture that cannot be had keeps the bundled one.
/// </summary>
public sealed partial class UI_Lobby
{
    /// <summary>An icon index from here up names a picture the player uploaded.</summary>
    public const int UploadedIconStart = 100;

    /// <summary>Shop item whose first picture is the battle-pass banner.</summary>
    const ushort PassBannerShopIdx = 1;
    const byte PassBannerPictureKind = 1;
    static readonly System.Numerics.Vector2 BannerSize = new(260, 145);

    const string AvatarPrefix = "playeravatar_";
    const string TierPrefix = "Tier_";
    const string GemIcon = "reward_1";
    const string GoldIcon = "reward_2";
    const string CardPrefix = "cardthumbnail_";
    const string BoxPrefix = "drawbox_";

    static ImageManager Images => ImageManager.Getsingleton;

    /// <summary>The profile picture: an uploaded one from the thumbnail address, else a built-in avatar.</summary>
    public void SetProfileImage()
    {
        var users = Player.user_Users;
        if (users.IconIdx < UploadedIconStart)
        {
            SetSprite(Image_ProfileIcon, AvatarPrefix + users.IconIdx.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var id = users.UserID.ToString(CultureInfo.InvariantCulture);
        var name = "UserProfileImg" + id;
        var address = string.Format(CultureInfo.InvariantCulture, Player.ThumnailURL, id);
        if (Images.GetExternalImage(name, address, Complete_GetProfileImage))
            SetSprite(Image_ProfileIcon, name);
    }

    void Complete_GetProfileImage(WebResultType result, string name) =>
        SetSprite(Image_ProfileIcon, result == WebResultType.Success ? name : AvatarPrefix + "0");

    void Set_TierImage()
    {
        var league = Tables.Get_NowLeague(Player.User_TierInfo.Medal);
        SetSprite(Image_TierBg, TierPrefix + league.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The reward icon of the next level; left as it is at the highest level.</summary>
    void Set_LevelRewardUnlock()
    {
        var next = Player.Get_user_goods(ITEMTYPE.LV) + 1;
        if (next > byte.MaxValue || !Tables.Infos_UserLvs.TryGetValue((byte)next, out var row))
            return;
        SetSprite(Image_NextItemIcon, RewardIcon(row.RwdItTp, row.RwdItIdx, false) ?? CardPrefix + row.RwdItIdx);
    }

    /// <summary>The bundled icon of a reward: gems, gold, a card, or (when allowed) a box; none for other kinds.</summary>
    public static string? RewardIcon(ITEMTYPE type, uint index, bool boxes) =>
        type switch
        {
            ITEMTYPE.GEM => GemIcon,
            ITEMTYPE.GOLD => GoldIcon,
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL => CardPrefix
                + index.ToString(CultureInfo.InvariantCulture),
            ITEMTYPE.BOX when boxes => BoxPrefix + index.ToString(CultureInfo.InvariantCulture),
            _ => null,
        };

    static string PassBannerName() =>
        Tables.Infos_ShopImgPaths.TryGetValue(PassBannerShopIdx, out var kinds)
        && kinds.TryGetValue(PassBannerPictureKind, out var path)
            ? path.ImagePath ?? ""
            : "";

    /// <summary>
    /// Asks for the season's banner picture, hidden behind the loading marker while it downloads.
    /// Without a banner in the shop tables the bundled chest stays, so the button never shows empty.
    /// </summary>
    void Set_PassBanner()
    {
        if (!Tables.Infos_shops.ContainsKey(PassBannerShopIdx))
            return;
        ShowImage(Image_BpBannerIcon, false);
        var held = Images.GetExternalImage(PassBannerName(), Complete_GetBpBannerFromCDN);
        GetBattlePassBannerLoadingOJ.Live()?.SetActive(!held);
    }

    /// <summary>The battle-pass banner arrived or failed: the picture, else the repeat reward's own icon.</summary>
    public void Complete_GetBpBannerFromCDN(WebResultType result, string name)
    {
        ShowImage(Image_BpBannerIcon, true);
        if (result == WebResultType.Success)
            SetBanner(Image_BpBannerIcon, PassBannerName());
        else if (result == WebResultType.Fail)
            SetPassFallback();
        GetBattlePassBannerLoadingOJ.Live()?.SetActive(false);
    }

    void SetPassFallback()
    {
        var season = (ushort)Tables.Get_BpNowSeansonIndex();
        var repeatStart = Tables.Get_ConstValue(ConstValue_TYPE.Const_RepeatRewardBattlePassStartLv);
        if (Tables.Get_BpRewardTargetSeason(season) is not { } rows)
            return;
        foreach (var row in rows.Values)
            if (row.BtlPsLv == repeatStart && RewardIcon(row.RwdItTp, row.RwdItIdx, true) is { } icon)
                SetSprite(Image_BpBannerIcon, icon);
        Image_BpBannerIcon.Live()?.SetNativeSize();
    }

    /// <summary>The featured shop product: the first product with a banner picture, with its name.</summary>
    void Set_MainShopProduct()
    {
        var name = Tables.GetMainShopImagePath(ref MainShopProductIndex);
        var shown = name.Length > 0;
        MainShopProductOJ.Live()?.SetActive(shown);
        if (shown)
        {
            ShowImage(Image_MainShopProduct, false);
            var held = Images.GetExternalImage(name, Complete_GetMainShopProductBannerFromCDN);
            MainShopProductBannerLoadingOJ.Live()?.SetActive(!held);
        }
        SetText(Text_MainShopProductName, TextDataManager.GetTextData(TextType.ShopItemName, MainShopProductIndex));
    }

    public void Complete_GetMainShopProductBannerFromCDN(WebResultType result, string name)
    {
        ShowImage(Image_MainShopProduct, true);
        if (result == WebResultType.Success)
            SetBanner(Image_MainShopProduct, name);
        MainShopProductBannerLoadingOJ.Live()?.SetActive(false);
    }

    /// <summary>The quiz picture when it is held; asking starts its download otherwise, and the button shows when it came.</summary>
    bool QuizPictureHeld(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        if (!Images.Dic_AllSprites.ContainsKey(path))
        {
            Images.GetExternalImage(path, Complete_GetQuizPicture);
            return false;
        }
        SetSprite(Image_QuizIcon, path);
        return true;
    }

    void Complete_GetQuizPicture(WebResultType result, string name)
    {
        if (result == WebResultType.Success && this.Live() is not null)
            Set_QuizInfo();
    }

    static void ShowImage(Image? image, bool shown) => image.Live()?.Entity.SetActive(shown);

    static void SetBanner(Image? image, string name)
    {
        if (image.Live() is not { } live || !SetSprite(live, name))
            return;
        live.RectTransform.SizeDelta = BannerSize;
    }

    /// <summary>Sets the named sprite; an unknown name keeps the picture already shown.</summary>
    static bool SetSprite(Image? image, string name)
    {
        if (image.Live() is not { } live || name.Length == 0 || Images.Get_Sprite(name) is not { } sprite)
            return false;
        live.Sprite = sprite;
        return true;
    }
}
