/*
 * Builds the battle chat log and its line rows in code and registers both as catalog factories.
 * Log creates a masked area with a bottom-anchored column, then wires the chat component to that
 * column and to a typing field whose callbacks go to the same chat instance. Line builds one row.
 * The two share LogSize and LineHeight, so a row's size matches what the log is told to expect.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>The battle chat log at the left edge above the move stick, and its lines: a sender in gold, then the message.</summary>
public static class ChatTemplate
{
    static readonly Vector2 LogSize = new(440, 200);
    const float LineHeight = 33;
    const float SenderWidth = 120;

    public static void Register()
    {
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + GamePlay_Script.ChatName, () => Log().Entity);
        TemplateCatalog.Register(ObjectPoolManager.PathUI + nameof(UIITEM.ITEM_CHATELEMENT), () => Line().Entity);
    }

    public static GameUI_Chat Log()
    {
        var root = Fill(GamePlay_Script.ChatName, null);
        // The root stays inactive until the chat's content, row height and typing field are
        // assigned, so the component does not go active half wired.
        root.SetActive(false);
        var chat = root.AddComponent<GameUI_Chat>();
        var area = At("Area", root.Transform, Anchor.Left, LogSize, new Vector2(16, 40));
        area.AddComponent<RectMask>();
        var content = At("Content", area.Transform, Anchor.Bottom, new Vector2(LogSize.X, LogSize.Y));
        // With the pivot on the bottom edge, a change in the content's height extends upward and
        // its lower edge stays put.
        Rect(content).Pivot = new Vector2(0.5f, 0);
        var lines = content.AddComponent<ColumnLayout>();
        lines.Spacing = 2;
        lines.ControlChildWidth = true;
        lines.ChildForceExpandWidth = true;
        // Rows keep the height Line gives them while the column sets their width. At 33 high with
        // 2 between, five rows take 173 of the area's 200; a sixth would need 208 and be cut by
        // the mask.
        lines.ControlChildHeight = false;
        lines.ChildAlignment = Alignment.LowerLeft;
        chat.Tr_context = content.Transform;
        chat.ElementSizeY = LineHeight;
        chat.Typing_Field = TypingField(root.Transform, chat);
        root.SetActive(true);
        return chat;
    }

    /// <summary>Room chat lines are sent in one frame of at most this many bytes of text.</summary>
    const int TypedLimit = 100;

    /// <summary>
    /// Half of this enters the field's offset: 40 - 100 - 22 - 6 = -88, so its top lies at -66, 6
    /// below the log's bottom edge at -60.
    /// </summary>
    const float FieldHeight = 44;

    /// <summary>The desktop's line entry, under the log.</summary>
    static InputField TypingField(Transform parent, GameUI_Chat chat)
    {
        var field = Fields.Input(
            TextDataManager.GetTextData(GameUI_Chat.TypingHintText),
            chat.Submit_Typed,
            limit: TypedLimit
        );
        field.OnEndEdit.AddListener(chat.End_Typing);
        field.Transform.SetParent(parent, false);
        var rect = (RectTransform)field.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.Left;
        rect.SizeDelta = new Vector2(LogSize.X, FieldHeight);
        // Just under the log, whose box is centred on the left edge's middle and raised by its offset.
        rect.AnchoredPosition = new Vector2(16, 40 - LogSize.Y / 2 - FieldHeight / 2 - 6);
        // Hidden separately from the root, so the field stays closed when Log activates the root.
        field.Entity.SetActive(false);
        return field;
    }

    public static UIItem_ChatElement Line()
    {
        var root = Node(nameof(UIITEM.ITEM_CHATELEMENT), null);
        Rect(root).SizeDelta = new Vector2(LogSize.X, LineHeight);
        root.SetActive(false);
        var line = root.AddComponent<UIItem_ChatElement>();
        Picture(root, "pill", Palette.Ink.WithAlpha(0.55f));
        var sender = At(
            "Sender",
            root.Transform,
            Anchor.Left,
            new Vector2(SenderWidth, LineHeight),
            new Vector2(10, 0)
        );
        line.text_sender = Labels.Text("", TypeSize.Small, Palette.Action, Alignment.MiddleLeft).Outlined(2);
        line.text_sender.In(sender.Transform).Fill();
        var message = Fill("Message", root.Transform);
        // The sender column runs from 10 to 130, so a left inset of 134 leaves a gap of 4 before
        // the message.
        Rect(message).Stretch(SenderWidth + 14, 0, 10, 0);
        line.text_massage = Labels.Text("", TypeSize.Small, Palette.Text, Alignment.MiddleLeft).Outlined(2);
        line.text_massage.In(message.Transform).Fill();
        root.SetActive(true);
        return line;
    }
}
