/*
 * Registers sample pages that show the social screens and popups with made-up data. A page has a
 * build step, which calls Fill and then lays out nodes under the given root, and a ready step,
 * which opens the screen or adjusts the popup. Ready must follow build, since it looks the screen
 * up in the world or uses the popup that build kept. Fill writes into shared singletons, so pages
 * see the same user and tables, and each build writes them again before they are read. Where a
 * screen shows a server's answer, the ready step calls its completion handler with Success.
 */
using System.Text.Json;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Client.Lobby.Social.Friends;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Lobby.Social.Ranking;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Content.Frame;
using Tallowick.Content.Gallery;
using Tallowick.Content.Popups;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle;

namespace Tallowick.Content.Social;

/// <summary>Gallery pages of the clan, friend, ranking and profile screens and popups, filled with a clan of five.</summary>
public static class SocialGallery
{
    /// <summary>
    /// The player's user id. Fill uses it for the first clan member, the clan's master, one board
    /// post and the fifth place of the ranking, so those records count as the player's own.
    /// </summary>
    const uint Me = 7;
    const uint ClanId = 3;
    /// <summary>
    /// Index 0 is the player. Clan members use 0 to 4, with ids of 20 plus the index, and Post
    /// turns an id back into a name the same way, so reordering these renames the members and post
    /// authors alike.
    /// </summary>
    static readonly string[] Names = ["Ember", "Pike", "Juniper", "Quill", "Saffron", "Otto", "Wren"];

    public static void Register()
    {
        // The screen pages are all filled with the player in a clan; this one takes the player out
        // again in its ready step.
        Page("clan-list", Screen(UI.CLAN), () => OpenClanList());
        Page("clan-members", Screen(UI.CLAN), () => OpenClan(UI_Clan.ClanContentKind.Manage, master: true));
        Page(
            "clan-members-by-medal",
            Screen(UI.CLAN),
            () => OpenClan(UI_Clan.ClanContentKind.Manage, master: false, medals: true)
        );
        Page("clan-board", Screen(UI.CLAN), () => OpenClan(UI_Clan.ClanContentKind.Message, master: true));
        Page("clan-missions", Screen(UI.CLAN), () => OpenClan(UI_Clan.ClanContentKind.Mission, master: false));
        Popup("clan-info-create", UIPOPUP.POPUPCLANINFO, () => new UIPopupData([]));
        Popup(
            "clan-info-master",
            UIPOPUP.POPUPCLANINFO,
            () => new UIPopupData([Player.clan_Clans, Player.Clan_members]),
            inClan: true
        );
        Popup("clan-info-other", UIPOPUP.POPUPCLANINFO, OtherClan);
        Popup(
            "clan-marks",
            UIPOPUP.POPUPCLANMARKLIST,
            () => new UIPopupData([Client.Core.Popups.ChangePurchaseType.Pay]),
            inClan: true
        );
        Popup("clan-buy-buff", UIPOPUP.POPUPBUYCLANBUFF, () => new UIPopupData([ClanBuffKind.CLANGOLD]), inClan: true);
        Popup("clan-expand", UIPOPUP.POPUPCLANEXPANDPEOPLE, () => new UIPopupData([12]), inClan: true);
        Popup(
            "clan-requests",
            UIPOPUP.POPUPCLANREQUESTSTATUS,
            () => new UIPopupData([ClanRequestType.RequestUser]),
            inClan: true,
            ready: ShowRequests
        );
        Popup(
            "clan-my-requests",
            UIPOPUP.POPUPCLANREQUESTSTATUS,
            () => new UIPopupData([ClanRequestType.RequestClan]),
            ready: ShowRequests
        );
        Popup("clan-join-cancel", UIPOPUP.POPUPCLANJOINCANCLE, () => new UIPopupData([]));
        Popup("clan-join-failed", UIPOPUP.POPUPCLANJOINDISAPPROVE, () => new UIPopupData(["Saffron"]), inClan: true);
        Page("friends", Screen(UI.FRIEND), OpenFriends);
        Page("ranking-league", Screen(UI.RANKING), () => OpenRanking(RankingType.Leauge));
        Page("ranking-clans", Screen(UI.RANKING), () => OpenRanking(RankingType.Clan));
        Page("ranking-rewards", Screen(UI.RANKING), OpenRewards);
        Popup("weekly-result", UIPOPUP.POPUPWEEKLYRESULT, () => new UIPopupData(null), ready: WeeklyRewards);
        Page("profile", Screen(UI.PROFILE), () => World.Current.FindFirst<UI_Profile>()!.set_Open());
        Popup("profile-icons", UIPOPUP.POPUPPROFILEICONLIST, () => new UIPopupData(null), profile: true);
        Popup("picture-pick", UIPOPUP.POPUPPICTUREPICK, PickerData, profile: true);
        Popup("picture-crop", UIPOPUP.POPUPPICTUREPICK, PickerData, profile: true, ready: Crop);
    }

