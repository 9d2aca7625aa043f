using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>
/// The hidden test panel placed on the title during maintenance: dragged onto the hidden target it opens
/// its code field, and the right access code lets the login road go on. Without a configured code it is never placed.
/// </summary>
public sealed class TitleSecret : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Name of the hidden target in the title template.</summary>
    public const string TargetName = "TitleSecret";

    public InputField? input_secret;

    /// <summary>The panel's anchored position at the start of a drag.</summary>
    public Vector2 DefaultPosiotion;

    public bool isTouchColli;

    /// <summary>The configured access code; empty turns the panel off.</summary>
    public static string AccessCode
    {
        get => State.AccessCode;
        set => State.AccessCode = value;
    }

    public static bool IsEnabled => AccessCode.Length > 0;

    RectTransform Rect => (RectTransform)Transform;

    protected override void Awake() => input_secret?.OnEndEdit.AddListener(_ => ResponseInput_Secret());

    public bool OnBeginDrag(PointerEvent e)
    {
        DefaultPosiotion = Rect.AnchoredPosition;
        isTouchColli = false;
        return true;
    }

    public bool OnDrag(PointerEvent e)
    {
        Rect.AnchoredPosition += e.LocalDelta(Rect);
        if (World.FindEntity(TargetName)?.Transform is RectTransform target && target.ContainsScreenPoint(e.Position))
            isTouchColli = true;
        return true;
    }

    public bool OnEndDrag(PointerEvent e)
    {
        Rect.AnchoredPosition = DefaultPosiotion;
        if (isTouchColli)
            activeInputField();
        return true;
    }

    public void activeInputField()
    {
        if (input_secret.Live() is { IsFocused: false } field)
            field.Focus();
    }

    /// <summary>A wrong code empties the field; the right one removes the panel and goes on to the version check.</summary>
    public void ResponseInput_Secret()
    {
        if (input_secret.Live() is not { } field)
            return;
        if (!IsEnabled || !string.Equals(field.Text, AccessCode, StringComparison.Ordinal))
        {
            field.Text = "";
            return;
        }
        if (World.FindEntity(UI_Title.SecretPanelName) is { } panel)
            World.Destroy(panel);
        if (!UI_Manager.Getsingleton.Dic_UILst.ContainsKey(UI.TITLE))
            return;
        UI_Manager.Getsingleton.ClearALLPopup();
        UI_Title.Getsingleton?.Start_CheckVersion();
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public string AccessCode = "";
    }
}
