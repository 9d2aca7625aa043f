/*
 * Builds the template of the reward popup and wires its parts to UI_Popup_Showing, which decides
 * what to show and when. Build stacks a tap cover, the caption, the single-item view, the hidden
 * total view, a hint and the OK button under one root. Motion then answers the popup's animator: a
 * trigger pops the current item in, and the idle state stops that and restores full size. The
 * popup and Motion meet in ShowParentTr, the holder of the shown item.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Popups;

/// <summary>
/// The reward showing: over a dimmed screen each reward pops in under its caption with a burst of light;
/// a box then lays them all out together. A tap anywhere goes on.
/// </summary>
public sealed class ShowingTemplate : IContentModule
{
    const float ItemSize = 240;
    /// <summary>
    /// More than twice the item's 240, so the light shows around it.
    /// </summary>
    const float BurstSize = 520;
    const float PopSeconds = 0.4f;
    const float PopFrom = 0.25f;
    const float CellSize = 170;

    public static void Register() => NoticeTemplates.Popup(UIPOPUP.POPUPSHOWING, Build, "");

    static Entity Build()
    {
        var root = UiNode.Create("UI_Popup_Showing");
        root.Rect().Stretch();
        var popup = root.AddComponent<UI_Popup_Showing>();
        // The cover is made first, so the views and the button come after it among the root's
        // children and are not hidden behind it.
        TapCover(root, popup);
        popup.Text_ShowName = Labels
            .Text("", TypeSize.Display, Palette.Action, Alignment.MiddleCenter)
            .Outlined(3)
            .In(root.Transform)
            .Sized(900, 72)
            .At(Anchor.Top, 0, -72);
        // The position in this list tells the views apart: 0 is the single item, 1 is the total.
        popup.Lst_ShowOJ = [Single(root, popup), Total(root, popup)];
        var hint = Labels.Text(
            PopupWords.Of(PopupWords.TapToContinue),
            TypeSize.Body,
            Palette.Muted,
            Alignment.MiddleCenter
        );
        hint.Keep(PopupWords.TapToContinue).In(root.Transform).Sized(600, 32).At(Anchor.Bottom, 0, 40);
        // OK runs the same handler as a tap on the cover, so both ways go on alike.
        var ok = PopupWords.Words(ButtonKind.Primary, PopupWords.Ok, popup.ResponseButtonClose);
        ok.In(root.Transform).At(Anchor.Bottom, 0, 88);
        popup.ConfirmButtonOJ = ok.Entity;
        popup.ShowAnimator = Motion(root, popup);
        return root;
    }

    /// <summary>A dim over the whole screen that takes every tap as the popup's close.</summary>
    static void TapCover(Entity root, UI_Popup_Showing popup)
    {
        var cover = UiNode.Stretched("Cover", root.Transform).AddComponent<Cover>();
        cover.Color = Palette.Dim with { A = 0.88f };
        cover.OnClick.AddListener(popup.ResponseButtonClose);
    }

    /// <summary>The view of one item: a burst of light behind the element's parent.</summary>
    static Entity Single(Entity root, UI_Popup_Showing popup)
    {
        var view = UiNode.Stretched("OneByOne", root.Transform);
        var effect = UiNode.Create("Burst", view.Transform);
        effect.Rect().SizeDelta = new Vector2(BurstSize, BurstSize);
        var glow = Compose.Picture(effect, SpriteNames.Glow, Palette.Action with { A = 0.7f }, false);
        // The glow lets taps through to the cover beneath.
        glow.RaycastTarget = false;
        var ring = Compose.Layer(
            effect.Transform,
            "Ring",
            "ring",
            Palette.Lighter(Palette.Action, 0.4f) with
            {
                A = 0.35f,
            },
            150
        );
        ring.Kind = ImageKind.Simple;
        // PopOnEnable replays the burst's pop whenever this entity is enabled again, so switching
        // it off and on is enough for a new reward.
        effect.Add(new PopOnEnable());
        popup.OneByOneShowEffectOJ = effect;
        // The holder is a sibling of the burst, not its child or parent, so Motion can scale the
        // item without scaling the light.
        var holder = UiNode.Create("Item", view.Transform);
        holder.Rect().SizeDelta = new Vector2(ItemSize, ItemSize);
        popup.ShowParentTr = holder.Transform;
        return view;
    }

    /// <summary>The view of every item of a box, in rows.</summary>
    static Entity Total(Entity root, UI_Popup_Showing popup)
    {
        var view = UiNode.Stretched("All", root.Transform);
        var grid = Layouts.Grid(CellSize, CellSize, Space.Of(3)).In(view.Transform);
        grid.Rect().Stretch(120, 160, 120, 160);
        grid.Aligned(Alignment.MiddleCenter);
        popup.AllShowParentTr = grid.Transform;
        // The total starts hidden and the single view starts active, so the popup opens on one
        // item.
        view.SetActive(false);
        return view;
    }

    /// <summary>"StartSizeUp" pops the shown item in; "None" drops any pop still running.</summary>
    static UiAnimator Motion(Entity root, UI_Popup_Showing popup)
    {
        var animator = root.AddComponent<UiAnimator>();
        animator.OnTrigger(
            UI_Popup_Showing.SizeUpTrigger,
            () =>
            {
                // The holder is read when the trigger fires, not when the template is built. It
                // grows from a quarter of its size, 60 of 240 units, and OutBack carries it a
                // little past full size before it settles.
                var item = (RectTransform)popup.ShowParentTr;
                item.LocalScale = new Vector3(PopFrom, PopFrom, 1);
                // With no sound player set, the pop is silent.
                Button.SoundPlayer?.Invoke(SoundNames.RewardPop);
                Tween.Scale(item, 1f, PopSeconds).SetEase(Ease.OutBack).SetUnscaled();
            }
        );
        animator.OnState(
            UI_Popup_Showing.IdleState,
            () =>
            {
                // The tween must stop before the scale is reset, or its next step would overwrite
                // full size.
                UiSystem.Of(root.World).Tweens.StopAll(popup.ShowParentTr.Entity);
                popup.ShowParentTr.LocalScale = Vector3.One;
            }
        );
        return animator;
    }
}
