/*
 * Builds the toast template: two strips of the same size, one per style, under a root that holds
 * the popup, its animator and its motion. UI_Popup_Toast gets the strips and labels as lists,
 * while ToastMotion places the toast, fades it through the canvas group and ends it.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Popups;

/// <summary>The toast: a strip near the top with a normal and a server-notice style, that ends itself.</summary>
public sealed class ToastTemplate : IContentModule
{
    const float Width = 560;
    const float Height = 60;
    const float IconSize = 38;

    public static void Register() => NoticeTemplates.Popup(UIPOPUP.POPUPTOAST, Build, SoundNames.Toast);

    static Entity Build()
    {
        var root = Compose.Node("UI_Popup_Toast");
        var group = root.AddComponent<CanvasGroup>();
        group.Sized(Width, Height).At(Anchor.Top, 0, -96);
        // A toast lies over the screen but must not catch taps meant for what is below.
        group.BlocksRaycasts = false;
        var popup = root.AddComponent<UI_Popup_Toast>();
        // ToastMotion reads the toast's kind from this animator; without one it falls back to kind
        // 0.
        root.AddComponent<UiAnimator>();
        // Styles, both popup lists and ToastMotion's hold times share one order: 0 is normal, 1 is
        // the server notice. A new style needs its place in each.
        foreach (var (name, icon, tint) in Styles)
        {
            var strip = Compose.Picture(UiNode.Stretched(name, root.Transform), SpriteNames.PanelRaised, tint);
            strip.RaycastTarget = false;
            var picture = Compose.Picture(Compose.Node("Icon", strip.Transform), icon, Color.White, false);
            picture.RaycastTarget = false;
            picture.Sized(IconSize, IconSize).At(Anchor.Left, 14, 2);
            var text = Labels.Text("", TypeSize.Body, Palette.Text).Outlined(2).In(strip);
            // The left inset is 14 + 38 + 12 = 64, just past the icon, which leaves 560 - 64 - 20
            // = 476 units for the text.
            text.Fill(14 + IconSize + 12, 4, 20, 0);
            popup.Lst_ToastOJ.Add(strip.Entity);
            popup.Lst_textmassage.Add(text);
        }
        // Both fields must be set before the motion starts, since its routine uses them without a
        // null check.
        var motion = root.AddComponent<ToastMotion>();
        motion.Group = group;
        motion.Popup = popup;
        return root;
    }

    /// <summary>One style per toast kind: the normal message, and the server's notice in red.</summary>
    static readonly (string Name, string Icon, Color Tint)[] Styles =
    [
        ("Normal", "info", Color.White),
        ("Inspection", "warning", Palette.Lighter(Palette.RedSide, 0.35f)),
    ];
}
