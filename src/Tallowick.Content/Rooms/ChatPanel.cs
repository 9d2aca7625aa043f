/*
 * Builds the chat panel as a tree of nodes and wires it to a UI_Chat component, which receives the
 * taps and typed lines and holds references to the parts it has to update. Build makes the frame,
 * the channel field, the tabs, one list for each tab and the message field, and returns the
 * component with the panel hidden. Row is the factory the lists use for their lines, and it fills
 * a UIItem_ChatMessageElement with index-matched references.
 */
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using ChatKind = Tallowick.Client.Lobby.Social.Chat.ChatKind;
using RowKind = Tallowick.Client.Lobby.Social.Chat.UIItem_ChatMessageElement.ChatKind;

namespace Tallowick.Content.Rooms;

/// <summary>
/// The chat panel along the left edge: the channel (or the room's number) at the top, the tabs in a room,
/// one recycling list a tab, and the line to type at the bottom.
/// </summary>
public static class ChatPanel
{
    const float Width = 460;
    const float RowHeight = 64;
    const int MessageLimit = 120;

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static UI_Chat Build(Transform parent)
    {
        var board = Panels.Raised().In(parent);
        board.Entity.Name = "Chat panel";
        var r = board.Rect();
        r.AnchorMin = Anchor.BottomLeft;
        r.AnchorMax = Anchor.TopLeft;
        r.Pivot = Anchor.Left;
        // The anchors span the parent's height, so -16 is taken off it: a parent 720 high gives a
        // panel of 704, with 8 free above and below.
        r.SizeDelta = new(Width, -16);
        r.AnchoredPosition = new(8, 0);
        // Added before the controls, because their callbacks are bound to this component's
        // methods.
        var chat = board.Entity.AddComponent<UI_Chat>();
        var t = board.Transform;
        chat.Text_ChannelFirstName = Labels.Text("", TypeSize.Body, Palette.Muted, Alignment.MiddleLeft).In(t);
        chat.Text_ChannelFirstName.Sized(120, 48).At(Anchor.TopLeft, 16, -12);
        chat.InputField_Channel = Fields.Input("1", chat.ResponseInput_End_Channel, "", 4);
        chat.InputField_Channel.Content = InputContent.Integer;
        chat.InputField_Channel.Entity.Name = "Channel";
        chat.InputField_Channel.In(t).Sized(120, 48).At(Anchor.TopLeft, 140, -12);
        Buttons.Close(chat.ResponseBtn_Back).In(board).At(Anchor.TopRight, -12, -14);
        var channelTab = Buttons.Secondary(
            Text(RoomTexts.Chat),
            () => chat.ResponsetToggle_ChatToggle((int)ChatKind.ChannelChat)
        );
        var roomTab = Buttons.Secondary(
            Text(RoomTexts.CustomGame),
            () => chat.ResponsetToggle_ChatToggle((int)ChatKind.RoomChat)
        );
        var tabs = Layouts.Row(Space.Step, channelTab, roomTab).In(t);
        tabs.Sized(Width - 32, Buttons.Height).At(Anchor.TopLeft, 16, -68);
        chat.ChatToggleParentOJ = tabs.Entity;
        // Makes one list a tab, in the same order as the tab buttons, so ScrollRects holds the
        // channel list first and the room list second.
        foreach (var _ in new[] { ChatKind.ChannelChat, ChatKind.RoomChat })
        {
            // The callback for filling a row is empty; a row's words are reached through the
            // references Row collects on its element.
            var list = Lists.Scroll(RowHeight, Row, static (_, _) => { }, Text(RoomTexts.Chat));
            // Both lists cover the same area. The 80 at the bottom clears the message field, which
            // ends at 16 + 52 = 68, and leaves a gap of 12.
            list.In(t).Fill(16, 80, 16, 132);
            chat.ScrollRects.Add(list);
        }
        chat.InputField_Message = Fields.Input(Text(RoomTexts.Chat), chat.ReseponseInput_End_Message, "", MessageLimit);
        chat.InputField_Message.Entity.Name = "Chat line";
        chat.InputField_Message.In(t).Sized(Width - 32, 52).At(Anchor.Bottom, 0, 16);
        // Starts hidden, so whoever holds the returned component has to show it.
        board.Entity.SetActive(false);
        return chat;
    }

    /// <summary>A line: the own and the other player's layouts (face, tag, name, words) and a system line.</summary>
    static Entity Row(Transform content)
    {
        var root = Node("Chat line", content);
        root.Rect().SizeDelta = new(Width - 48, RowHeight);
        var line = root.AddComponent<UIItem_ChatMessageElement>();
        // Own comes first, so in each of the element's lists index 0 belongs to the own layout and
        // index 1 to the other player's. Swapping the two would mix up the sides.
        foreach (var kind in new[] { RowKind.Own, RowKind.Other })
        {
            var layout = Fill(kind.ToString(), root.Transform);
            var own = kind == RowKind.Own;
            var face = Picture(
                At("Face", layout.Transform, own ? Anchor.Right : Anchor.Left, new(44, 44)),
                "playeravatar_0"
            );
            line.Lst_ImageProfileIcon.Add(face);
            var align = own ? Alignment.UpperRight : Alignment.UpperLeft;
            var tag = Labels.Text("", TypeSize.Small, Palette.Muted, align).In(layout.Transform);
            // The 52 keeps the text off the face, 44 wide plus a gap of 8, on whichever side the
            // face stands. The 40 at the bottom leaves the upper 24 of the row's 64.
            tag.Fill(own ? 0 : 52, 40, own ? 52 : 0, 0);
            line.Lst_TextClanTag.Add(tag);
            var name = Labels
                .Text("", TypeSize.Small, Palette.Action, own ? Alignment.UpperRight : Alignment.UpperLeft)
                .In(layout.Transform);
            name.Fill(own ? 0 : 52, 40, own ? 52 : 0, 0);
            line.Lst_TextUserName.Add(name);
            var words = Labels
                .Text("", TypeSize.Body, Palette.Text, own ? Alignment.LowerRight : Alignment.LowerLeft)
                .In(layout.Transform);
            words.Fill(own ? 0 : 52, 0, own ? 52 : 0, 22);
            line.Lst_TextMessage.Add(words);
            line.Lst_MessageOJ.Add(layout);
        }
        // These two layouts are empty but hold places 2 and 3, which keeps the system line at
        // index 4. Removing one would shift it.
        line.Lst_MessageOJ.Add(Fill("Got item", root.Transform));
        line.Lst_MessageOJ.Add(Fill("Recruit", root.Transform));
        var system = Fill("System", root.Transform);
        line.Text_SystemMessage = Labels
            .Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
            .In(system.Transform);
        line.Text_SystemMessage.Fill();
        line.Lst_MessageOJ.Add(system);
        // A row starts with no layout showing, so filling it has to switch on the one that suits
        // its message.
        foreach (var layout in line.Lst_MessageOJ)
            layout.SetActive(false);
        return root;
    }
}
