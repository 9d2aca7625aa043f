/*
 * Shows one player's profile from a User model that the opener passes as the first item of the
 * popup data. Opening runs Set_UserInfo, which settles on the target and hands it to four steps:
 * the model in the viewer, the basic labels and pictures, the league, and the equipped cards. The
 * steps share no results, and each reads the same User, so the popup sends no request of its own.
 * Widgets are reached through Live(), so one that is missing or destroyed is skipped.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Players;

/// <summary>A player's profile: face, id, level, clan, league and medals, and the equipped hero, weapon and skills.</summary>
public sealed class UI_Popup_UserInfo : PopupBase
{
    /// <summary>
    /// Kept between calls: Set_UserInfo falls back to it when the popup data brings no user.
    /// </summary>
    public User? TargetUser;

    public Image? Image_ProfileIcon;
    public Label? Text_UserTagId;
    public Label? Text_lv;
    public Label? Text_ClanTag;
    public Label? Text_UserName;
    public Label? Text_ClanName;
    public Image? Image_ClanMark;
    public Image? Image_TierBg;
    public Label? Text_MedalCnt;
    public Label? Text_BestPoint;
    public UIItem_GainItem? HeroGainItem;
    public UIItem_GainItem? WeaponGainItem;
    public UIItem_GainItem? Skill1GainItem;
    public UIItem_GainItem? Skill2GainItem;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_UserInfo();
    }

    public void Set_UserInfo()
    {
        // The pattern matches only a non-empty list whose first item is a User. A null or empty
        // list, or another first item, leaves TargetUser as it was, and a null target then ends
        // the method with nothing drawn.
        if (PopupData?.m_Datas is [User target, ..])
            TargetUser = target;
        if (TargetUser is not { } user)
            return;
        UserModel(user);
        UserBasicInfo(user);
        UserTierInfo(user);
        UserUsingCardInfo(user);
    }

    /// <summary>
    /// The equipped set holds keys into the player's owned units and weapons, while the viewer
    /// takes the index stored in the owned entry. A key that is not owned gives 0, and without a
    /// viewer controller the call is skipped.
    /// </summary>
    static void UserModel(User user)
    {
        var set = user.User_useUnit;
        var hero = user.User_Units.TryGetValue(set.GainUnitidx, out var unit) ? unit.Unitidx : 0;
        var weapon = user.User_Weapons.TryGetValue(set.GainWpnidex, out var gun) ? gun.WpnIdx : 0;
        ViewUIMenuController.Getsingleton?.Set_ViewUIModel(ViewUIModelKind.Unit, (uint)hero, (uint)weapon);
    }

    void UserBasicInfo(User user)
    {
        var info = user.user_Users;
        Set(Text_UserTagId, info.UserID.ToString(CultureInfo.InvariantCulture));
        Set(Text_lv, "Lv." + user.Get_user_goods(ITEMTYPE.LV).ToString(CultureInfo.InvariantCulture));
        ProfileImageResolver.SetProfileImage(Image_ProfileIcon, info.UserID, info.IconIdx);
        var clan = user.clan_Clans;
        // An empty tag reads "[-]"; a tag of ABC reads "[ABC]".
        Set(Text_ClanTag, "[" + (clan.ClanTag.Length == 0 ? "-" : clan.ClanTag) + "]");
        Set(Text_UserName, info.NkNm);
        if (Image_ClanMark.Live() is { } mark)
            mark.Sprite = ImageManager.Getsingleton.Get_Sprite("clanmark_" + clan.ClanMark);
        Set(Text_ClanName, clan.ClanName);
    }

    void UserTierInfo(User user)
    {
        // The league picture follows the current medals, not the best count, which is only
        // printed.
        var tier = user.User_TierInfo;
        if (Image_TierBg.Live() is { } bg)
            bg.Sprite = ImageManager.Getsingleton.Get_Sprite(
                "Tier_" + TableDataManager.instance.Get_NowLeague(tier.Medal)
            );
        Set(Text_MedalCnt, tier.Medal.ToString(CultureInfo.InvariantCulture));
        Set(Text_BestPoint, tier.BestMedal.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Resolves each equipped key to its owned entry and shows that entry's table index: a key of 7
    /// whose unit has Unitidx 3 gives a tile with ItIdx 3. The entry itself goes along in the
    /// matching Gain field. A key with no owned entry leaves its tile untouched, not cleared.
    /// </summary>
    void UserUsingCardInfo(User user)
    {
        var set = user.User_useUnit;
        var id = user.user_Users.UserID;
        if (user.User_Units.TryGetValue(set.GainUnitidx, out var hero))
            Show(
                HeroGainItem,
                new GainItem(id, "", "")
                {
                    ItTp = ITEMTYPE.UNIT,
                    ItIdx = (int)hero.Unitidx,
                    num = 1,
                    GainUnit = hero,
                }
            );
        if (user.User_Weapons.TryGetValue(set.GainWpnidex, out var weapon))
            Show(
                WeaponGainItem,
                new GainItem(id, "", "")
                {
                    ItTp = ITEMTYPE.WEAPON,
                    ItIdx = (int)weapon.WpnIdx,
                    num = 1,
                    GainWeapon = weapon,
                }
            );
        var skills = set.GainSkillIndexies;
        UIItem_GainItem?[] tiles = [Skill1GainItem, Skill2GainItem];
        // Stops at the shorter of the two arrays, so one equipped skill fills only the first tile
        // and a third would be ignored. Tile i belongs to skill slot i, even when an earlier slot
        // has no owned skill.
        for (var i = 0; i < tiles.Length && i < skills.Length; i++)
            if (user.User_Skills.TryGetValue(skills[i], out var skill))
                Show(
                    tiles[i],
                    new GainItem(id, "", "")
                    {
                        ItTp = ITEMTYPE.SKILL,
                        ItIdx = (int)skill.SkillIdx,
                        num = 1,
                        GainSkill = skill,
                    }
                );
    }

    static void Show(UIItem_GainItem? tile, GainItem item) => tile.Live()?.Set_GainItemInfo(item, 1f);

    static void Set(Label? label, string text)
    {
        if (label.Live() is { } live)
            live.Text = text;
    }
}
