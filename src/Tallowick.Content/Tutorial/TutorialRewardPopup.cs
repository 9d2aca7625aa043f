/*
 * Assembles the tutorial reward popup and registers its builder under the popup's id. Build loads
 * the reward pictures first, then creates the dialog, whose callback calls Slot for indices 0 to 2
 * and lays the results in a row above the closing button. Slot stretches a goods half and a card
 * half over the same area and appends their parts to the popup's lists. Those lists run in
 * parallel: entry i of each belongs to slot i, so slots are built in ascending order and each call
 * adds one entry to every list it touches.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Tutorial;

/// <summary>The gifts of a finished tutorial section: three slots, each a goods tile or a card.</summary>
public static class TutorialRewardPopup
{
    const int Title = 12150;
    const float SlotSize = 180;

    public static void Register() => NoticeTemplates.Popup(UIPOPUP.POPUPTUTORIALREWARD, Build);

    static Entity Build()
    {
        // The popup names its pictures as the reward tables do ("reward_2", "ClassBacground_3", ...).
        RewardSprites.Ensure();
        var root = Dialog.For<UI_Popup_TutorialReward>(
            DialogSize.Medium,
            PopupWords.Of(Title),
            popup =>
            {
                var slots = new Component[3];
                for (var i = 0; i < slots.Length; i++)
                    slots[i] = Slot(popup, i);
                return
                [
                    Layouts.Row(Theme.Space.Of(3), slots).Aligned(Alignment.MiddleCenter).Flexible(1, 1),
                    PopupWords.Words(ButtonKind.Primary, PopupWords.Ok, popup.ResponseButtonClose),
                ];
            }
        );
        root.KeepHeading(Title);
        return root;
    }

    /// <summary>
    /// Builds both halves without choosing between them, and leaves count and level texts empty. An
    /// added or reordered part has to keep the lists aligned, or a later slot's picture would pair
    /// with another slot's number.
    /// </summary>
    static Component Slot(UI_Popup_TutorialReward popup, int index)
    {
        // The slot is 180 wide and 220 high. The 150-square tile below is anchored to its top,
        // which leaves 70 units under the tile.
        var slot = UiNode.Create<Engine.Ui.Layout.LayoutElement>("Slot " + index).Sized(SlotSize, SlotSize + 40);
        var goods = UiNode.Stretched("Goods", slot.Transform);
        var tile = Compose.Picture(UiNode.Create("Tile", goods.Transform), SpriteNames.PanelRaised, Color.White);
        tile.RaycastTarget = false;
        tile.Sized(SlotSize - 30, SlotSize - 30).At(Anchor.Top);
        popup.Lst_ImageGood.Add(Picture(tile.Transform, "Icon", 22));
        popup.Lst_TextGoodNum.Add(Count(goods.Transform));
        popup.Lst_RwdItemGoodOJ.Add(goods);

        var card = UiNode.Stretched("Card", slot.Transform);
        var frame = UiNode.Stretched("Frame", card.Transform, 30, 40, 30, 0);
        var bg = Compose.Picture(frame, SpriteNames.CardFrame(1), Color.White);
        bg.RaycastTarget = false;
        popup.Lst_ImageCardClassBg.Add(bg);
        var well = Compose.Layer(frame.Transform, "Well", SpriteNames.PanelDark, Color.White, 8);
        well.Rect().Stretch(8, 8, 8, 8);
        popup.Lst_ImageCardIcon.Add(Picture(well.Transform, "Picture", 8));
        var rank = UiNode.Create<Image>("Rank", frame.Transform);
        rank.PreserveAspect = true;
        rank.RaycastTarget = false;
        rank.Sized(40, 40).At(Anchor.TopLeft, -10, 10);
        popup.Lst_ImageCardClassIcon.Add(rank);
        popup.Lst_TextCardLv.Add(Count(card.Transform));
        popup.Lst_RwdItemCardOJ.Add(card);
        return slot;
    }

    static Label Count(Transform parent) =>
        Labels.Text("", TypeSize.Heading, Palette.Text, Alignment.MiddleCenter).Outlined(2).In(parent).Strip(false, 36);

    /// <summary>
    /// The same inset applies to all four sides, and the image takes no raycasts, so it does not
    /// catch clicks. No sprite is set here.
    /// </summary>
    static Image Picture(Transform parent, string name, float inset)
    {
        var image = UiNode.Stretched(name, parent, inset, inset, inset, inset).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
