using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby.Cards;

/// <summary>The order of the lists and what a tap may pick in the picking modes.</summary>
public sealed class CardPickingTests : IDisposable
{
    readonly CardScreenRig rig = new(Shelf);

    UI_Card Screen => rig.Screen;

    static User Player => UserDataManager.instance.user;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Heroes: 1 equipped at rank 1; 2 and 3 alike in every key (rank 3, level 4, the same hero); 4 rank 5 seen;
    /// 5 rank 3 level 4 of a lower hero; 6 to 16 rank 1 for sale; 17 and 18 rank 3 at level 5 for combining. The skill card 7 is equipped.
    /// </summary>
    static void Shelf()
    {
        Player.User_Units.Clear();
        Player.User_Units[1] = new User_Units(1, 10005, 1, 1);
        Player.User_Units[2] = new User_Units(2, 10006, 3, 4);
        Player.User_Units[3] = new User_Units(3, 10006, 3, 4);
        Player.User_Units[4] = new User_Units(4, 10002, 5, 9);
        Player.User_Units[5] = new User_Units(5, 10001, 3, 4);
        for (ushort gain = 6; gain <= 16; gain++)
            // The experience the reply reader works out for rank 1, level 1.
            Player.User_Units[gain] = new User_Units(gain, 10007, 1, 1) { RefExp = 30 };
        Player.User_Units[17] = new User_Units(17, 10003, 3, 5);
        Player.User_Units[18] = new User_Units(18, 10003, 3, 5);
        Player.User_Units[19] = new User_Units(19, 10004, 3, 10);
        Player.User_useUnit.GainUnitidx = 1;
        Player.User_useUnit.GainSkillIndexies = [7, 2];
        Player.ConfirmCardDatas[CardListKind.Hero] = [4];
    }

    List<int> Order() => Screen.Cards(CardListKind.Hero).ConvertAll(c => c.GainCardIdx);

    [Fact]
    public void The_equipped_card_leads_both_orders_and_cards_equal_in_every_key_keep_their_order()
    {
        var descending = Order();
        Assert.Equal(1, descending[0]);
        // Unseen before seen: the rank-5 card that was seen comes after every unseen one.
        Assert.Equal(4, descending[^1]);
        Assert.True(descending.IndexOf(2) < descending.IndexOf(3));

        Screen.ResponseBtn_Sorting();
        var ascending = Order();
        Assert.Equal(1, ascending[0]);
        // Same rank and level: the lower hero index first, then the two equal cards in their earlier order.
        Assert.True(ascending.IndexOf(5) < ascending.IndexOf(2));
        Assert.True(ascending.IndexOf(2) < ascending.IndexOf(3));

        for (var i = 0; i < 4; i++)
            Screen.ResponseBtn_Sorting();
        Assert.Equal(ascending, Order());
    }

    [Fact]
    public void A_sale_takes_ten_cards_and_an_eleventh_tap_shows_the_card_unpicked()
    {
        Screen.ResponseBtn_TrySell();
        for (ushort gain = 6; gain <= 16; gain++)
            Tap(gain);
        Assert.Equal(10, Screen.Lst_SellCardIndexies.Count);
        Assert.DoesNotContain(16, Screen.Lst_SellCardIndexies);
        Assert.Equal("250", Screen.Text_SellNum.Text);
        Assert.Contains(1, Screen.Lst_ExceptCards);
    }

    [Fact]
    public void A_rank_3_card_combines_with_three_of_its_rank_at_level_5_or_more_and_no_fourth()
    {
        Screen.NowSelectCardInfo = Screen.GetCardInfo(19, CardListKind.Hero);
        Screen.ResponseBtn_TryCombination();
        Assert.True(Screen.IsContainInExceptLst(2), "a rank-3 card at level 4 may be picked");
        Assert.False(Screen.IsContainInExceptLst(17));
        Assert.Equal(
            [false, false, false, true, true],
            Screen.Lst_DisableCombSlot.ConvertAll(cover => cover.ActiveSelf)
        );
        // Only two fit here; the target needs three, so the combine button refuses.
        Tap(17);
        Tap(18);
        Screen.ResponseBtn_Combination();
        Assert.False(Screen.IsCardJobProcessing);
    }

    [Fact]
    public void An_upgrade_keeps_the_card_that_crossed_a_full_chance_and_takes_no_more()
    {
        Screen.NowSelectCardInfo = Screen.GetCardInfo(6, CardListKind.Hero);
        Screen.ResponseBtn_TryUpgrade();
        Tap(7);
        Tap(8);
        Assert.Equal([7], Screen.Lst_UpgredeMaterialCardIndexies);
        Assert.Equal("100.00%", Screen.Text_SuccessPersant.Text);
        // Tapping the filled slot gives the card back.
        rig.Host.Click(Screen.Lst_UpgredeSlotCardElements[0].Rect());
        rig.Host.Step();
        Assert.Empty(Screen.Lst_UpgredeMaterialCardIndexies);
    }

    [Fact]
    public void A_tap_on_the_equipped_set_while_picking_gives_back_no_material_of_the_same_number()
    {
        // The skill card 7 is equipped (see the shelf), and hero card 7 is picked as a material.
        Screen.NowSelectCardInfo = Screen.GetCardInfo(6, CardListKind.Hero);
        Screen.ResponseBtn_TryUpgrade();
        Tap(7);
        var skill = Screen.GetEquipedCardElement(CardEquipSlotKind.Skill1)!;
        Assert.Equal(7, skill.CardInfo.GainCardIdx);
        skill.ResponseBtn_CardClick();
        Assert.Equal([7], Screen.Lst_UpgredeMaterialCardIndexies);
    }

    [Fact]
    public void A_locked_card_opens_its_detail_view_but_is_never_picked()
    {
        Player.User_Units[8].LockFlg = true;
        Screen.RefreshUserCardData();
        Screen.ResponseBtn_TrySell();
        Tap(8);
        Assert.Empty(Screen.Lst_SellCardIndexies);
        Screen.ResponseBtn_Back();
        Tap(8);
        Assert.True(Screen.DetailViewParentOJ.ActiveSelf);
        Assert.Equal(8, Screen.SelectCardInfo!.GainCardIdx);
    }

    [Fact]
    public void Leaving_a_tab_marks_its_cards_seen_and_its_new_mark_goes()
    {
        Assert.True(Screen.Lst_ToggleNewMark[(int)CardListKind.Hero].ActiveSelf);
        Screen.Force_CardListToggle(CardListKind.Weapon);
        Assert.False(Screen.Lst_ToggleNewMark[(int)CardListKind.Hero].ActiveSelf);
        Assert.Equal(19, Player.GetCardConfirmLstDatas(CardListKind.Hero).Count);
    }

    /// <summary>Taps a card's list cell, scrolling it into view first.</summary>
    void Tap(int gain)
    {
        var grid = Screen.Lst_LoopScrollRect[(int)CardListKind.Hero];
        grid.ScrollToIndex(Screen.Cards(CardListKind.Hero).FindIndex(c => c.GainCardIdx == gain));
        rig.Host.Step();
        foreach (var (_, item) in grid.ActiveItems)
            if (item.GetComponent<UIItem_CardElement>() is { } cell && cell.CardInfo.GainCardIdx == gain)
            {
                cell.ResponseBtn_CardClick();
                rig.Host.Step();
                return;
            }
        throw new Xunit.Sdk.XunitException($"card {gain} is not in the list");
    }
}