    /// <summary>
    /// Looked up on each use rather than kept, so pages always work on the manager's current user.
    /// </summary>
    static User Player => UserDataManager.instance.user;

    static void Page(string name, Action<Transform> build, Action ready) =>
        GalleryPages.Register(new GalleryPage(name, build, ready));

    /// <summary>
    /// Returns the build step for a page of one screen: sample data first, then the lobby, then the
    /// screen between the lobby's two parts.
    /// </summary>
    static Action<Transform> Screen(UI kind) =>
        root =>
        {
            Fill(inClan: true);
            PopupGallery.Lobby(root);
            // Counts from the end, so it relies on Lobby adding the lobby and the top bar as its
            // last two children, and it must run before the screen is added, which would shift
            // both indexes.
            var (lobby, top) = (root.Children[^2], root.Children[^1]);
            lobby.Entity.SetActive(false);
            World.Current.Instantiate(Theme.Screen.PathOf(kind))!.Transform.SetParent(root, false);
            // The screen was just added as the last child and would draw over the bar, so the bar
            // is moved behind it in the order, which puts it on top.
            top.SetAsLastSibling();
        };

    static void Popup(
        string name,
        UIPOPUP kind,
        Func<UIPopupData> data,
        bool inClan = false,
        bool profile = false,
        Action<PopupBase>? ready = null
    )
    {
        // Shared by the two steps below: build stores the popup here and ready picks it up. Each
        // new build replaces it, so ready acts on the latest one.
        PopupBase? shown = null;
        GalleryPages.Register(
            new GalleryPage(
                name,
                root =>
                {
                    Fill(inClan);
                    PopupGallery.Lobby(root);
                    // Added before the popup opens, so the profile screen lies under the popup and
                    // can be found while the popup sets itself up.
                    if (profile)
                        World.Current.Instantiate(Theme.Screen.PathOf(UI.PROFILE))!.Transform.SetParent(root, false);
                    shown = PopupGallery.Open(root, kind, data());
                },
                () =>
                {
                    // Nothing happens when opening gave no popup, or when the page passed no ready
                    // action.
                    if (shown is not null)
                        ready?.Invoke(shown);
                }
            )
        );
    }

    static void OpenClanList()
    {
        // A clan id of 0 means no clan. It has to be set before set_Open, and the next Fill puts
        // the id back.
        Player.user_Clans.ClanID = 0;
        var screen = World.Current.FindFirst<UI_Clan>()!;
        screen.set_Open();
        // Acts as the reply to the list request, so the screen shows the clans that Fill put in
        // Clan_clanLists.
        screen.Complte_RequestClanlist(WebResultType.Success);
    }

