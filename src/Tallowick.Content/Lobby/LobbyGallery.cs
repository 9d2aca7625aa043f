/*
 * Fills the shared text, user and table singletons with sample data and builds the lobby from it
 * under a canvas. Build must come first: it loads the data, then makes the stage, the top bar and
 * the lobby screen. Ready comes later and opens the hub through its own singleton. The data goes
 * into shared state, so other code that reads those singletons sees it too.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Lobby;

/// <summary>The lobby's gallery page: a mid-level player with a rifle hero, a live season, a store offer, a chat line and two badges.</summary>
public static class LobbyGallery
{
    const ushort GainHero = 1;
    const uint GainWeapon = 1;
    const uint Hero = 10001;
    const uint Weapon = 20600;
    const ushort OfferShop = 601;

    public static void Build(Transform canvas)
    {
        FillTexts();
        FillUser();
        LobbyStage.Build();
        Place(TopBar.Build(), canvas);
        var lobby = LobbyScreen.Build();
        Place(lobby, canvas);
        // The lobby is parented after the top bar, so it is moved to the front of the sibling
        // order to be drawn behind it.
        lobby.Transform.SetAsFirstSibling();
    }

    /// <summary>Opens the hub once the world has stepped, as the screen frame does.</summary>
    public static void Ready() => UI_Lobby.Getsingleton.set_Open();

    static void Place(Entity screen, Transform canvas) => screen.Transform.SetParent(canvas, false);

    static void FillTexts()
    {
        // Loads the English texts only into an empty table, so texts loaded earlier are kept.
        if (TextDataManager.Dic_TranslateText.Count == 0)
            foreach (var (key, text) in TextResources.Entries("en", false))
                TextDataManager.Dic_TranslateText[key] = text;
    }

    static void FillUser()
    {
        var user = UserDataManager.instance.user;
        user.LogInState = Login_State.LogedIn;
        user.user_Users.NkNm = "Ember";
        SetGood(user, ITEMTYPE.LV, 7);
        SetGood(user, ITEMTYPE.LV_REWARD, 7);
        // Lies between the 1200 set below for level 7 and the 1900 for level 8, which fits a
        // player at level 7; change these values together.
        SetGood(user, ITEMTYPE.EXP, 1650);
        SetGood(user, ITEMTYPE.GOLD, 12450);
        SetGood(user, ITEMTYPE.GEM, 380);
        SetGood(user, ITEMTYPE.BLACKCOIN, 25);
        SetGood(user, ITEMTYPE.TUTO_BIT, 31);
        user.User_TierInfo.Medal = 1240;
        user.User_Units[GainHero] = new User_Units { GainIndex = GainHero, Unitidx = Hero };
        user.User_Weapons[GainWeapon] = new User_weapon { GainWpnIdx = GainWeapon, WpnIdx = Weapon };
        // These must match the keys used for User_Units and User_Weapons above, or the hero and
        // weapon in use point to no owned entry.
        user.User_useUnit.GainUnitidx = GainHero;
        user.User_useUnit.GainWpnidex = GainWeapon;
        user.MarkChanges[MarkTitleType.GetMsnReward] = true;
        user.MarkChanges[MarkTitleType.NewsCount] = true;
        var tables = TableDataManager.instance;
        tables.Infos_UserLvs[7] = new Infos_UserLv { UserLv = 7, UserExp = 1200 };
        tables.Infos_UserLvs[8] = new Infos_UserLv { UserLv = 8, UserExp = 1900 };
        // TryAdd keeps a weapon row that is already loaded, whereas the level and season rows are
        // overwritten.
        tables.Infos_weapons.TryAdd(
            Weapon,
            new Infos_Weapon
            {
                WpnIdx = Weapon,
                WpnType = GUN_TYPE.RIFLE,
                AtkSpeed = 600,
            }
        );
        user.User_LstIniviteParties.Clear();
        user.Lst_user_ChatMessages.Clear();
        user.Lst_user_ChatMessages.Add(
            new User_Chat
            {
                msgTp = ChatMessageType.Channel,
                UserID = 2,
                NkNm = "Pip",
                ChatMsg = "anyone up for star grab? need one more",
            }
        );
        // One reading of the clock serves the dates below, so the season and the offer are live
        // whenever the page is built.
        var now = Client.Core.Clock.TimeManager.Instance.Get_nowTime();
        var season = new Infos_Battlepass
        {
            BtlPsIdx = 1,
            STime = now.AddDays(-20),
            ETime = now.AddDays(12).AddHours(4.5),
        };
        tables.Infos_BattlePasses[1] = season;
        var offer = user.User_ShopPopupInfo;
        offer.ShopIdx = OfferShop;
        offer.OpTm = now.AddMinutes(-3);
        offer.StayEndTm = now.AddMinutes(7).AddSeconds(12.5);
        // Counts from the end of the offer, not from now: 7 minutes 12.5 seconds plus 20 minutes
        // is 27 minutes 12.5 seconds ahead.
        offer.OpCoolTm = offer.StayEndTm.AddMinutes(20);
    }

    static void SetGood(User user, ITEMTYPE kind, int count) =>
        user.User_Goods[kind] = new User_Good(kind) { ItNum = count };
}
