/*
 * Registers sample pages for the reward screens and popups, each with a player state written just
 * before it opens. Register hands ScreenPage or Popup a name, a kind and a fill method, and they
 * wrap these in a lambda that does the work when the page is built: load the tables, run the fill,
 * put up the lobby, open the screen or popup, then run an optional last step. The fills write
 * straight into the shared user and table managers, so what one page sets stays there for the
 * next. A fill therefore has to clear or overwrite whatever its own page depends on.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Store.Missions;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Content.Gallery;
using Tallowick.Content.Popups;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Tables;

namespace Tallowick.Content.Progress;

/// <summary>Gallery pages of the reward screens and popups, over the shipped tables and a player part-way through.</summary>
public static class ProgressGallery
{
    /// <summary>The game's clock, which the tables' seasons and days are worked out from.</summary>
    public static DateTime Moment => Client.Core.Clock.TimeManager.Instance.Get_nowTime();

    /// <summary>
    /// The lambdas passed here run when a page is built, so no table or player data is touched
    /// during registration itself.
    /// </summary>
    public static void Register()
    {
        Popup("popup-attendance", UIPOPUP.POPUPATTENDENCE, () => new UIPopupData(null), Attending);
        ScreenPage("screen-battlepass", UI.BATTLEPASS, Pass, null);
        Popup("popup-buy-pass-levels", UIPOPUP.POPUPBUYBPLV, () => new UIPopupData(null), Pass);
        Popup("popup-premium-pass", UIPOPUP.POPUPBUYBPPRIMIUM, () => new UIPopupData(null), Pass);
        ScreenPage("screen-mission", UI.MISSION, Missions, null);
        ScreenPage(
            "screen-news",
            UI.NEWS,
            Mail,
            s => ((UI_News)s).Set_NewsInfo(Client.Web.Replies.WebResultType.Success)
        );
        ScreenPage(
            "screen-news-gifts",
            UI.NEWS,
            Mail,
            s =>
            {
                var news = (UI_News)s;
                news.Set_NewsInfo(Client.Web.Replies.WebResultType.Success);
                // The news is set first and the tab is tapped after it, so the gifts tab is chosen
                // on a screen that already has its mail. Both news pages share the same Mail fill.
                news.ResponseButton_Tap((int)NewsToggle_Type.ATTACH);
            }
        );
        ScreenPage("screen-levelreward", UI.LEVELREWARD, Levels, null);
        Popup("popup-notice-page", UIPOPUP.POPUPNOTICEPAGE, () => new UIPopupData(null), Notices);
        // The kind passed as popup data has to be the one Quiz stores its text under, since both
        // sides name Quiz1 separately.
        Popup(
            "popup-quiz",
            UIPOPUP.POPUPQUIZ,
            () => new UIPopupData([Client.Core.Tables.Progress.QuizKind.Quiz1]),
            Quiz
        );
        Popup("popup-coupon", UIPOPUP.POPUPCOOPONINPUT, () => new UIPopupData(null), () => { });
        Popup(
            "popup-issued-codes",
            UIPOPUP.POPUPISSUEDCODELIST,
            () => new UIPopupData([]),
            Codes,
            p =>
                ((Client.Lobby.Frame.Codes.UI_Popup_IssuedCodeList)p).Set_CodeList(
                    Client.Web.Replies.WebResultType.Success
                )
        );
        // The popup data is positional: first the kind of code, then the code itself. Nothing in
        // the player state is needed, so the fill is empty.
        Popup(
            "popup-confirm-code",
            UIPOPUP.POPUPCONFIRMCODE,
            () => new UIPopupData([Client.Lobby.Frame.Codes.ConfirmCodePopupKind.PavoLandTicket, "K7QF2M9XWR3D"]),
            () => { }
        );
        // The tab is picked by number after opening: 1 for weekly, 2 for achievements. The plain
        // mission page passes null and stays on the tab the screen opens with.
        ScreenPage("screen-mission-weekly", UI.MISSION, Missions, s => ((UI_Mission)s).ResponseToggle_Mission(1));
        ScreenPage("screen-mission-achievements", UI.MISSION, Missions, s => ((UI_Mission)s).ResponseToggle_Mission(2));
    }

    /// <summary>A screen over the lobby as the player sees it, opened on the page's data, then moved on by <paramref name="then"/>.</summary>
    static void ScreenPage(string name, UI kind, Action fill, Action<UI_Base>? then) =>
        GalleryPages.Register(
            new GalleryPage(
                name,
                root =>
                {
                    // The tables come before the fill because Levels and Missions read their rows
                    // to work out the player's counts.
                    LoadTables();
                    fill();
                    PopupGallery.Lobby(root);
                    // PopupGallery.Lobby leaves the lobby and the top bar as the root's last two
                    // children. They have to be picked out before the screen is parented, because
                    // one more child would shift both indexes from the end.
                    var (lobby, top) = (root.Children[^2], root.Children[^1]);
                    lobby.Entity.SetActive(false);
                    var screen = World.Current.Instantiate(Theme.Screen.PathOf(kind))!;
                    screen.Transform.SetParent(root, false);
                    // Parenting the screen put it after the top bar, so the bar is moved back to
                    // the end to stay above the screen.
                    top.SetAsLastSibling();
                    screen.SetActive(true);
                    var ui = screen.GetComponent<UI_Base>()!;
                    ui.set_Open();
                    // Runs after set_Open, so a step that switches tabs or delivers a reply acts
                    // on an opened screen.
                    then?.Invoke(ui);
                }
            )
        );

    /// <summary>A welcome gift, a box, an event reward and a friend's request, beside the shipped text notices.</summary>
    static void Mail()
    {
        Player.User_Posts.Clear();
        // Read once, so the ages of the posts are measured from the same instant.
        var now = Moment;
        Post(1, 10, ITEMTYPE.GEM, 0, 100, "", now.AddHours(-30), 30);
        Post(2, 4, ITEMTYPE.BOX, 2, 1, "Thanks for playing the weekend event!", now.AddHours(-5), 7);
        Post(3, 3, ITEMTYPE.NONE, 0, 0, "Maintenance on Thursday from 6 to 7 am.", now.AddHours(-2), 7);
        Post(4, 1, ITEMTYPE.NONE, 0, 0, "", now.AddMinutes(-20), 7, "BlazeRunner");
        // Made 6 days and 2 hours ago with 7 days to live, which leaves 22 hours: the sample for a
        // gift close to its end.
        Post(5, 11, ITEMTYPE.GOLD, 0, 3000, "", now.AddDays(-6).AddHours(-2), 7);
    }

    /// <summary>
    /// Stores a post under the same number it carries as PostIdx, so key and value agree. A second
    /// call with the same number replaces the first post.
    /// </summary>
    static void Post(
        uint idx,
        byte kind,
        ITEMTYPE item,
        uint itemIdx,
        uint count,
        string text,
        DateTime made,
        byte days,
        string sender = ""
    ) =>
        Player.User_Posts[idx] = new Client.Web.Model.Social.User_Posts
        {
            PostIdx = idx,
            PstPasIdx = kind,
            ItTp = item,
            ItIdx = itemIdx,
            ItNum = count,
            PostTxt = text,
            ctime = made,
            ExpiryDay = days,
            SndNkNm = sender,
        };

    /// <summary>Level 12, part-way to 13.</summary>
    static void Levels()
    {
        var tables = TableDataManager.instance;
        Good(ITEMTYPE.LV, 12, Moment);
        // The experience is set halfway between the rows of levels 12 and 13. Rows of 1000 and
        // 1400 would give 1200; with neither row present the bounds fall back to 0 and 100 and
        // give 50.
        var from = tables.Infos_UserLvs.TryGetValue(12, out var twelve) ? (int)twelve.UserExp : 0;
        var to = tables.Infos_UserLvs.TryGetValue(13, out var next) ? (int)next.UserExp : from + 100;
        Good(ITEMTYPE.EXP, (from + to) / 2, Moment);
    }

    /// <summary>The picture notices, their pictures drawn here as the content server would serve them.</summary>
    static void Notices()
    {
        var pictures = new Engine.Graphics.SvgPictures(ContentFiles.PathOf("pictures"));
        // Replaces the static fetcher, which stays replaced after this page. Only the file name in
        // the address counts: a path ending in Content/notice_pass.png is drawn from the picture
        // notice_pass. An unknown name gives an empty array instead of null.
        Client.Core.Images.ImageManager.Fetch = url =>
            Task.FromResult(pictures.Png(Path.GetFileNameWithoutExtension(new Uri(url).AbsolutePath)) ?? []);
        var tables = TableDataManager.instance;
        // The shipped notices are dropped, and so are those of an earlier visit, because the loop
        // below adds without looking for duplicates.
        tables.Infos_ImgNotices.Clear();
        byte idx = 1;
        // Numbers the notices 1, 2 and 3. Each runs from a day before the gallery's moment to 30
        // days after it, so that moment lies inside the period.
        foreach (var name in new[] { "notice_welcome", "notice_pass", "notice_weekend" })
            tables.Infos_ImgNotices.Add(
                new Client.Core.Tables.Progress.Info_ImgNotice
                {
                    NotiIdx = idx++,
                    NotiStime = Moment.AddDays(-1),
                    NotiEtime = Moment.AddDays(30),
                    LinkURL = "",
                    ImageName = name,
                }
            );
        // The base has to be an absolute address, since the fetcher builds a Uri from the result
        // and that throws on a relative one. The host is never contacted by the fetcher above.
        Player.User_CdnServer.PubIp = "http://gallery.invalid/Content/";
    }

    static void Quiz()
    {
        var text = new Client.Core.Tables.Progress.Infos_QuizTxt
        {
            QuizKnd = Client.Core.Tables.Progress.QuizKind.Quiz1,
            QzTitle = "Arena Quiz",
            QzInfo = "Which mode should get the next new map first?",
        };
        string[] answers = ["Star Grab", "Battle Royale", "Crown", "Big Boss"];
        for (var i = 0; i < answers.Length; i++)
            text.QzIdxTxts[i] = answers[i];
        // Stored by its own kind, so opening the page again overwrites the text instead of adding
        // another.
        TableDataManager.instance.Infos_QuizTxts[text.QuizKnd] = text;
    }

    static void Codes()
    {
        // Without the clear, each visit to the page would add the same two codes again.
        Player.User_IssuedCodes.Clear();
        Player.User_IssuedCodes.Add(new User_IssuedCode { Code = "K7QF2M9XWR3D" });
        Player.User_IssuedCodes.Add(new User_IssuedCode { Code = "P4HN8TZ2LC6V" });
    }

    /// <summary>Level 8 of the season with level 1 and 2 taken, without the premium pass.</summary>
    static void Pass()
    {
        var pass = Player.User_BattlePass;
        // The pass has to carry the season that the gallery's moment falls in, worked out from the
        // same clock the tables are loaded with.
        pass.BtlPsIdx = (ushort)TableCalendar.SeasonOf(Moment);
        pass.BtlPsLv = 8;
        pass.BtlPsExp = 760;
        // One bit a level, the lowest for level 1: 0b11 marks levels 1 and 2, which leaves 3 to 8
        // reached but not taken.
        pass.RwdBitFlg = 0b11;
        pass.BtlPsBuyIdx = 0;
    }

    /// <summary>A day part-way: some missions done and claimed, one to claim, achievements under way.</summary>
    static void Missions()
    {
        var tables = TableDataManager.instance;
        Player.User_DailyMissions.Clear();
        Player.User_WeekMissions.Clear();
        byte slot = 1;
        foreach (var row in tables.Infos_DailyMissions.Values)
        {
            // The state depends on the row's place in the table. With a goal of 5, slots 1 to 3
            // get 5, slot 4 gets 2 by whole division and later ones 0. Slots 1 and 2 are also
            // flagged as claimed below, so slot 3 is the one left to claim.
            var count = slot switch
            {
                1 or 2 => row.MsnCnt,
                3 => row.MsnCnt,
                4 => row.MsnCnt / 2,
                _ => 0u,
            };
            Player.User_DailyMissions[slot] = new User_DailyMission
            {
                MsnIdx = slot,
                MsnKnd = row.MsnKnd,
                MsnCnt = count,
                RwdFlg = (byte)(slot <= 2 ? 1 : 0),
            };
            slot++;
        }
        slot = 1;
        foreach (var row in tables.Infos_WeekMissions.Values)
        {
            // Progress grows by 3 a slot but is capped at the goal. With goals of 5, slot 1 stands
            // at 3 and slot 2 at 5, complete and unclaimed.
            Player.User_WeekMissions[slot] = new User_WeekMission
            {
                MsnIdx = slot,
                MsnKnd = row.MsnKnd,
                MsnCnt = Math.Min(row.MsnCnt, (uint)slot * 3),
                RwdFlg = 0,
            };
            slot++;
        }
        Player.User_Achievements.Clear();
        // Key and MsnKnd have to match. The three samples differ in their reward bits: the lowest
        // one set, none set, and the lowest two set.
        Player.User_Achievements[2] = new User_Achievement
        {
            MsnKnd = 2,
            MsnCnt = 64,
            RwdBitFlg = 1,
        };
        Player.User_Achievements[3] = new User_Achievement
        {
            MsnKnd = 3,
            MsnCnt = 12,
            RwdBitFlg = 0,
        };
        Player.User_Achievements[4] = new User_Achievement
        {
            MsnKnd = 4,
            MsnCnt = 140,
            RwdBitFlg = 3,
        };
    }

    /// <summary>
    /// The data comes from a factory, called after the fill, so each opening gets a popup data
    /// object of its own.
    /// </summary>
    static void Popup(string name, UIPOPUP kind, Func<UIPopupData> data, Action fill, Action<PopupBase>? then = null) =>
        GalleryPages.Register(
            new GalleryPage(
                name,
                root =>
                {
                    LoadTables();
                    fill();
                    var popup = PopupGallery.Open(PopupGallery.Lobby(root), kind, data());
                    then?.Invoke(popup);
                }
            )
        );

    /// <summary>The shipped tables, as the server would send them at the gallery's moment.</summary>
    public static void LoadTables()
    {
        var tables = TableDataManager.instance;
        // Filled attendance rewards are taken as the sign that the tables are loaded. Later pages
        // therefore keep the first load, including changes such as the notices put in by Notices.
        if (tables.Infos_AttendRewards.Count > 0)
            return;
        var content = TableContent.Load(ContentFiles.PathOf("tables"));
        // Wrapped under "Data" to have the shape of a server reply, so the tables go in through
        // the manager's usual entry.
        tables.Set_tableData(new System.Text.Json.Nodes.JsonObject { ["Data"] = content.ToReplyData(Moment) });
    }

    static User Player => UserDataManager.instance.user;

    static void Good(ITEMTYPE kind, int count, DateTime changed) =>
        Player.User_Goods[kind] = new Client.Web.Model.Account.User_Good(kind, count, changed);

    /// <summary>Three days attended, today's not yet.</summary>
    static void Attending()
    {
        // The date matters as much as the count: this entry is dated a day back, so today has no
        // attendance on record yet.
        Good(ITEMTYPE.ATDDAY, 3, Moment.AddDays(-1));
        Good(ITEMTYPE.INITIAL_ATDDAY, 3, Moment);
    }
}