    static void OpenClan(UI_Clan.ClanContentKind tab, bool master, bool medals = false)
    {
        // Any id other than Me takes the master's role away from the player. Fill makes a new clan
        // record for each page, so the change does not leak into the next one.
        Player.clan_Clans.MstUserID = master ? Me : 2;
        var screen = World.Current.FindFirst<UI_Clan>()!;
        // The tab, and the sort below, are set before set_Open so that the screen opens on them.
        screen.nowClanContent = tab;
        if (medals)
            screen.MemberSortKind = UI_Clan.ClanMemberSortKind.SortMedal;
        screen.set_Open();
        // Only the mission tab needs a reply here; the missions themselves are already in the
        // user's data.
        if (tab == UI_Clan.ClanContentKind.Mission)
            screen.Complete_GetClanMissionList(WebResultType.Success);
    }

    /// <summary>
    /// Fills the separate OtherUser and leaves the player's own clan alone. The member list is
    /// cleared first, because that user outlives the page and would otherwise keep earlier entries.
    /// </summary>
    static UIPopupData OtherClan()
    {
        var other = UserDataManager.instance.OtherUser;
        other.clan_Clans = new Clans
        {
            ClanID = 9,
            ClanName = "Star Grabbers",
            ClanTag = "STAR",
            ClanMark = 12,
            ClanInfoTxt = "We love star grab. Join and grab with us.",
            MstUserID = 2,
            PersonCnt = 10,
            JoinRule = 1,
        };
        other.Clan_members.Clear();
        // Gives ids 20 to 22 the names at 1 to 3, Pike, Juniper and Quill, so the player's name is
        // skipped. The first of them gets the higher CnRank.
        for (byte i = 0; i < 3; i++)
            other.Clan_members[i] = new Clan_members
            {
                MemIdx = i,
                UserID = 20u + i,
                NkNm = Names[i + 1],
                CnRank = (byte)(i == 0 ? 2 : 0),
            };
        return new UIPopupData([other.clan_Clans, other.Clan_members]);
    }

    /// <summary>
    /// Serves both request pages; the cast fails if it is attached to a page with another kind of
    /// popup.
    /// </summary>
    static void ShowRequests(PopupBase popup) =>
        ((UI_Popup_ClanRequestStatus)popup).Complte_RequestJoinUserList(WebResultType.Success);

    static void OpenFriends()
    {
        var screen = World.Current.FindFirst<UI_Friend>()!;
        screen.set_Open();
        screen.Set_Friends(WebResultType.Success);
    }

    static void OpenRanking(RankingType tab)
    {
        var screen = World.Current.FindFirst<UI_Ranking>()!;
        // Chosen before opening, so that the reply below fills the list of this tab.
        screen.NowRankType = tab;
        screen.set_Open();
        screen.Complete_RequestRankList(WebResultType.Success);
    }

    static void OpenRewards()
    {
        var screen = World.Current.FindFirst<UI_Ranking>()!;
        screen.NowViewKnd = UI_Ranking.RankViewKind.RewardView;
        screen.set_Open();
    }

    static void WeeklyRewards(PopupBase popup)
    {
        var weekly = (UI_Popup_WeeklyResult)popup;
        // Jumps straight to the step this page wants to show, then applies it, since setting the
        // field alone redraws nothing here.
        weekly.ViewStep = 2;
        weekly.Apply_WeeklyResultView();
    }

    static UIPopupData PickerData()
    {
        // A static field that must be set before the popup opens. That holds because Popup
        // evaluates the data before it calls Open. The value stays set after the page closes.
        UI_Popup_PicturePick.StartFolder = ContentFiles.PathOf("sprites");
        return new UIPopupData(null);
    }

    /// <summary>
    /// OpenPicture takes a path, so the sample is first written to the temp folder under a fixed
    /// name and overwritten on each visit. The zoom and move come last, as they act on the crop of
    /// an opened picture.
    /// </summary>
    static void Crop(PopupBase popup)
    {
        var picker = (UI_Popup_PicturePick)popup;
        var sample = Path.Combine(Path.GetTempPath(), "tallowick-gallery-picture.png");
        // The sample is 480 by 320, so a square of 320 from its corner drops the right third.
        File.WriteAllBytes(sample, Engine.Graphics.ImageEncoder.CropSquarePng(Sample(), 0, 0, 320, 320));
        picker.OpenPicture(sample);
        picker.ZoomCrop(0.6f);
        picker.MoveCrop(new System.Numerics.Vector2(30, 20));
    }

