/*
 * Builds the advert's entity tree by hand and wires it to an AdvertPanel component on the root.
 * Register hands Build to TemplateCatalog as the maker for AdManager.PanelPath, and the store
 * gallery also calls Build directly. Build only places the parts and fills the panel's fields;
 * running the countdown and closing are left to AdvertPanel.
 */
using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Store;

/// <summary>The house advert: a dimmed screen, a labelled panel with the game's own pitch, its countdown and close.</summary>
public static class HouseAdvert
{
    static readonly Vector2 PanelSize = new(760, 420);

    public static void Register() => TemplateCatalog.Register(AdManager.PanelPath, Build);

    static string T(int index) => TextDataManager.GetTextData(index);

    public static Entity Build()
    {
        // The root has no parent yet, so the caller must attach it; its stretch then fits whatever
        // it is put under.
        var root = Node("House Advert", null);
        root.Rect().Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = Palette.Dim;
        var advert = root.AddComponent<AdvertPanel>();
        var panel = Compose.Picture(Node("Panel", root.Transform), SpriteNames.PopupFrame, Color.White);
        panel.Sized(PanelSize.X, PanelSize.Y).At(Anchor.Center);
        var (tag, words) = StoreArt.Tag(
            panel.Transform,
            "Label",
            Palette.Action,
            Anchor.TopLeft,
            new Vector2(120, 34),
            new Vector2(16, -14)
        );
        // Tag returns its label empty, so the words are set here, and Keep then ties them to the
        // same index, as StoreArt.Kept does in one call.
        words.Text = T(StoreTexts.Advert);
        words.Keep(StoreTexts.Advert);
        _ = tag;
        StoreArt.Kept(
            panel.Transform,
            StoreTexts.AdvertLine,
            Anchor.Top,
            new Vector2(520, 36),
            new Vector2(0, -16),
            TypeSize.Body,
            Palette.Muted
        );
        var box = Compose.Picture(Node("Picture", panel.Transform), "box_golden", Color.White, false);
        box.RaycastTarget = false;
        box.Sized(170, 170).At(Anchor.Left, 48, 10);
        var pitch = Labels
            .Text(T(StoreTexts.AdvertPitch), TypeSize.Heading, Palette.Text, Alignment.MiddleLeft, true)
            .Outlined(2)
            .Keep(StoreTexts.AdvertPitch);
        pitch.In(panel).Sized(460, 150).At(Anchor.Right, -40, 30);
        var countdown = Node("Countdown", panel.Transform);
        countdown.Rect().SizeDelta = new Vector2(300, 48);
        // With both anchors and the pivot on one corner, SizeDelta is the real size and the
        // position is that corner's offset: the row spans 40 to 340 across the 760 wide panel.
        countdown.Rect().AnchorMin = countdown.Rect().AnchorMax = countdown.Rect().Pivot = Anchor.BottomLeft;
        countdown.Rect().AnchoredPosition = new Vector2(40, 36);
        StoreArt.Kept(
            countdown.Transform,
            StoreTexts.RewardIn,
            Anchor.Left,
            new Vector2(170, 48),
            Vector2.Zero,
            TypeSize.Body,
            Palette.Muted
        );
        advert.CountdownOJ = countdown;
        // The caption is 170 wide from the same left edge, so 176 leaves a gap of 6 before the
        // number.
        advert.Text_Countdown = StoreArt.Text(
            countdown.Transform,
            "Seconds",
            Anchor.Left,
            new Vector2(80, 48),
            new Vector2(176, 0),
            TypeSize.Display,
            Palette.Action
        );
        // This lies over much of the countdown's place, and Build hides neither, so which of the
        // two shows is left to AdvertPanel.
        advert.EarnedOJ = StoreArt
            .Kept(
                panel.Transform,
                StoreTexts.RewardEarned,
                Anchor.Bottom,
                new Vector2(300, 40),
                new Vector2(-150, 40),
                TypeSize.Heading,
                Palette.Confirm
            )
            .Entity;
        advert.CloseButtonOJ = StoreArt
            .Action(
                panel.Transform,
                ButtonKind.Secondary,
                StoreTexts.Close,
                advert.ResponseBtn_Close,
                new Vector2(180, 56),
                Anchor.BottomRight,
                new Vector2(-32, 28)
            )
            .Entity;
        return root;
    }
}
