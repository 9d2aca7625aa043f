/*
 * Drives the popup that presents gained items one at a time. Show opens it with a kind and items
 * and counts close callbacks in a field, while Tap waits until the popup accepts a tap and then
 * presses close. Box openings add a final page with all items together; the other kinds tested
 * close after the last item.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Tests.Popups.PopupBed;

namespace Tallowick.Client.Tests.Popups;

public sealed class ShowingPopupTests : IDisposable
{
    readonly PopupBed bed = new();
    int closed;

    public void Dispose() => bed.Dispose();

    UI_Popup_Showing Show(ShowingKind kind, params GainItem[] items)
    {
        // The list carries the kind first and the items after it, so the popup's data is read by
        // position.
        var data = Data("", "", [kind, .. items]);
        data.Set_CallbackNext(() => closed++, PopupButton.Close);
        return bed.Open<UI_Popup_Showing>(UIPOPUP.POPUPSHOWING, data);
    }

    /// <summary>Waits out the guard against quick taps, then taps.</summary>
    void Tap(UI_Popup_Showing popup)
    {
        bed.Client.Until(() => popup.CanTouchSkipBtn);
        popup.ResponseButtonClose();
    }

    static GainItem Hero() => new(ITEMTYPE.UNIT, new User_Units(0, 10002, 2, 3));

    [Fact]
    public void A_box_shows_its_items_one_by_one_then_all_together_then_closes_at_once()
    {
        var popup = Show(
            ShowingKind.BoxOpen,
            new GainItem(ITEMTYPE.GOLD, 0, 500),
            Hero(),
            new GainItem(ITEMTYPE.GEM, 0, 20)
        );
        Assert.Single(popup.CreatedItems);
        Assert.Equal("You Got It!", popup.Text_ShowName.Text);
        Assert.False(popup.ConfirmButtonOJ.ActiveSelf);

        // This press comes straight after opening, before the guard has lifted, so it must not
        // advance to the second item.
        popup.ResponseButtonClose();
        Assert.Single(popup.CreatedItems);

        Tap(popup);
        Assert.Equal("New Hero!", popup.Text_ShowName.Text);
        Tap(popup);
        // Items already shown stay in the created list but are switched off, so after three items
        // only the last is active.
        Assert.Equal([false, false, true], popup.CreatedItems.Select(t => t.Entity.ActiveSelf));
        Assert.Equal([true, false], Shown(popup.Lst_ShowOJ));

        Tap(popup);
        Assert.Equal("Reward!", popup.Text_ShowName.Text);
        Assert.Equal([false, true], Shown(popup.Lst_ShowOJ));
        Assert.All(popup.CreatedItems, t => Assert.True(t.Entity.ActiveSelf && t.Parent == popup.AllShowParentTr));

        // The page with all items needs no waiting: a direct press closes it, and the callback has
        // run once.
        popup.ResponseButtonClose();
        Assert.Empty(bed.Frame.Lst_popup);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The same hero is used for each kind, so the caption differs by kind: only the shop purchase
    /// announces "New Hero!" here.
    /// </summary>
    [Theory]
    [InlineData(ShowingKind.UserlvUp, "LEVEL UP")]
    [InlineData(ShowingKind.BattlePassReward, "Battle Pass Reward")]
    [InlineData(ShowingKind.BuyShopItem, "New Hero!")]
    public void Other_showings_close_after_the_last_item(ShowingKind kind, string caption)
    {
        var popup = Show(kind, Hero());
        Assert.Equal(caption, popup.Text_ShowName.Text);
        Assert.True(popup.ConfirmButtonOJ.ActiveSelf);

        Tap(popup);

        Assert.Empty(bed.Frame.Lst_popup);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_showing_with_nothing_to_show_closes_on_the_first_tap()
    {
        // With no items there is nothing to step through, so a press without the usual wait closes
        // it.
        var popup = Show(ShowingKind.UserlvUp);
        popup.ResponseButtonClose();
        Assert.Empty(bed.Frame.Lst_popup);
    }
}