    /// <summary>A sunset of bands, as a picture to crop.</summary>
    static Engine.Graphics.Texture Sample()
    {
        const int W = 480,
            H = 320;
        // Four bytes a pixel, red, green, blue, alpha, row by row: 480 * 320 * 4 = 614400 bytes.
        var pixels = new byte[W * H * 4];
        for (var y = 0; y < H; y++)
        for (var x = 0; x < W; x++)
        {
            // For x = 1 and y = 1 this is (480 + 1) * 4 = 1924.
            var i = (y * W + x) * 4;
            // Inside a circle of radius 60 around (300, 190); squared distances avoid a root.
            var sun = (x - 300) * (x - 300) + (y - 190) * (y - 190) < 60 * 60;
            // The whole-number divisions make the bands: red drops by one every three rows. At the
            // last row, y = 319, the colours are 149, 199 and 249, so the casts to byte lose
            // nothing.
            pixels[i] = (byte)(sun ? 255 : 255 - y / 3);
            pixels[i + 1] = (byte)(sun ? 214 : 120 + y / 4);
            pixels[i + 2] = (byte)(sun ? 90 : 90 + y / 2);
            pixels[i + 3] = 255;
        }
        return new Engine.Graphics.Texture("sample", W, H, pixels);
    }

    /// <summary>The signed-in player, a clan of five with posts, missions and requests, friends and rankings.</summary>
    static void Fill(bool inClan)
    {
        // Texts are loaded only when none are there, which keeps a language that is already
        // loaded.
        if (TextDataManager.Dic_TranslateText.Count == 0)
            TextDataManager.AssignTextData(LanguageCode.EN);
        ImageManager.Getsingleton.Init();
        Tables();
        var now = TimeManager.Instance.Get_nowTime();
        var user = Player;
        user.user_Users.UserID = Me;
        user.user_Users.NkNm = "Ember";
        user.user_Users.IconIdx = 3;
        Good(user, ITEMTYPE.LV, 7);
        Good(user, ITEMTYPE.EXP, 1650);
        Good(user, ITEMTYPE.GEM, 380);
        Good(user, ITEMTYPE.GOLD, 12450);
        Good(user, ITEMTYPE.CLANRANK, 2);
        // Agrees with the ranking below, where the player's 240 medals stand fifth. The medal
        // count appears in the tier info, the member list and the ranking, so change the three
        // together.
        Good(user, ITEMTYPE.RANK, 5);
        user.User_TierInfo.Medal = 240;
        user.User_TierInfo.BestMedal = 310;
        user.User_TierInfo.NowLgTier = 3;
        user.User_TierInfo.LastWkMedal = 210;
        user.User_TierRewardInfo.UserRk = 4;
        user.User_TierRewardInfo.RwdRkLg = 3;
        // The only thing inClan changes. The clan record, members and board are filled either way,
        // so pages without a clan still have them in the user's data.
        user.user_Clans.ClanID = inClan ? ClanId : 0;
        user.clan_Clans = new Clans
        {
            ClanID = ClanId,
            ClanName = "Toy Box Tigers",
            ClanTag = "TBT",
            ClanMark = 3,
            MstUserID = Me,
            ClanInfoTxt = "Friendly players, daily matches. All welcome!",
            ClanNoti = "Clan match tonight at 8! Bring your best hero.",
            MemberCnt = 5,
            PersonCnt = 10,
            GoldBufTm = now.AddMinutes(95),
            ExpBufTm = now.AddMinutes(-5),
        };
        // The collections are cleared before refilling, because the user is shared and an earlier
        // page may have left or changed entries.
        user.Clan_members.Clear();
        uint[] medals = [240, 620, 390, 180, 60];
        for (byte i = 0; i < 5; i++)
        {
            // Gives ids 7, 21, 22, 23 and 24; the last four must stay at 20 plus the index for
            // Post to find their names.
            var id = i == 0 ? Me : 20u + i;
            user.Clan_members[i] = new Clan_members
            {
                MemIdx = i,
                UserID = id,
                NkNm = Names[i],
                CnRank = (byte)(i == 0 ? 2 : 0),
                Medal = medals[i],
                IconIdx = (byte)(i * 3 % 16),
                SvIdx = (byte)(i is 0 or 2 ? 1 : 0),
                mtime = now.AddMinutes(-new[] { 0, 75, 3, 1600, 12 }[i]),
            };
        }
        // A sixth entry with only its index set, so its user id stays 0: a slot with no member in
        // it.
        user.Clan_members[5] = new Clan_members { MemIdx = 5 };
        user.Clan_boards.Clear();
        // Author 23 becomes Names[3], Quill. The posts without text use kinds 2 and 5, and the
        // times rise with the index, so the newest is last.
        Post(user, 1, ClanBoardKind(2), 23, "", now.AddHours(-5));
        Post(user, 2, 7, 21, "Who's up for star grab?", now.AddMinutes(-50));
        Post(user, 3, 7, Me, "Me! Queue up in five.", now.AddMinutes(-45));
        Post(user, 4, 5, 22, "", now.AddMinutes(-20));
        user.Clan_MissionLists.ClanId = ClanId;
        // Kinds and counts are matched by position: slot 0 is PlayGame with 172, slot 1 ToWin with
        // 30, slot 2 ToGetStars with 1900.
        user.Clan_MissionLists.MsnKnds[0] = MissionKind.PlayGame;
        user.Clan_MissionLists.MsnKnds[1] = MissionKind.ToWin;
        user.Clan_MissionLists.MsnKnds[2] = MissionKind.ToGetStars;
        user.Clan_MissionLists.MsnCnts[0] = 172;
        user.Clan_MissionLists.MsnCnts[1] = 30;
        user.Clan_MissionLists.MsnCnts[2] = 1900;
        // Rewards are marked for slots 0 and 2 only; slot 1 is left as it was.
        user.User_ClanMission.RwdIdxies[0] = 1;
        user.User_ClanMission.RwdIdxies[2] = 3;
        user.Clan_clanLists.Clear();
        // The clans with ids 9 and 14 appear again in the player's join requests below, and 3, 9,
        // 11 and 14 in the clan ranking, with names, tags and marks typed out each time. Keep them
        // in step.
        Listed(user, 3, "Toy Box Tigers", "TBT", 3, 0, 5, "Friendly players, daily matches. All welcome!");
        Listed(user, 9, "Star Grabbers", "STAR", 12, 1, 3, "We love star grab. Join and grab with us.");
        Listed(user, 11, "Harbour Crew", "HBR", 27, 0, 2, "Relaxed crew from the harbour. Say hello!");
        Listed(user, 14, "Night Owls", "OWL", 40, 1, 9, "Late matches, good vibes.");
        user.Clan_JoinRequestUsers.Clear();
        user.Clan_JoinRequestUsers[30] = new Clan_JoinRequestUser
        {
            UserId = 30,
            NkNm = "Marlow",
            Medal = 130,
            IconIdx = 6,
            mtime = now.AddMinutes(-14),
        };
        user.Clan_JoinRequestUsers[31] = new Clan_JoinRequestUser
        {
            UserId = 31,
            NkNm = "Tamsin",
            Medal = 460,
            IconIdx = 11,
            mtime = now.AddHours(-3),
        };
        user.Clan_JoinRequestClans.Clear();
        user.Clan_JoinRequestClans[9] = new Clan_JoinRequestClan
        {
            ClanID = 9,
            ClanName = "Star Grabbers",
            ClanTag = "STAR",
            ClanMark = 12,
        };
        user.Clan_JoinRequestClans[14] = new Clan_JoinRequestClan
        {
            ClanID = 14,
            ClanName = "Night Owls",
            ClanTag = "OWL",
            ClanMark = 40,
        };
        user.User_Friends.Clear();
        // Starts at 1 so the player is not their own friend, which gives six friends with ids 41
        // to 46. The even ones belong to a clan, and times go back in steps of 137 minutes, from
        // 137 to 822.
        for (var i = 1; i < Names.Length; i++)
            user.User_Friends[(uint)(40 + i)] = new User_Friends
            {
                FrUserID = (uint)(40 + i),
                FrIdx = (byte)i,
                NkNm = Names[i],
                ClanName = i % 2 == 0 ? "Star Grabbers" : "",
                ClanMark = 12,
                SvIdx = (byte)(i % 3 == 0 ? 1 : 0),
                mtime = now.AddMinutes(-i * 137),
            };
        user.Dic_RankingDatas.Clear();
        // Sorted from high to low, with a tie at 300 so that equal medals can be seen in the list.
        uint[] ranked = [320, 300, 300, 262, 240, 231, 215, 204];
        for (var i = 0; i < ranked.Length; i++)
        {
            // The fifth entry is the player; the others take ids from 60 up, clear of the members
            // and friends.
            var id = i == 4 ? Me : (uint)(60 + i);
            user.Dic_RankingDatas[id] = new Rank_UserData
            {
                UserId = id,
                NkNm = i == 4 ? "Ember" : Names[(i + 1) % Names.Length] + (i > 5 ? "ie" : ""),
                Medal = ranked[i],
                ClanTag = i % 3 == 0 ? "TBT" : "",
                IconIdx = (byte)(i * 5 % 16),
            };
        }
        user.Dic_ClanRankingDatas.Clear();
        Ranked(user, 9, "Star Grabbers", "STAR", 12, 1490);
        // 1490 is the sum of the members' medals above, 240 + 620 + 390 + 180 + 60. It ties with
        // the clan before it.
        Ranked(user, ClanId, "Toy Box Tigers", "TBT", 3, 1490);
        Ranked(user, 11, "Harbour Crew", "HBR", 27, 870);
        Ranked(user, 14, "Night Owls", "OWL", 40, 310);
    }

