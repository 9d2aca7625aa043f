/*
 * Checks three parts of the card screens: the text of gear effects, the guide book and the boost
 * list. The effect texts are compared as whole strings with their colour tags, so spacing and
 * signs count as well. The book and the boost list are created from their screen templates, filled
 * by their own opening methods and then read through their cards, rows and labels. An
 * OptionPanelRig is made before each test and disposed after it.
 */
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Lobby.Cards.Book;
using Tallowick.Client.Lobby.Cards.Buffs;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content.Lobby.Cards.Book;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Tests.Cards.OptionPanelRig;

namespace Tallowick.Client.Tests.Cards;

/// <summary>How gear effects read, the guide book's ranks and rewards, and the boost list's rows.</summary>
public sealed class GearWordsAndBookTests : IDisposable
{
    readonly OptionPanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Holds the opening tag alone; the expected lines add the closing tag themselves.
    /// </summary>
    const string Red = "<color=#FF3E3E>";

    /// <summary>
    /// The kind decides the colour here, not the sign: MoveSpeed_N is red even at +2.5, and MaxHP_P
    /// stays plain at -1.5.
    /// </summary>
    [Theory]
    [InlineData(OptionEffectKind.MaxHP_P, 13f, "Max HP  +13%")]
    [InlineData(OptionEffectKind.MaxHP_P, -1.5f, "Max HP  -1.5%")]
    [InlineData(OptionEffectKind.MaxHP_P, 0f, "Max HP")]
    [InlineData(OptionEffectKind.MoveSpeed_N, 2.5f, Red + "Move speed  +2.5%</color>")]
    [InlineData(OptionEffectKind.MoveSpeed_N, -2f, Red + "Move speed  -2%</color>")]
    public void An_effect_line_is_coloured_by_its_kind_and_a_zero_value_reads_as_the_description_alone(
        OptionEffectKind kind,
        float value,
        string line
    ) => Assert.Equal(line, OptionEffectText.ByKind(kind, value));

    [Fact]
    public void The_tip_reddens_zero_and_the_reroll_window_colours_by_sign_and_the_book_reads_ranges()
    {
        // Unlike the plain effect line, the tip keeps a zero and writes it out as 0%.
        Assert.Equal(Red + "Max HP  0%</color>", OptionEffectText.Tip(OptionEffectKind.MaxHP_P, 0));
        // BySign turns the rule round: a loss is red though its kind is MaxHP_P, and a gain is
        // plain though its kind is MoveSpeed_N.
        Assert.Equal(Red + "Max HP  -3%</color>", OptionEffectText.BySign(OptionEffectKind.MaxHP_P, -3));
        Assert.Equal("Move speed  +4%", OptionEffectText.BySign(OptionEffectKind.MoveSpeed_N, 4));
        Assert.Equal("Max HP  +5%~+8%", OptionEffectText.Range(OptionEffectKind.MaxHP_P, 5, 8));
        Assert.Equal(Red + "Max HP  -3%~-6%</color>", OptionEffectText.Range(OptionEffectKind.MaxHP_N, -3, -6));
    }

    [Fact]
    public void An_effect_after_a_gap_keeps_its_own_line_and_the_gap_shows_none()
    {
        var row = new Infos_OptionItem { OtIdx = 41999 };
        row.OtData[0] = new OptionData { OpTp = OptionEffectKind.None };
        // Values are kept in tenths of a percent, so 50 reads as 5%. The step of 10 is not added
        // at level 1, or the line would read 6%.
        row.OtData[1] = new OptionData
        {
            OpTp = OptionEffectKind.MaxHP_P,
            DefaultVal = 50,
            LvUpVal = 10,
        };
        row.OtData[2] = new OptionData { OpTp = OptionEffectKind.None };
        var labels = new List<Label>();
        for (var i = 0; i < 3; i++)
            labels.Add(new Entity("Line " + i).AddComponent<Label>());
        // Label and effect are matched by position. Closing the gap would put the text on the
        // first label, while here the first and third are switched off and the second keeps its
        // line.
        OptionEffectText.Fill(labels, row, 1, [1, 1, 1], OptionEffectText.ByKind);
        Assert.Equal([false, true, false], labels.ConvertAll(l => l.Entity.ActiveSelf));
        Assert.Equal("Max HP  +5%", labels[1].Text);
    }

