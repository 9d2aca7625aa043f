/*
 * Opens the notice popups with hand-made data and checks which texts, buttons and objects they
 * show and what Yes does. Data builds the input from a title, a main text and further entries that
 * each popup reads in its own way; callbacks are attached to it before opening. Most popups open
 * through the bed's frame, while the name change is instantiated and opened by hand. Shown turns a
 * list of objects into flags, so one comparison covers those that must be hidden too.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using static Tallowick.Client.Tests.Popups.PopupBed;

namespace Tallowick.Client.Tests.Popups;

public sealed class NoticePopupTests : IDisposable
{
    readonly PopupBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// An empty title does not blank the heading: the second popup still reads "Notice".
    /// </summary>
    [Fact]
    public void A_notice_shows_its_texts_and_keeps_its_heading_without_a_title()
    {
        var titled = bed.Open<UI_Popup_NoticeNormal>(UIPOPUP.POPUPNOTICENORMAL, Data("Mailbox", "All read."));
        Assert.Equal(("Mailbox", "All read."), (titled.Text_Title.Text, titled.Text_Main.Text));
        var plain = bed.Open<UI_Popup_NoticeNormal>(UIPOPUP.POPUPNOTICENORMAL, Data("", "Network down."));
        Assert.Equal(("Notice", "Network down."), (plain.Text_Title.Text, plain.Text_Main.Text));
    }

    /// <summary>
    /// The flags stand for the two confirming buttons in list order. With no entry the first is
    /// shown; BtnDelete and the plain number 1 both pick the second.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { true, false })]
    [InlineData(NoticeSelectiveConfirmBtnKind.BtnDelete, new[] { false, true })]
    [InlineData(1, new[] { false, true })]
    public void A_question_shows_the_confirming_button_its_first_entry_names(object? kind, bool[] shown)
    {
        // The null case passes no entry at all, which is not the same as passing a null one.
        var data = kind is null ? Data("", "Sure?") : Data("", "Sure?", kind);
        var popup = bed.Open<UI_Popup_NoticeSelective>(UIPOPUP.POPUPNOTICESELECTIVE, data);
        Assert.Equal(shown, Shown(popup.Lst_ComfirmBtnOJ));
    }

    [Theory]
    [InlineData(PermissionTxtKind.Ask, true)]
    [InlineData(PermissionTxtKind.Denied, false)]
    public void Permission_yes_closes_first_and_goes_on_only_for_the_question(PermissionTxtKind kind, bool goesOn)
    {
        var data = Data("", "", kind);
        var stillOpen = new List<bool>();
        // Notes at the moment of the call whether a popup is still open. A single false therefore
        // proves two things: the callback ran once, and it ran after the close.
        data.Set_CallbackNext(() => stillOpen.Add(bed.Frame.Lst_popup.Count > 0), PopupButton.Yes);
        var popup = bed.Open<UI_Popup_NoticePermission>(UIPOPUP.POPUPNOTICEPERMISSION, data);
        Assert.Equal(
            [kind == PermissionTxtKind.Ask, kind == PermissionTxtKind.Denied],
            Shown(popup.Lst_PicturePermissionTxts)
        );

        popup.ResponseButtonYes();

        Assert.Empty(bed.Frame.Lst_popup);
        // For Denied the list must stay empty, as Yes then closes without going on.
        Assert.Equal(goesOn ? [false] : [], stillOpen);
    }

    [Fact]
    public void A_new_permission_notice_asks()
    {
        // No kind is passed, so this checks the value the popup falls back on.
        var popup = bed.Open<UI_Popup_NoticePermission>(UIPOPUP.POPUPNOTICEPERMISSION, Data("", ""));
        Assert.Equal(PermissionTxtKind.Ask, popup.TxtPermissionKnd);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void The_detail_question_shows_one_line_object_per_line(int lines)
    {
        var texts = Enumerable.Range(1, lines).Select(i => (object)$"line {i}").ToArray();
        var popup = bed.Open<UI_Popup_NoticeDetailSelective>(
            UIPOPUP.POPUPNOTICEDETAILSELECTIVE,
            Data("Leave?", "", texts)
        );
        var objects = popup.Lst_MessageOJ.Count;
        // The expectation follows the number of line objects the popup has: with 3 lines only the
        // first three are on, and with 9 every object whose index is below 9 is.
        Assert.Equal(Enumerable.Range(0, objects).Select(i => i < lines), Shown(popup.Lst_MessageOJ));
        Assert.Equal("line 2", popup.Lst_TextMessage[1].Text);
        Assert.Equal("Leave?", popup.Text_title.Text);
    }

    [Theory]
    [InlineData(ITEMTYPE.BOX, 0.7f)]
    [InlineData(ITEMTYPE.GOLD, 0.7f)]
    [InlineData(ITEMTYPE.EXP, 1f)]
    public void The_gained_item_notice_draws_large_art_smaller(ITEMTYPE type, float scale)
    {
        var popup = bed.Open<UI_Popup_NoticeGainItem>(
            UIPOPUP.POPUPNOTICEGAINITEM,
            Data("", "Sent to your mailbox.", new GainItem(type, 2, 1))
        );
        // The element is looked up below the item parent once the popup is open, and its scale is
        // compared to three decimals.
        var element = popup.ItemParentTr.Entity.GetComponentInChildren<UIItem_GainItem>()!;
        Assert.Equal(scale, element.Lst_GainItemOJ[(int)GainItemKind.Item].Transform.LocalScale.X, 3);
        Assert.Equal("Sent to your mailbox.", popup.Text_Main.Text);
    }

    [Theory]
    [InlineData(ChangeNameKind.UserName, ChangePurchaseType.Pay, "Change Nickname", "200", true)]
    [InlineData(ChangeNameKind.ClanName, ChangePurchaseType.Pay, "Change Clan Name", "500", true)]
    [InlineData(ChangeNameKind.ClanTag, ChangePurchaseType.Pay, "Change Clan Tag", "300", true)]
    [InlineData(ChangeNameKind.ClanTag, ChangePurchaseType.Free, "Change Clan Tag", "0", false)]
    public void The_name_change_shows_the_price_of_its_kind_only_when_paid(
        ChangeNameKind kind,
        ChangePurchaseType purchase,
        string label,
        string price,
        bool priceShown
    )
    {
        // Three different prices, so a popup that read the constant of another kind would show the
        // wrong number.
        Constant(ConstValue_TYPE.Const_NickNameChangePrice, 200);
        Constant(ConstValue_TYPE.Const_ChangeClanNamePrice, 500);
        Constant(ConstValue_TYPE.Const_ClanTagChangePrice, 300);
        var popup = bed
            .Client.World.Instantiate("Prefebs/UI_POPUPCONFIRMCHANGENAME")!
            .GetComponent<UI_Popup_ConfirmChangeName>()!;
        var data = Data("", "", kind, purchase, "Nova");
        var answered = 0;
        data.Set_CallbackNext(() => answered++, PopupButton.Yes);
        // The data goes in before opening, because the label, name and price checked below come
        // from it.
        popup.Set_BaseData(data);
        popup.Set_Open();

        Assert.Equal(
            (label, "Nova", price),
            (popup.Text_PopupName.Text, popup.Text_ChangTxt.Text, popup.Text_Price.Text)
        );
        // The price and the currency picture are shown or hidden together. In the free case the
        // text is still set, to "0", but both are hidden.
        Assert.Equal([priceShown, priceShown], Shown([popup.Text_Price.Entity, popup.Image_BuyType.Entity]));

        popup.ResponseButtonYes();
        // The callback must run exactly once, and unlike the permission notice this popup stays
        // alive afterwards.
        Assert.Equal(1, answered);
        Assert.True(EngineObject.Alive(popup) && !popup.Entity.ActiveSelf, "hidden, never closed");
    }

    /// <summary>
    /// Replaces the entry in the shared table, so it has to run before the popup reads its price.
    /// Key and ConsIdx carry the same number.
    /// </summary>
    static void Constant(ConstValue_TYPE kind, uint value) =>
        TableDataManager.instance.Infos_ConstValues[(byte)kind] = new Infos_constValue
        {
            ConsIdx = (byte)kind,
            ConsVal = value,
        };
}