    /// <summary>
    /// Returns its argument unchanged; it only labels the number at the call as a board kind.
    /// </summary>
    static int ClanBoardKind(int kind) => kind;

    /// <summary>
    /// Replaces the whole entry for that kind, so repeated fills do not add up.
    /// </summary>
    static void Good(User user, ITEMTYPE kind, int count) =>
        user.User_Goods[kind] = new User_Good(kind) { ItNum = count };

    /// <summary>
    /// The author must be Me or an id from 20 to 26, the range Names covers; any other id falls
    /// outside the array and throws.
    /// </summary>
    static void Post(User user, ushort idx, int kind, uint author, string text, DateTime time) =>
        user.Clan_boards[idx] = new Clan_Boards
        {
            BodIdx = idx,
            BodKind = (byte)kind,
            UserID = author,
            NkNm = author == Me ? "Ember" : Names[(int)(author - 20)],
            BodTxt = text,
            IconIdx = (byte)(author % 16),
            mtime = time,
        };

    static void Listed(
        User user,
        uint id,
        string name,
        string tag,
        ushort mark,
        byte rule,
        byte members,
        string intro
    ) =>
        user.Clan_clanLists[id] = new Clan_Lists
        {
            ClanID = id,
            ClanName = name,
            ClanTag = tag,
            ClanMark = mark,
            JoinRule = rule,
            MemberCnt = members,
            PersonCnt = 10,
            ClanInfoTxt = intro,
        };

