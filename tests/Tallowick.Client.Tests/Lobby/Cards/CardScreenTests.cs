/*
 * Checks how the card screen keeps its state straight over reopening, dropped requests, detail
 * views and a finished combination. Each test changes the player's data or the screen's fields by
 * hand, calls the handler in question and reads the modes, lists and labels. The web layer is
 * stood in for by its own flags: IsWebConnecting says whether a request is in flight, and
 * IsCardJobProcessing whether the screen is waiting for one.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Transport;

namespace Tallowick.Client.Tests.Lobby.Cards;

/// <summary>
/// xUnit makes a new instance for each test, so each opens a screen of its own through the rig,
/// although Player is reached through a static instance.
/// </summary>
public sealed class CardScreenTests : IDisposable
{
    readonly CardScreenRig rig = new();

    UI_Card Screen => rig.Screen;

    static User Player => UserDataManager.instance.user;

    public void Dispose() => rig.Dispose();

    CardInfo Hero(int gain) => Screen.GetCardInfo(gain, CardListKind.Hero)!;

    [Fact]
    public void A_second_opening_starts_over_on_the_hero_tab_with_nothing_picked()
    {
        // Leaves something behind in each place the reopening must clear: another tab, a sale
        // list, a target card and the upgrade mode.
        Screen.Force_CardListToggle(CardListKind.Weapon);
        Screen.ResponseBtn_TrySell();
        Screen.Lst_SellCardIndexies.AddRange([2, 3]);
        Screen.NowSelectCardInfo = Hero(4);
        Screen.ResponseBtn_TryUpgrade();
        Screen.set_Close();

        Screen.set_refresh();

        Assert.Equal(
            (CardUIModeKind.Normal, CardListKind.Hero, 0, 0, 0, (CardInfo?)null),
            (
                Screen.NowModeKind,
                Screen.NowCardListViewKind,
                Screen.Lst_SellCardIndexies.Count,
                Screen.Lst_UpgredeMaterialCardIndexies.Count,
                Screen.Lst_ExceptCards.Count,
                Screen.TargetCardInfo
            )
        );
        // The toggle is checked apart from NowCardListViewKind, because the tab that looks
        // selected must agree with the list shown.
        Assert.True(Screen.Lst_Toggles[(int)CardListKind.Hero].IsOn);
    }

    [Fact]
    public void A_job_whose_request_the_web_layer_dropped_frees_the_back_button_but_not_one_still_waiting()
    {
        Screen.NowSelectCardInfo = Hero(1);
        Screen.ResponseBtn_TryUpgrade();
        // Sets up a job that is still waiting: with both flags on, three frames pass and the back
        // button must still do nothing.
        Screen.IsCardJobProcessing = true;
        var web = web_Manager.Getsingleton;
        web.IsWebConnecting = true;
        rig.Host.Step(3);
        Screen.ResponseBtn_Back();
        Assert.Equal(CardUIModeKind.Upgrade, Screen.NowModeKind);

        // A time-out drops the request and its completion: nothing is in flight any more.
        web.IsWebConnecting = false;
        // The screen notices that the connection has ended while stepping a frame, so the step has
        // to come before the next press.
        rig.Host.Step();
        Screen.ResponseBtn_Back();
        Assert.Equal(CardUIModeKind.Normal, Screen.NowModeKind);
    }

    [Fact]
    public void An_upgrade_without_materials_sends_nothing_and_leaves_the_screen_free()
    {
        Screen.NowSelectCardInfo = Hero(1);
        Screen.ResponseBtn_TryUpgrade();
        Screen.ResponseBtn_Upgrade();
        // The sending method is called directly as well, so the refusal is checked there and not
        // only behind the button.
        Screen.TryWebRequest_Upgrede();
        // A job flag left on with no request to answer it would keep the back button locked.
        Assert.False(Screen.IsCardJobProcessing);
        Assert.Empty(web_Manager.Getsingleton.Que_NetData);
        Assert.False(web_Manager.Getsingleton.IsWebConnecting);
    }

    [Theory]
    [InlineData(1, 1, true, false)]
    [InlineData(2, 10, false, true)]
    [InlineData(5, 10, false, false)]
    [InlineData(5, 3, true, false)]
    public void The_detail_view_offers_an_upgrade_below_the_highest_level_and_a_combination_below_the_top_rank(
        int rank,
        int level,
        bool upgrade,
        bool combine
    )
    {
        // The rank and level are set on a copy, so the screen's own card 4 stays as it is. At
        // level 10 the upgrade goes: rank 2 then offers a combination, while rank 5, the top,
        // offers neither.
        var card = new CardInfo(Hero(4)) { ItRk = rank, RefLv = level };
        Screen.Set_DetailView(card);
        Assert.Equal(
            (upgrade, combine),
            (
                Screen.Lst_DetailInfoBtnOJ[(int)DetailInfoButtonKind.Upgrede].ActiveSelf,
                Screen.Lst_DetailInfoBtnOJ[(int)DetailInfoButtonKind.Combine].ActiveSelf
            )
        );
    }

    [Fact]
    public void A_second_option_effect_on_a_value_reads_the_number_the_first_one_left()
    {
        const uint Gear = 41999;
        TableDataManager.instance.Infos_OptionItems[Gear] = new Infos_OptionItem
        {
            OtIdx = Gear,
            OtData =
            [
                new OptionData { OpTp = OptionEffectKind.MainSkillDamage_P, DefaultVal = 100 },
                new OptionData { OpTp = OptionEffectKind.SubSkillDamage_P, DefaultVal = 50 },
                new OptionData(),
            ],
        };
        // Other options are cleared first, so that the plain value is read with no effect on it.
        Player.User_OptionItems.Clear();
        Screen.Set_DetailView(Hero(4));
        var plain = float.Parse(Screen.Text_SkillAtk.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Fits the option item to hero card 4; ItOpRks holds one rank for each entry of OtData,
        // with 0 for the empty third.
        Player.User_OptionItems[7] = new User_OptionItem
        {
            GainOpIdx = 7,
            OpIdx = Gear,
            ItRk = 1,
            ItOpRks = [1, 1, 0],
            EqItTp = ITEMTYPE.UNIT,
            EqItIdx = 4,
            EqSlotIdx = 1,
        };

        Screen.Set_DetailView(Hero(4));

        // Plus 10 % and then plus 5 %, each rounded to a whole number as skill damage is.
        var once = MathF.Floor(plain * 1.1f + 0.5f);
        // The second effect works on the rounded result of the first. A plain 200 becomes 220 and
        // then 231, where adding 15 % at once would give 230.
        var twice = MathF.Floor(once * 1.05f + 0.5f);
        Assert.Equal($"<color=#00FF00>{twice}</color>", Screen.Text_SkillAtk.Text);
    }

    [Fact]
    public void After_a_combination_every_card_off_the_new_rank_is_excluded_not_only_the_cells_in_view()
    {
        // Sixty rank-2 cards at level 6: fit for the rank-2 target, no longer once it is rank 3.
        for (ushort gain = 20; gain < 80; gain++)
            Player.User_Units[gain] = new User_Units(gain, 10003, 2, 6);
        // The sixty cards exist only in the player's data until the screen reads it again and
        // redraws its cells.
        Screen.RefreshUserCardData();
        Screen.RefreshCellsInScroll();
        Screen.NowSelectCardInfo = Hero(12);
        Screen.ResponseBtn_TryCombination();
        // Card 79 is the last one added, and it may be picked before the combination, so the later
        // exclusion is a real change.
        Assert.False(Screen.IsContainInExceptLst(79));
        // Imitates the server's result: the target rises to rank 3 at level 1, and material 7 is
        // marked as used up by a 0 index.
        Player.User_Units[12].ItRk = 3;
        Player.User_Units[12].RefLv = 1;
        Player.User_Units[7].Unitidx = 0;

        Screen.Compelte_CardCombination();

        // Goes through the whole list and not the drawn cells, because a card further down would
        // otherwise become pickable on scrolling.
        foreach (var card in Screen.Cards(CardListKind.Hero))
            Assert.True(Screen.IsContainInExceptLst(card.GainCardIdx), $"card {card.GainCardIdx} may still be picked");
    }

    [Fact]
    public void Leaving_with_the_detail_view_open_gives_the_next_screen_its_top_bar_back()
    {
        var top = rig.Client.World.FindFirst<Tallowick.Client.Lobby.Frame.Top.UI_Top>()!;
        // The top bar is registered by hand, so that the card screen can find it through the
        // manager to hide it and show it again.
        Tallowick.Client.Core.Frame.UI_Manager.Getsingleton.Dic_UILst[Tallowick.Client.Core.Frame.UI.TOP] = top;
        Screen.Set_CardDetailView(CardDetailViewKind.DetailInfo, Hero(4));
        Assert.False(top.Entity.ActiveSelf);

        // Closes without leaving the detail view first, so closing itself has to undo the hiding;
        // otherwise the next screen would open without its top bar.
        Screen.set_Close();

        Assert.True(top.Entity.ActiveSelf);
        Assert.False(Screen.DetailViewParentOJ.ActiveSelf);
    }
}
