/*
 * Stages sample matches for the gallery from one fixed table of ten players. A page callback fills
 * the texts, sets the shared Link_Script state through AsLocalPlayer, builds the arena, then
 * parents HUD, board or result screens to the canvas and writes sample values into them. Rows
 * turns the table into the records the boards take, and CountBefore turns a table index into a
 * slot within a side. Link_Script and the user data are global and outlive a page, so a page sets
 * what it depends on before it builds its screens. StarGrabHud and Result hold the set-up that
 * several pages share.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Battle.Hud.Solo;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Gallery;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Hud;

/// <summary>Gallery pages of a star-grab match: its displays and chat, the team score panel, and the result screens.</summary>
public static partial class HudGallery
{
    /// <summary>The local player's id and team in the sample match.</summary>
    const uint OwnId = 1003;
    /// <summary>
    /// Must agree with the team of the row in Players whose id is OwnId, which is Pip on team 1.
    /// The pages compare rows with this value to choose the own side's icon list.
    /// </summary>
    const byte OwnTeam = 1;

    /// <summary>Ten players: hero, name, clan, kills, stars stored and carried, stolen, score.</summary>
    static readonly (
        uint Id,
        byte Team,
        uint Hero,
        string Name,
        string Clan,
        ushort Kills,
        uint Saved,
        uint Carry,
        ushort Stolen,
        int Score
    )[] Players =
    [
        (1001, 1, 10001, "Ember", "FOX", 6, 9, 2, 3, 1840),
        (1002, 2, 10004, "Moss", "", 4, 5, 0, 1, 1210),
        (1003, 1, 10002, "Pip", "FOX", 3, 7, 1, 0, 1460),
        (1004, 2, 10006, "Fern", "OWL", 7, 6, 3, 2, 1690),
        (1005, 1, 10003, "Juniper", "", 2, 3, 0, 0, 720),
        (1006, 2, 10005, "Rook", "OWL", 1, 2, 1, 0, 560),
        (1007, 1, 10007, "Saffron", "", 5, 4, 0, 2, 1100),
        (1008, 2, 10008, "Bramble", "", 3, 8, 0, 1, 1520),
        (1009, 1, 10005, "Quill", "FOX", 0, 1, 4, 0, 380),
        (1010, 2, 10002, "Tansy", "", 2, 0, 2, 0, 240),
    ];

    /// <summary>
    /// Hands over callbacks only. The result pages need lambdas because Result takes a win flag and
    /// a mode besides the canvas, and returns the screen.
    /// </summary>
    public static void RegisterMatchPages()
    {
        GalleryPages.Register(new GalleryPage("hud-star-grab", StarGrab));
        GalleryPages.Register(new GalleryPage("hud-chat", Chat));
        GalleryPages.Register(new GalleryPage("hud-score-panel", ScorePanel));
        GalleryPages.Register(new GalleryPage("hud-base-war-board", BaseWarBoard));
        GalleryPages.Register(new GalleryPage("hud-solo-board", SoloBoard));
        GalleryPages.Register(new GalleryPage("battle-royal-field", ClosingField));
        GalleryPages.Register(new GalleryPage("result-win", canvas => Result(canvas, GameUI_Result.WinFlagWin)));
        // A flag other than WinFlagWin selects the smaller rewards and the medal loss in Result.
        GalleryPages.Register(new GalleryPage("result-loss", canvas => Result(canvas, 1)));
        GalleryPages.Register(new GalleryPage("result-medals", ResultMedals));
        GalleryPages.Register(
            new GalleryPage(
                "result-battle-royale",
                canvas => Result(canvas, GameUI_Result.WinFlagWin, BattleKind.BATTLEROYAL)
            )
        );
    }

    /// <summary>The battle-royal field half closed: its wall of light crosses the arena in front of the heroes.</summary>
    static void ClosingField(Transform canvas)
    {
        FillTexts();
        AsLocalPlayer();
        // Has to follow AsLocalPlayer, which sets the mode to star grab.
        Link_Script.i.Play_Mode = BattleKind.BATTLEROYAL;
        Arena();
        var field = Tallowick.Content.Battle.ShrinkingFieldTemplate.Build();
        field.Transform.LocalPosition = new Vector3(-16f, 0f, -2f);
        var scale = field.Transform.LocalScale;
        // Only the two ground axes are set to 22; the height keeps the scale the template gave it.
        field.Transform.LocalScale = new Vector3(22f, scale.Y, 22f);
        var hud = HudScreen.Build();
        hud.Transform.SetParent(canvas, false);
        TeamMatch(hud);
        // TeamMatch has just switched the kill feed and progress button on and the heroes-left
        // display off, so these overrides only hold when they come after it.
        hud.Kill_Message_OJ.SetActive(false);
        hud.Kill_Num_BG_OJ.SetActive(false);
        hud.Progress_Button_OJ.SetActive(false);
        hud.Time_OJ.SetActive(false);
        hud.HeroLeft_OJ.SetActive(true);
        hud.HeroLeft_Text.Text = "6";
    }

    /// <summary>
    /// Writes to the shared Link_Script instance, so what an earlier page left in these three
    /// fields is replaced. Pages of another mode set Play_Mode again afterwards.
    /// </summary>
    static void AsLocalPlayer()
    {
        var link = Link_Script.i;
        link.User_ID = OwnId;
        link.User_Team = OwnTeam;
        link.Play_Mode = BattleKind.STAR_GREP;
    }

    /// <summary>
    /// Builds a new array with new records on each call, in the order of Players. Callers can
    /// therefore rewrite scores or star counts in their rows without changing the table, and index
    /// i means the same player in both.
    /// </summary>
    static PROGRESS_PANEL_INFO[] Rows()
    {
        var rows = new PROGRESS_PANEL_INFO[Players.Length];
        for (var i = 0; i < Players.Length; i++)
        {
            var p = Players[i];
            rows[i] = new PROGRESS_PANEL_INFO
            {
                User_ID = p.Id,
                User_Team = p.Team,
                CharIdx = p.Hero,
                NickName = p.Name,
                ClanTag = p.Clan,
                Kill_Num = p.Kills,
                Save_Num = p.Saved,
                Carry_Num = p.Carry,
                Steal_Num = p.Stolen,
                ScorePt = p.Score,
            };
        }
        return rows;
    }

    /// <summary>Mid star grab: both sides' stars with the special star on blue, a star marked, the rocket at the edge.</summary>
    static void StarGrab(Transform canvas)
    {
        FillTexts();
        AsLocalPlayer();
        var camera = Arena();
        var hud = StarGrabHud(canvas);
        // The wait gauge and its text are set by hand, as no match is running here to drive them.
        hud.GaugeWaitStarMoveToRocketOJ.SetActive(true);
        hud.Image_GaugeWaitStartMoveToFill.FillAmount = 0.6f;
        hud.Text_MoveToStarCount.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Client.Core.Texts.TextDataManager.GetTextData(GamePlayUI.StarsToRocketText),
            3
        );
        StarMarker(camera, hud, new Vector3(-1.8f, 0.4f, 9f));
        StarMarker(camera, hud, new Vector3(4.2f, 0.4f, 14f));
        var rocket = MarkerTemplates.RocketPointer();
        rocket.Transform.SetParent(hud.PointerGroupTr, false);
        var half = rocket.PointerParentTr.SizeDelta / 2;
        // The sample point is 120 past the right side of a 1280 by 720 screen, while its height of
        // 420 is within range, so the pointer belongs at the right edge. Half the pointer's size
        // goes in so that the clamp can allow for its extent.
        var (at, _) = Client.Battle.Hud.Markers.ScreenEdge.ClampHalf(
            new Vector3(1400, 420, 12),
            half,
            new Vector2(1280, 720)
        );
        HudPlacement.PlaceAt(rocket.PointerParentTr, new Vector3(at, 12));
        // Moves the arrow out from the pointer's centre along positive x, towards the side where
        // the rocket lies off screen.
        rocket.PointerArrowTr.AnchoredPosition = new Vector2(rocket.ArrowOrbit, 0);
        rocket.PointerArrowImage.Sprite = rocket.Lst_ArrowSprite[
            Client.Battle.Hud.Markers.GameUI_RocketPointer.ArrowIndex(90)
        ];
    }

    /// <summary>
    /// Gives the star-grab, chat and score-panel pages the same HUD. TeamMatch runs first because
    /// it hides the star count and writes 7 and 5 as team points, which are then replaced here.
    /// </summary>
    static GamePlayUI StarGrabHud(Transform canvas)
    {
        var hud = HudScreen.Build();
        hud.Transform.SetParent(canvas, false);
        TeamMatch(hud);
        hud.Kill_Message_OJ.SetActive(false);
        hud.StarCountOJ.SetActive(true);
        // Star grab puts the clock beside the own star count, as the HUD arranges it for the mode.
        Pin(hud.Time_OJ.Transform, hud.Lst_TimeLocationTr[0]);
        Pin(hud.StarCountOJ.Transform, hud.Lst_MyStarCountLocationTr[0]);
        // Leaves just the first mode icon showing, whatever the template had active.
        for (var i = 0; i < hud.Lst_StarModeIcon.Count; i++)
            hud.Lst_StarModeIcon[i].SetActive(i == 0);
        hud.Text_StarCount.Text = "4";
        // The blue figure goes through the HUD's own special-star rule. The flag here and the mark
        // set on blue below describe the same fact, so change them together.
        hud.Text_BlueGamePoint.Text = GamePlayUI
            .WithSpecialStar(24, true)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        hud.Text_RedGamePoint.Text = "21";
        hud.Activate_TeamSpecialStarMarkOJ(TeamSideKind.Blue);
        return hud;
    }

    /// <summary>How many players of <paramref name="team"/> come before player <paramref name="index"/>.</summary>
    static int CountBefore(int index, byte team)
    {
        // Gives a player's zero-based slot within the own side. For Juniper at index 4 on team 1,
        // indexes 0 and 2 match, so the result is 2. This fits as long as the screens list each
        // side in table order.
        var count = 0;
        for (var i = 0; i < index; i++)
            if (Players[i].Team == team)
                count++;
        return count;
    }

    static void Pin(Transform item, Transform place)
    {
        // Keeps local values on reparenting and then zeroes the position, so the item lands on the
        // origin of its new place.
        item.SetParent(place, false);
        item.LocalPosition = default;
    }

    static void StarMarker(Camera camera, GamePlayUI hud, Vector3 star)
    {
        var marker = MarkerTemplates.StarPointer();
        marker.Transform.SetParent(hud.PointerGroupTr, false);
        marker.PointerOJ.SetActive(true);
        // The offset is added in world space before projection, so the marker's distance from the
        // star on screen shrinks with depth.
        var point = HudPlacement.ScreenPoint(camera, star + Client.Battle.Hud.Markers.GameUI_StarPointer.StarOffset);
        HudPlacement.PlaceAt(marker.ArrowIndicatorTr, point);
    }

    /// <summary>The chat log over a star-grab match: three players talking and a join notice.</summary>
    static void Chat(Transform canvas)
    {
        FillTexts();
        AsLocalPlayer();
        Arena();
        var hud = StarGrabHud(canvas);
        // Parented to the canvas after the HUD, so that the log lies over it.
        var chat = ChatTemplate.Log();
        chat.Transform.SetParent(canvas, false);
        (string Sender, string Message, bool User)[] lines =
        [
            ("Ember", "Rocket is landing by the bridge!", true),
            ("Fern", "gg, nice steal", true),
            ("", "Quill joined the match", false),
            ("Pip", "I have 4 stars, cover me", true),
        ];
        foreach (var (sender, message, user) in lines)
        {
            var line = ChatTemplate.Line();
            line.Transform.SetParent(chat.Tr_context, false);
            // The join notice has an empty sender and passes false for user, unlike the three
            // spoken lines.
            line.Set_ElementInfo(new User_Chat { NkNm = sender, ChatMsg = message }, user, false);
        }
        _ = hud;
    }

    /// <summary>The score panel opened with Tab mid-match: ten players, the special star on blue.</summary>
    static void ScorePanel(Transform canvas)
    {
        FillTexts();
        AsLocalPlayer();
        Arena();
        StarGrabHud(canvas);
        var panel = ScorePanelTemplate.Build();
        panel.Transform.SetParent(canvas, false);
        panel.Entity.SetActive(true);
        panel.Exit_Button.SetActive(true);
        // 1001 is Ember's id; the base-war page passes 0 in this place, which no sample player
        // has.
        panel.Fill(Rows(), 1001, 0);
        for (var i = 0; i < Players.Length; i++)
        {
            var icons = Players[i].Team == OwnTeam ? panel.Lst_Image_B_HeroIcon : panel.Lst_Image_R_HeroIcon;
            // The icon is set directly after Fill, in the player's slot on that side. Bramble at
            // index 7 has three team 2 players before it, so it takes slot 3 of the red list.
            icons[CountBefore(i, Players[i].Team)].Sprite = Skin.Get("battlethumbnail_" + Players[i].Hero);
        }
    }

    /// <summary>The score board at the end of a base war that the local side won on what was left of its base.</summary>
    static void BaseWarBoard(Transform canvas)
    {
        FillTexts();
        AsLocalPlayer();
        Arena();
        var link = Link_Script.i;
        link.Play_Mode = BattleKind.WAR_OF_POSITION;
        link.Base_OJ_Max_HP = 100000f;
        // Time ran out with the other base nearly down; the damage below is what each side dealt.
        link.Base_OJ_Now_HP[link.User_Team] = 84340f;
        link.Base_OJ_Now_HP[1 - link.User_Team] = 1000f;
        var panel = ScorePanelTemplate.Build();
        panel.Transform.SetParent(canvas, false);
        panel.Entity.SetActive(true);
        var rows = Rows();
        // The factors make the scores add up to the damage on the bases. The own side's 5500 × 18
        // = 99000 is 100000 − 1000, and the other side's 5220 × 3 = 15660 is 100000 − 84340.
        // Changing a score, a factor or a base's hit points breaks that match.
        for (var i = 0; i < rows.Length; i++)
            rows[i].ScorePt *= rows[i].User_Team == OwnTeam ? 18 : 3;
        panel.Fill(rows, 0, -1);
        panel.Panel_GameOver_Text_View(1);
        panel.Exit_Button.SetActive(true);
        for (var i = 0; i < Players.Length; i++)
        {
            var icons = Players[i].Team == OwnTeam ? panel.Lst_Image_B_HeroIcon : panel.Lst_Image_R_HeroIcon;
            icons[CountBefore(i, Players[i].Team)].Sprite = Skin.Get("battlethumbnail_" + Players[i].Hero);
        }
    }

    /// <summary>The solo ranking board at the end of a crown match, the local player sharing third place.</summary>
    static void SoloBoard(Transform canvas)
    {
        FillTexts();
        AsLocalPlayer();
        Arena();
        var link = Link_Script.i;
        link.Play_Mode = BattleKind.CROWN;
        link.PlayerKnd = PLAYER_KIND.Player;
        // A hub made under the name the game uses, then disabled so that it holds match data
        // without running a match. It is filled before the board's Init and ProgressRefresh.
        var hub = new Entity(GamePlay_Script.ScriptObjectName).AddComponent<GamePlay_Script>();
        hub.Enabled = false;
        var rows = Rows();
        for (var i = 0; i < rows.Length; i++)
        {
            link.User_Data[rows[i].User_ID] = new User_Data_class
            {
                User_ID = rows[i].User_ID,
                User_NickName = rows[i].NickName,
                ClanTag = rows[i].ClanTag,
                IconIdx = (byte)(i % 6 + 1),
            };
            link.Dic_PlayerGameDatas[rows[i].User_ID] = new PlayerGameData { Char_Index = (int)rows[i].CharIdx };
            // Ranks by stored and carried stars together. Ember has 11, Fern 9, and Pip and
            // Bramble 8 each, which is the shared third place passed to Init below. A change to
            // either column in Players can upset that tie.
            rows[i].Carry_Num = (uint)(Players[i].Saved + Players[i].Carry);
        }
        hub.Progress_InfoLst = rows;
        hub.StarKingUserId = 1008;
        var board = SoloBoardTemplate.Build();
        board.Transform.SetParent(canvas, false);
        board.Entity.SetActive(true);
        board.Init(3);
        board.ProgressRefresh();
        // Runs after the refresh, when the rows hold their user ids. First throws if a row's id is
        // not among the sample players.
        foreach (var row in board.Lst_ProgressScoreUI)
            row.Image_HeroIcon.Sprite = Skin.Get("battlethumbnail_" + rows.First(r => r.User_ID == row.Userid).CharIdx);
    }

    /// <summary>The result's second page after a win: the medals gained on the league's steps.</summary>
    static void ResultMedals(Transform canvas)
    {
        // The tier table has to be filled before Result builds the screen whose second page shows
        // the league's steps.
        ShippedTiers();
        // The tier emblems are looked up by name, as the game's start-up lets the picture manager do.
        Client.Core.Images.ImageManager.Getsingleton.Init();
        // Even with a win's 12 medals added, 512 + 12 = 524 stays under the best of 540, so this
        // sample sets no new record.
        UserDataManager.instance.user.User_TierInfo.Medal = 512;
        UserDataManager.instance.user.User_TierInfo.BestMedal = 540;
        // Turns to the second page by calling the OK button's handler, once Result has filled the
        // first.
        Result(canvas, GameUI_Result.WinFlagWin).ResponseButton_OK();
    }

    /// <summary>The league tiers as the game tables ship them.</summary>
    static void ShippedTiers()
    {
        using var file = File.OpenRead(ContentFiles.PathOf("tables/tier_levels.json"));
        // Parse reads the whole stream before the loop starts. Rows are stored by tier, so opening
        // the page again overwrites the same entries; a missing property or a tier outside the
        // byte range throws.
        foreach (var row in System.Text.Json.JsonDocument.Parse(file).RootElement.EnumerateArray())
        {
            var tier = row.GetProperty("Tier").GetByte();
            TableDataManager.instance.Infos_TierLevels[tier] = new Infos_TierLevel
            {
                Tier = tier,
                MedalPnt = row.GetProperty("MedalPnt").GetUInt32(),
            };
        }
    }

    /// <summary>The result after a star grab, or another mode: verdict, the players, rewards with a clan buff.</summary>
    static GameUI_Result Result(Transform canvas, byte winFlag, BattleKind mode = BattleKind.STAR_GREP)
    {
        FillTexts();
        AsLocalPlayer();
        // Replaces the star-grab mode that AsLocalPlayer set, and does so before the screen is
        // built.
        Link_Script.i.Play_Mode = mode;
        Arena(ownHero: false);
        // The arrays are parallel, one index to a reward. Slots 0 and 1 carry an amount, while
        // slot 2 names a unit by its index. They are written to the shared user data before
        // showResult is called.
        var rewards = UserDataManager.instance.user.User_GameRewardInfo;
        rewards.GameRwdItTp[0] = ITEMTYPE.GOLD;
        rewards.GameRwdNum[0] = winFlag == GameUI_Result.WinFlagWin ? 120u : 60u;
        rewards.GameRwdItTp[1] = ITEMTYPE.EXP;
        rewards.GameRwdNum[1] = winFlag == GameUI_Result.WinFlagWin ? 85u : 40u;
        rewards.GameRwdItTp[2] = ITEMTYPE.UNIT;
        rewards.GameRwdIdx[2] = 10002;
        var screen = ResultTemplate.Build();
        screen.Transform.SetParent(canvas, false);
        var gains = new Queue<GainItem>();
        // Medals travel in the queue and not in the reward slots, and a loss is a negative amount.
        gains.Enqueue(new GainItem(ITEMTYPE.MEDAL, 0, winFlag == GameUI_Result.WinFlagWin ? 12 : -5));
        screen.showResult(winFlag, gains, ResultShowSituationKind.InBattle);
        screen.Set_PlayerRows(Rows());
        for (var i = 0; i < Players.Length; i++)
        {
            var side = Players[i].Team == OwnTeam ? 0 : 1;
            // One list holds both sides, own side first. Quill at index 8 has four team-mates
            // before it and gets slot 4; Bramble gets RowsPerSide + 3. With five players a side,
            // RowsPerSide must be at least 5 or the sides would overlap.
            var slot = side * screen.RowsPerSide + CountBefore(i, Players[i].Team);
            screen.Lst_PlayerHeroIcon[slot].Sprite = Skin.Get("battlethumbnail_" + Players[i].Hero);
        }
        // Brings the reward pops to their end at once, inactive ones included, so the page shows
        // the settled screen.
        foreach (var pop in screen.Entity.GetComponentsInChildren<RewardPop>(true))
            pop.Finish();
        return screen;
    }
}
