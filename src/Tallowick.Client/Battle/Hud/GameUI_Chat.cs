using System.Collections;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Battle.Hud;

/// <summary>
/// The battle chat log: room chat lines with their sender and the battle's notices, centred, each of which
/// removes itself after a while.
/// </summary>
public sealed class GameUI_Chat : Component
{
    /// <summary>How fast a scroll closes on its target, per second.</summary>
    const float ScrollRate = 3;

    /// <summary>A scroll is done within this distance of its target, in canvas units.</summary>
    const float ScrollDoneDistance = 1;

    static GameUI_Chat? _instance;

    /// <summary>The lines shown, oldest first.</summary>
    public readonly List<UIItem_ChatElement> Lst_chatElement = [];

    public Transform Tr_context = null!;

    /// <summary>The height of one line in canvas units.</summary>
    public float ElementSizeY = 33;
    public System.Numerics.Vector3 targetContentPos;
    public readonly Queue<Routine> Que_chatMoveCrt = new();

    /// <summary>The scene's log, found once and cached; null when the scene has none.</summary>
    public static GameUI_Chat? Getsingleton
    {
        get => Singleton.Find(ref _instance, includeInactive: true);
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => Singleton.Release(ref _instance, this);

    /// <summary>The room chat message just received, as a line with its sender.</summary>
    public void RecieveMessage_BattleChat()
    {
        var lines = UserDataManager.instance.user.Lst_user_RoomChatMessages;
        if (lines.Count == 0)
            return;
        var last = lines[^1];
        var copy = new User_Chat
        {
            UserID = last.UserID,
            ClanMark = last.ClanMark,
            NkNm = last.NkNm,
            msgTp = last.msgTp,
            ChennelIdx = last.ChennelIdx,
            ChatMsg = last.ChatMsg,
        };
        Create_ChatElement(copy, true);
    }

    /// <summary>A battle notice, such as a player joining or leaving, as a centred line.</summary>
    public void RecieveMessage_BattleChatNotice(string msg) =>
        Create_ChatElement(new User_Chat { NkNm = "", ChatMsg = msg }, false);

    public void Create_ChatElement(User_Chat recieveChat, bool isSendmsg)
    {
        if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CHATELEMENT, Tr_context) is not UIItem_ChatElement line)
            return;
        line.Set_ElementInfo(recieveChat, isSendmsg, true);
        Lst_chatElement.Add(line);
    }

    public void Remove_Element(UIItem_ChatElement chatEle) => Lst_chatElement.Remove(chatEle);

    public void Clear_element()
    {
        foreach (var line in Lst_chatElement)
            if (line.Live() is { } live)
                World.Destroy(live.Entity);
        Lst_chatElement.Clear();
    }

    public void Set_ChatInfo() { }

    /// <summary>The hint of the desktop's chat line entry while it is empty.</summary>
    public const int TypingHintText = 9955;

    /// <summary>The desktop's chat line entry, hidden until the player opens the chat.</summary>
    public InputField? Typing_Field;

    Action<string>? sendTyped;
    Action? closedTyping;

    /// <summary>Shows the text field and gives it the keyboard on the next frame, so that the Enter that opened it does not also send it.</summary>
    public void Open_TypingField(Action<string> send, Action closed)
    {
        if (Typing_Field is not { } field)
            return;
        sendTyped = send;
        closedTyping = closed;
        field.SetTextWithoutNotify("");
        field.Entity.SetActive(true);
        StartRoutine(FocusNextFrame(field));
    }

    public bool IsTyping => Typing_Field is { } typing && typing.Entity.ActiveSelf;

    IEnumerator FocusNextFrame(InputField field)
    {
        yield return null;
        if (field.Entity.ActiveInHierarchy)
            field.Focus();
    }

    public void Close_TypingField()
    {
        sendTyped = null;
        closedTyping = null;
        if (Typing_Field is { } field && field.Entity.ActiveSelf)
            field.Entity.SetActive(false);
    }

    /// <summary>Enter in the field sends its line.</summary>
    public void Submit_Typed(string line) => sendTyped?.Invoke(line);

    /// <summary>The field lost the keyboard: after Enter, Esc or a click elsewhere the chat closes.</summary>
    public void End_Typing(string _)
    {
        if (Typing_Field is { IsFocused: false } && closedTyping is { } closed)
            closed();
    }

    /// <summary>Scrolls the lines up by half a line; a scroll still running snaps to its target first.</summary>
    public void Apply_ChatContent()
    {
        if (Que_chatMoveCrt.TryDequeue(out var running))
        {
            Tr_context.LocalPosition = targetContentPos;
            StopRoutine(running);
        }
        targetContentPos = Tr_context.LocalPosition + new System.Numerics.Vector3(0, ElementSizeY * 0.5f, 0);
        Que_chatMoveCrt.Enqueue(StartRoutine(ScrollTo(targetContentPos)));
    }

    IEnumerator ScrollTo(System.Numerics.Vector3 target)
    {
        while (true)
        {
            var at = Tr_context.LocalPosition;
            if (MathF.Abs(at.Y - target.Y) <= ScrollDoneDistance)
            {
                Que_chatMoveCrt.TryDequeue(out _);
                yield break;
            }
            var t = Math.Clamp(World.Clock.DeltaTime * ScrollRate, 0, 1);
            Tr_context.LocalPosition = at with { Y = at.Y + (target.Y - at.Y) * t };
            yield return null;
        }
    }

    /// <summary>
    /// A name as typed, safe to place inside colour markup: a break after each '&lt;' keeps it from opening
    /// or closing a tag, and draws as nothing.
    /// </summary>
    public static string EscapeMarkup(string text) => text.Replace("<", "<\u200B", StringComparison.Ordinal);
}
