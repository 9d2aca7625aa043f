/*
 * Builds the offer button to the right of the medal count and hands its entity and time label to
 * the lobby object. It starts hidden, and only its name is filled in here; the time label stays
 * empty until it is given text.
 */
using System.Numerics;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby;

/// <summary>The timed store offer beside the header: a gift with its name and the time it has left.</summary>
public static partial class LobbyScreen
{
    static readonly Vector2 OfferSize = new(184, 80);
    const float OfferIcon = 48;

    static void StoreOffer(Transform root, UI_Lobby lobby)
    {
        var offer = Buttons.Icon("store", lobby.ResponseButton_PopupStore, ButtonKind.Secondary, OfferSize.Y);
        // Adds up what stands to the left: 16 + 296 + 8 + 136 + 8 = 464. A change to the header or
        // medal width moves the offer along.
        var left = Edge + HeaderSize.X + TileGap + MedalSize.X + TileGap;
        offer.In(root).Sized(OfferSize.X, OfferSize.Y).At(Anchor.TopLeft, left, -Edge);
        var face = ContentOf(offer);
        var icon = Picture(
            At("Gift", face, Anchor.Left, new Vector2(OfferIcon, OfferIcon), new Vector2(10, 0)),
            "reward_box"
        );
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Name and time each get a box 36 high on an 80 high face, the name in the upper part;
        // both start at 64, past the gift that ends at 58.
        var name = Label(face, TypeSize.Body, Alignment.MiddleLeft, new(64, 36, 8, 8));
        name.Text = Text(LobbyTexts.Offer);
        var time = Label(face, TypeSize.Body, Alignment.MiddleLeft, new(64, 8, 8, 36));
        time.Color = Palette.Action;
        lobby.Text_popupStoreRemainTime = time;
        lobby.PopupStoreOJ = offer.Entity;
        offer.Entity.SetActive(false);
    }
}