    /// <summary>
    /// The rank is the position, counted from 1, of the first chance that is not zero: 0, 0, 60
    /// gives 3. If all are zero the item has no rank and the result is 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 40, 30, 15, 10, 5 }, 1)]
    [InlineData(new byte[] { 0, 0, 60, 40, 0 }, 3)]
    [InlineData(new byte[] { 0, 0, 0, 0, 0 }, 0)]
    public void An_option_in_the_book_starts_at_the_first_rank_it_appears_at_not_at_its_chance(byte[] chances, int rank)
    {
        var row = new Infos_OptionItem { OtIdx = 41101, AppearItRk = chances };
        Assert.Equal(rank, UI_GuideBook.FirstRank(row));
    }

    [Fact]
    public void The_book_shows_a_new_rank_and_its_reward_on_the_next_showing_and_its_details_open_at_that_rank()
    {
        var book = (UI_GuideBook)
            World
                .Current.Instantiate(Tallowick.Content.Theme.Screen.PathOf(UI.GUIDEBOOK))!
                .GetComponent<UI_GuideBook>()!;
        // Opening the book fills the card lists, so the cards can be looked up only after this
        // call.
        book.set_Open();
        var bramble = book.Dic_DrawItemCards[CardListKind.Hero].First(c => c.CardInfo!.CardIdx == 10001);
        Assert.Equal(2, bramble.m_nItRk);

        // This changes the player's data behind the open book; the card takes it over at
        // set_refresh. With RwdItRk level with ItRk no reward is waiting, so the card's reward
        // mark is off.
        Player.User_Books[10001] = new User_Book
        {
            ItTbIdx = 10001,
            ItRk = 4,
            RwdItRk = 4,
        };
        book.set_refresh();
        Assert.Equal(4, bramble.m_nItRk);
        Assert.False(bramble.m_rewardObj.ActiveSelf);
        bramble.ResponseBtn_CardInfo();
        Assert.Equal("Epic", book.Text_RankName.Text);
        // Rewards are taken up to rank 4, so the first four of the five ranks are ticked.
        Assert.Equal([true, true, true, true, false], book.m_cardRewardCheckList.ConvertAll(c => c.ActiveSelf));

        var vest = book.GuideBookOptionItemList.First(c => c.optionItem!.OpIdx == 41102);
        vest.ResponseBtn_CardInfo();
        Assert.Equal("Rare", book.m_opItemInfoViewTxt[1].Text);
    }

    [Fact]
    public void The_boost_list_rows_read_the_clan_rate_as_a_share_of_the_normal_reward_and_count_the_items_held()
    {
        var popup = (UI_Popup_BuffItemList)
            World
                .Current.Instantiate(
                    Client.Core.Pools.ObjectPoolManager.TemplatePathOf(nameof(UIPOPUP.POPUPBUFFITEMLIST))
                )!
                .GetComponent<UI_Popup_BuffItemList>()!;
        // Builds the list in a fixed order, clan boosts before item boosts, and the rows read
        // below follow it by index.
        popup.Set_BuffList();
        Assert.Equal(
            [BUFF_TYPE.CLANGOLD, BUFF_TYPE.CLANEXP, BUFF_TYPE.ITEMEXP, BUFF_TYPE.ITEMGOLD],
            popup.BuffDataLst.ConvertAll(b => b.BuffType)
        );
        var rows = popup.ContentTr.Entity.GetComponentsInChildren<UIItem_BuffItemElement>();
        Assert.Equal("Clan Gold Boost  +10%", rows[0].Text_BuffItemName.Text);
        // The time is written in its larger units, days with hours or minutes alone, and the space
        // after "45min" is part of the text.
        Assert.Equal("2d 3h", rows[0].Lst_TextRemain[1].Text);
        Assert.Equal("45min ", rows[1].Lst_TextRemain[1].Text);
        Assert.Equal("3", rows[2].Text_BuffItemNum.Text);
        // A boost that comes from an item can be bought again from its row; the clan's boost
        // offers no such button.
        Assert.True(rows[2].BuyMoreBtnOJ.ActiveSelf);
        Assert.False(rows[0].BuyMoreBtnOJ.ActiveSelf);
    }
}
