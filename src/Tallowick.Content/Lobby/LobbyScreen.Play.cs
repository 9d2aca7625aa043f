using System.Numerics;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby;

/// <summary>The play corner (mode and start), the small buttons at the bottom left and the invitation banner.</summary>
public static partial class LobbyScreen
{
    static readonly Vector2 StartSize = new(320, 96);
    static readonly Vector2 ModeSize = new(320, 88);
    static readonly Vector2 InviteSize = new(520, 72);
    const float SmallButton = 64;

    /// <summary>Name of the control that leaves the lobby for the choice of server.</summary>
    public const string ServersButton = "Button Servers";

    /// <summary>Mode icons by mode choice, quick join first.</summary>
    static readonly string[] ModeIcons =
    [
        "mode_team_battle",
        "mode_battle_royale",
        "mode_star_grab",
        "mode_crown",
        "mode_big_boss",
        "mode_training",
        "mode_custom_room",
    ];

    static void PlayCorner(Transform root, UI_Lobby lobby)
    {
        var start = Buttons.Text(
            ButtonKind.Primary,
            Text(LobbyTexts.Battle),
            lobby.ResponseButton_StartGame,
            StartSize.Y
        );
        start.In(root).Sized(StartSize.X, StartSize.Y).At(Anchor.BottomRight, -Edge, Edge);
        if (start.Transform.Find("Face/Content")?.Entity.GetComponentInChildren<Label>() is { } words)
        {
            words.FontSize = TypeSize.Display;
            words.Outlined(3);
        }
        var mode = Buttons.Icon(ModeIcons[0], lobby.ResponseButton_ModeSelect, ButtonKind.Quiet, ModeSize.Y);
        mode.In(root).Sized(ModeSize.X, ModeSize.Y).At(Anchor.BottomRight, -Edge, Edge + StartSize.Y + TileGap);
        var face = ContentOf(mode);
        for (var i = 0; i < ModeIcons.Length; i++)
            lobby.Lst_ModeOJ.Add(ModeLine(face, i));
    }

    static Entity ModeLine(Transform face, int mode)
    {
        var line = Fill("Mode " + mode, face);
        var icon = Picture(
            At("Icon", line.Transform, Anchor.Left, new Vector2(60, 60), new Vector2(14, 0)),
            ModeIcons[mode]
        );
        icon.PreserveAspect = true;
        var name = Label(line.Transform, TypeSize.Heading, Alignment.MiddleLeft, new(88, 38, 12, 8));
        name.Text = Text(LobbyTexts.ModeNames + mode);
        var sub = Label(line.Transform, TypeSize.Small, Alignment.MiddleLeft, new(88, 12, 12, 50));
        sub.Text = Text(LobbyTexts.ModeLines + mode);
        sub.Color = Palette.Muted;
        // One mode shows at a time; the lobby's refresh picks the saved one, quick join until then.
        line.SetActive(mode == 0);
        return line;
    }

    /// <summary>
    /// The chat ticker, then custom game, guide, record, quiz, booster, settings and the globe that goes back to
    /// the choice of server along the bottom left.
    /// </summary>
    static void BottomLeft(Transform root, UI_Lobby lobby)
    {
        var ticker = ChatTicker(root, lobby);
        var custom = Small("mode_custom_room", lobby.ResponseButton_CustomMode);
        custom.Entity.Name = "Custom game";
        var party = Small("party", lobby.ResponseButton_Party);
        party.Entity.Name = "Party";
        var quiz = Small("info", lobby.ResponseButton_Quiz);
        var attend = Small("attendance", lobby.ResponseButton_Attend);
        attend.Entity.Name = AttendanceButton;
        var boost = Small("stamina", lobby.ResponseButton_BoosterItem);
        var record = Small("ticket", lobby.ResponseButton_VideoRecord);
        var guide = Small("guide_book", lobby.ResponseButton_GuideBook);
        var settings = Small("settings", lobby.ResponseButton_setting);
        var servers = Small("language", lobby.ResponseButton_Back);
        servers.Entity.Name = ServersButton;
        var row = Layouts.Row(TileGap, custom, party, guide, record, attend, quiz, boost, settings, servers).In(root);
        row.At(Anchor.BottomLeft, Edge + ticker + TileGap, Edge);
        row.Rect().SizeDelta = new(9 * (SmallButton + TileGap), SmallButton);
        lobby.CustomModeBtnOJ = custom.Entity;
        lobby.QuizBtnOJ = quiz.Entity;
        lobby.Image_QuizIcon = quiz.Transform.Find("Face/Content/Icon")!.Entity.GetComponent<Image>()!;
        lobby.BoosterItemBtnOJ = boost.Entity;
        lobby.GameRecordBtnOJ = record.Entity;
        // The quiz's title rides along the foot of its button: the row stands on the screen's lower edge.
        lobby.Text_QuizTitle = Label(
            quiz.Transform,
            TypeSize.Small,
            Alignment.MiddleCenter,
            new(-6, 1, -6, SmallButton - 17)
        );
    }

    /// <summary>The name of the attendance button, which tests and journeys look for.</summary>
    public const string AttendanceButton = "Attendance";

    static Button Small(string icon, Action onClick) => Buttons.Icon(icon, onClick, ButtonKind.Quiet, SmallButton);

    /// <summary>The banner of a party invitation: who invites, join and close.</summary>
    static void InviteBanner(Transform root, UI_Lobby lobby)
    {
        var banner = Panels.Raised().In(root).Sized(InviteSize.X, InviteSize.Y).At(Anchor.Top, 0, -(MenuTop + 8));
        var icon = Picture(
            At("Icon", banner.Transform, Anchor.Left, new Vector2(48, 48), new Vector2(14, 0)),
            "invite"
        );
        icon.PreserveAspect = true;
        lobby.text_Sender = Label(banner.Transform, TypeSize.Body, Alignment.MiddleLeft, new(72, 36, 170, 8));
        lobby.text_Sender.Color = Palette.Action;
        var line = Label(banner.Transform, TypeSize.Small, Alignment.MiddleLeft, new(72, 8, 170, 36));
        line.Text = Text(LobbyTexts.Invites);
        Buttons.Confirm(Text(LobbyTexts.Join), lobby.ResponseButton_AcceptInvite).In(banner).At(Anchor.Right, -64, 0);
        var turnDown = Buttons.Close(lobby.ResponseButton_CloseInviteMsg).In(banner).At(Anchor.Right, -12, 0);
        turnDown.Entity.Name = "Turn down invitation";
        var slots = new List<Entity>();
        for (var i = 0; i <= (int)UI_Lobby.EumLobbyObj.EventBanner; i++)
            slots.Add(i == (int)UI_Lobby.EumLobbyObj.InviteMsg ? banner.Entity : Hidden(root, "Lobby slot " + i));
        lobby.Lst_publicLobbyObj = slots;
        banner.Entity.SetActive(false);
    }
}