    static void Ranked(User user, uint id, string name, string tag, ushort mark, uint medals) =>
        user.Dic_ClanRankingDatas[id] = new Rank_ClanData
        {
            ClanID = id,
            ClanName = name,
            ClanTag = tag,
            ClanMark = mark,
            ClanMedal = medals,
        };

    /// <summary>The tables these screens read, as they ship.</summary>
    static void Tables()
    {
        var tables = TableDataManager.instance;
        foreach (var row in Rows("const_values"))
        {
            // Read as an int first, because the table's key is a byte: an index of 300 cast
            // straight away would become 44 and overwrite that row.
            var idx = row.GetProperty("ConsIdx").GetInt32();
            // A value the server works out each day (a calendar token) is no number for a gallery page.
            if (idx <= byte.MaxValue && row.GetProperty("ConsVal").ValueKind == JsonValueKind.Number)
                tables.Infos_ConstValues[(byte)idx] = new Infos_constValue
                {
                    ConsIdx = (byte)idx,
                    ConsVal = row.GetProperty("ConsVal").GetUInt32(),
                };
        }
        foreach (var row in Rows("tier_levels"))
        {
            var tier = row.GetProperty("Tier").GetByte();
            tables.Infos_TierLevels[tier] = new Infos_TierLevel
            {
                Tier = tier,
                MedalPnt = row.GetProperty("MedalPnt").GetUInt32(),
            };
        }
        foreach (var row in Rows("tier_rewards"))
        {
            var tier = row.GetProperty("Tier").GetByte();
            tables.Infos_TierRewards[tier] = new Infos_TierReward
            {
                Tier = tier,
                RwdItTp1 = Enum.Parse<ITEMTYPE>(row.GetProperty("RwdItTp1").GetString()!),
                RwdItNum1 = row.GetProperty("RwdItNum1").GetUInt16(),
                RwdItTp2 = Enum.Parse<ITEMTYPE>(row.GetProperty("RwdItTp2").GetString()!),
                RwdItNum2 = row.GetProperty("RwdItNum2").GetUInt16(),
                LgRwdPer = row.GetProperty("LgRwdPer").GetSingle(),
            };
        }
        foreach (var row in Rows("league_rewards"))
        {
            var rank = row.GetProperty("LgRank").GetByte();
            tables.Infos_LeagueRewards[rank] = new Infos_LeagueReward
            {
                LgRank = rank,
                RwdItTp = Enum.Parse<ITEMTYPE>(row.GetProperty("RwdItTp").GetString()!),
                RwdItNum = row.GetProperty("RwdItNum").GetUInt16(),
            };
        }
        foreach (var row in Rows("clan_msns"))
        {
            var kind = (byte)Enum.Parse<MissionKind>(row.GetProperty("MsnKnd").GetString()!);
            var step = row.GetProperty("MsnSubIdx").GetByte();
            // The missions are two levels deep, kind and then step. The first row of a kind
            // creates the inner collection and stores it in the table and in steps at once, so the
            // line below fills the stored one.
            if (!tables.Infos_ClanMissions.TryGetValue(kind, out var steps))
                tables.Infos_ClanMissions[kind] = steps = [];
            steps[step] = new Infos_ClanMission
            {
                MsnKnd = kind,
                MsnSubIdx = step,
                MsnCnt = row.GetProperty("MsnCnt").GetUInt32(),
                RwdItTp = Enum.Parse<ITEMTYPE>(row.GetProperty("RwdItTp").GetString()!),
                RwdItNum = row.GetProperty("RwdItNum").GetUInt16(),
            };
        }
    }

    /// <summary>
    /// Reads one table whose root must be a JSON array; any other root throws.
    /// </summary>
    static List<JsonElement> Rows(string table)
    {
        using var file = File.OpenRead(ContentFiles.PathOf("tables/" + table + ".json"));
        // The clone does not depend on the parsed document, and the list is filled before the file
        // closes, so callers can keep the rows.
        return [.. JsonDocument.Parse(file).RootElement.Clone().EnumerateArray()];
    }
}
