/*
 * Builds the chat bar and fills in the chat element the hub keeps on its lobby object. ChatTicker
 * stacks four alternative layouts in one area: a hint, an item notice, a clan recruitment and a
 * plain message. Each line builder stores its labels and pictures in the ticker component and
 * returns its entity, which goes into the ticker's list. Only the hint starts active. BottomLeft
 * calls ChatTicker first, because the returned width decides where its row of small buttons
 * begins.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby;

/// <summary>The chat ticker at the bottom left: the newest channel line in one bar that opens the chat.</summary>
public static partial class LobbyScreen
{
    static readonly Vector2 TickerSize = new(360, 64);
    const float TickerIcon = 40;
    const float LinesLeft = 64;
    const float LinesRight = 14;
    const float RankMark = 22;

    /// <summary>The ticker bar; returns its width so that the small buttons follow it.</summary>
    static float ChatTicker(Transform root, UI_Lobby lobby)
    {
        // The lambda reads the chat element at click time. A direct method reference would read it
        // here, before the new ticker is assigned at the end of this method.
        var bar = Buttons.Icon(
            "chat",
            () => lobby.LobbyChatNoticeMsgElement.ResponseBtn_GoToChat(),
            ButtonKind.Quiet,
            TickerSize.Y
        );
        bar.In(root).Sized(TickerSize.X, TickerSize.Y).At(Anchor.BottomLeft, Edge, Edge);
        // ContentOf switches off the button's built-in icon, so the same picture is added again at
        // the left. It spans 12 to 52, and the lines start at 64, leaving a gap of 12.
        var face = ContentOf(bar);
        var icon = Picture(
            At("Chat", face, Anchor.Left, new Vector2(TickerIcon, TickerIcon), new Vector2(12, 0)),
            "chat"
        );
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var ticker = bar.Entity.AddComponent<UIItem_ChatNoticeMessage>();
        var lines = Fill("Lines", face);
        Rect(lines).Stretch(LinesLeft, 4, LinesRight, 4);
        // The hint must stay at index 0, since the loop below hides everything after it.
        ticker.Lst_ChatNoticeMsgOJ =
        [
            EmptyLine(lines.Transform),
            GetItemLine(lines.Transform, ticker),
            RecruitLine(lines.Transform, ticker),
            NormalLine(lines.Transform, ticker),
        ];
        for (var i = 1; i < ticker.Lst_ChatNoticeMsgOJ.Count; i++)
            ticker.Lst_ChatNoticeMsgOJ[i].SetActive(false);
        // From here on a click on the bar reaches this ticker.
        lobby.LobbyChatNoticeMsgElement = ticker;
        return TickerSize.X;
    }

    static Entity EmptyLine(Transform lines)
    {
        var layout = Fill("None", lines);
        var hint = Label(layout.Transform, TypeSize.Body, Alignment.MiddleLeft, default);
        hint.Text = Text(LobbyTexts.ChatHint);
        hint.Color = Palette.Muted;
        return layout;
    }

    /// <summary>Who, on the top line in the action colour, and what below it; both inside the bar's rim.</summary>
    static (Label Top, Label Bottom) TwoLines(Transform layout, float topLeft = 0)
    {
        // Insets run left, bottom, right, top. The top line starts 28 above the foot and the
        // bottom one ends 20 below the head, so in a tall area the boxes overlap and the opposite
        // alignments keep the words apart.
        var top = Label(layout, TypeSize.Small, Alignment.UpperLeft, new(topLeft, 28, 0, 2));
        top.Color = Palette.Action;
        top.BestFit = false;
        var bottom = Label(layout, TypeSize.Body, Alignment.LowerLeft, new(0, 0, 0, 20));
        // A long message shrinks from body size, but no further than the small size.
        bottom.BestFit = true;
        bottom.MinFontSize = TypeSize.Small;
        return (top, bottom);
    }

    static Entity NormalLine(Transform lines, UIItem_ChatNoticeMessage ticker)
    {
        var layout = Fill("Message", lines);
        (ticker.Text_SendName, ticker.Text_NormalMessage) = TwoLines(layout.Transform);
        return layout;
    }

    static Entity GetItemLine(Transform lines, UIItem_ChatNoticeMessage ticker)
    {
        var layout = Fill("Got item", lines);
        // The clan tag sits at the left edge; the user name on the same row is moved in by 52 to
        // leave it room.
        var tag = Label(layout.Transform, TypeSize.Small, Alignment.UpperLeft, new(0, 28, 0, 2));
        tag.Color = Palette.Muted;
        ticker.Text_GetItemClanTag = tag;
        (ticker.Text_GetItemUserName, ticker.Text_GetItemMessage) = TwoLines(layout.Transform, 52);
        ticker.Text_GetItemMessage.RichText = true;
        // Undoes the fitting that TwoLines switched on, so a long item message is not shrunk.
        ticker.Text_GetItemMessage.BestFit = false;
        // Shares the size, alignment and insets of the message label but is inactive, so it is not
        // drawn. Change the two together.
        var measure = Label(layout.Transform, TypeSize.Body, Alignment.LowerLeft, new(0, 0, 0, 20));
        measure.Entity.Name = "Measure";
        measure.Entity.SetActive(false);
        ticker.Text_GetItemTextStr = measure;
        var mark = Picture(At("Rank", layout.Transform, Anchor.BottomLeft, new Vector2(RankMark, RankMark)), "rank_1");
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        ticker.Image_ItemRank = mark;
        return layout;
    }

    static Entity RecruitLine(Transform lines, UIItem_ChatNoticeMessage ticker)
    {
        var layout = Fill("Recruit", lines);
        var mark = Picture(At("Mark", layout.Transform, Anchor.Left, new Vector2(TickerIcon, TickerIcon)), "clan");
        mark.PreserveAspect = true;
        mark.RaycastTarget = false;
        ticker.Image_ClanMark = mark;
        var words = Fill("Words", layout.Transform);
        // The words begin at 40 + 8 = 48, clear of the clan mark.
        Rect(words).Stretch(TickerIcon + 8, 0, 0, 0);
        var tag = Label(words.Transform, TypeSize.Small, Alignment.UpperRight, new(0, 30, 0, 0));
        tag.Color = Palette.Muted;
        ticker.Text_ClanTag = tag;
        (ticker.Text_ClanName, ticker.Text_RecruitClanMessage) = TwoLines(words.Transform);
        return layout;
    }
}
