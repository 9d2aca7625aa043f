/*
 * Builds a popup that is answered by dragging a handle into a zone at the end of a track. Build
 * hands Dialog.For a callback that fills the body with two messages and the track, and Track gives
 * the popup the rects of the body, the drop zone and the handle. SlideRelay on the handle passes
 * the drags on to the popup, which decides what they mean.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>The warning before a valuable card is used up: two lines and a track whose handle must be slid to its end.</summary>
public static class UpgradeNoticePopup
{
    const float TrackWidth = 420;
    const float TrackHeight = 64;
    const float HandleSize = 56;
    const float ZoneWidth = 96;

    public static void Register() => NoticeTemplates.Popup(UIPOPUP.POPUPNOTICEUPGREDE, () => Build().Entity);

    public static UI_Popup_NoticeUpgrede Build()
    {
        // Set by the callback below, so the returned value depends on Dialog.For running that
        // callback before it returns.
        UI_Popup_NoticeUpgrede notice = null!;
        var dialog = Dialog.For<UI_Popup_NoticeUpgrede>(
            DialogSize.Small,
            PopupWords.Of(PopupWords.Notice),
            popup =>
            {
                notice = popup;
                popup.Text_main = Labels
                    .Text(
                        PopupWords.Of(CardTexts.ValuableWarning),
                        TypeSize.Body,
                        Palette.Text,
                        Alignment.MiddleCenter,
                        true
                    )
                    .Keep(CardTexts.ValuableWarning)
                    .Height(48);
                popup.Text_important = Labels
                    .Text(
                        PopupWords.Of(CardTexts.GoneForGood),
                        TypeSize.Small,
                        Palette.RedSide,
                        Alignment.MiddleCenter,
                        true
                    )
                    .Keep(CardTexts.GoneForGood)
                    .Height(40);
                return [popup.Text_main, popup.Text_important, Track(popup)];
            }
        );
        // Takes the first label found in the dialog to be its title; a label found ahead of the
        // title would be tied to the notice text in its stead.
        dialog.GetComponentInChildren<Label>()!.Keep(PopupWords.Notice);
        return notice;
    }

    static Component Track(UI_Popup_NoticeUpgrede popup)
    {
        var holder = Compose.Node("Track").AddComponent<LayoutElement>().Sized(TrackWidth, TrackHeight);
        var track = Fill("Body", holder.Transform);
        Picture(track, SpriteNames.PillInset);
        var rect = Rect(track);
        // With the pivot on the left edge, x inside the track runs from 0 to its width; the handle
        // has its anchor and pivot at the same left middle point.
        rect.Pivot = new Vector2(0, 0.5f);
        popup.SliderBodyRectTr = rect;
        var zone = At(
            "Drop",
            track.Transform,
            Anchor.Right,
            new Vector2(ZoneWidth, TrackHeight - 8),
            new Vector2(-4, 0)
        );
        Picture(zone, SpriteNames.Pill, Palette.Confirm.WithAlpha(0.5f));
        Words(zone, CardTexts.Upgrade, TypeSize.Small, Palette.Text);
        popup.DropZoneRectTr = Rect(zone);
        var hint = Node("Hint", track.Transform);
        // The hint gets what lies between handle and zone: 64 units off the left and 104 off the
        // right leave 420 - 168 = 252.
        Rect(hint).Stretch(HandleSize + 8, 0, ZoneWidth + 8, 0);
        Words(hint, CardTexts.SlideToUpgrade, TypeSize.Small, Palette.Muted);
        var handle = At(
            "Handle",
            track.Transform,
            new Vector2(0, 0.5f),
            new Vector2(HandleSize, HandleSize),
            new Vector2(4, 0)
        );
        var handleRect = Rect(handle);
        handleRect.Pivot = new Vector2(0, 0.5f);
        var face = handle.AddComponent<Image>();
        face.Sprite = Skin.Get(SpriteNames.Button(ButtonKind.Primary, false));
        face.Kind = ImageKind.Sliced;
        Picture(Fill("Arrow", handle.Transform, 12), "arrow_right");
        popup.SlideHandler = handleRect;
        // The relay's Popup field starts as null and its drag handlers call straight into it, so
        // it is set as soon as the relay is added.
        handle.AddComponent<SlideRelay>().Popup = popup;
        return holder;
    }
}
