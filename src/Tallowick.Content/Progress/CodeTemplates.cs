/*
 * Builds the popups for the quiz, coupon entry, the issued codes and the code confirmation, plus
 * the row used in the code list. Register ties the four popups to their kinds and files the row
 * under its pool path. Each builder makes the fields and buttons, stores them in the popup
 * component's public members and connects clicks to its handlers. The component then fills in
 * texts and reacts, so what is assigned here is what it has to work with.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Frame.Codes;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Progress.ProgressArt;

namespace Tallowick.Content.Progress;

/// <summary>The quiz, coupon, issued-code list and code confirmation popups.</summary>
public static class CodeTemplates
{
    /// <summary>
    /// The number of answer rows is fixed in the template; the popup receives that many entries in
    /// both of its answer lists.
    /// </summary>
    const int QuizRows = 4;

    public static void Register()
    {
        NoticeTemplates.Popup(UIPOPUP.POPUPQUIZ, Quiz);
        NoticeTemplates.Popup(UIPOPUP.POPUPCOOPONINPUT, Coupon);
        NoticeTemplates.Popup(UIPOPUP.POPUPISSUEDCODELIST, CodeList);
        NoticeTemplates.Popup(UIPOPUP.POPUPCONFIRMCODE, ConfirmCode);
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_ISSUEDCODEELEMENT)), CodeRow);
    }

    static Entity Quiz() =>
        Dialog
            .For<UI_Popup_Quiz>(
                DialogSize.Medium,
                Word(ProgressTexts.Quiz),
                popup =>
                {
                    popup.Text_QuizTitle = Text(TypeSize.Heading, Palette.Action, Alignment.MiddleCenter)
                        .Outlined(2)
                        .Height(36);
                    popup.Text_QuizInfo = Text(TypeSize.Body, Palette.Text, Alignment.MiddleCenter, true).Height(52);
                    // Four answers, the question and the button fit the popup with the button on its panel.
                    var answers = Layouts.Column(Space.Step / 2);
                    // The shared group ties the rows together as one choice.
                    var group = answers.Entity.AddComponent<ToggleGroup>();
                    for (var i = 0; i < QuizRows; i++)
                    {
                        // The copy is needed because a for loop has one variable for all passes:
                        // without it, the four callbacks would see 4 once the loop is over.
                        var index = i;
                        var row = Toggles
                            .Radio("", group, false, () => popup.ResponseToggleQuizSelect(index))
                            .Height(32);
                        // Names count from 1 but the callback's index from 0, so "Answer 1"
                        // reports 0.
                        row.Entity.Name = "Answer " + (i + 1);
                        row.In(answers);
                        // The two lists run in parallel: entry i of one is the row, entry i of the
                        // other is the label inside it.
                        popup.Lst_QuizElement.Add(row.Entity);
                        popup.Lst_TextQuiztxt.Add(row.Entity.GetComponentInChildren<Label>()!);
                    }
                    var answer = PopupWords
                        .Words(ButtonKind.Primary, ProgressTexts.Answer, popup.ResponseButtonYes)
                        .Width(220);
                    // The title, the question and the four rows take 36 + 52 + 4 × 32 = 216 units
                    // before gaps and the button, so a fifth row or a taller question needs the
                    // heights worked out again.
                    return
                    [
                        popup.Text_QuizTitle,
                        popup.Text_QuizInfo,
                        answers.Padded(Space.Of(4), 0).Flexible(1, 1),
                        NoticeTemplates.Answers(answer),
                    ];
                }
            )
            .KeepHeading(ProgressTexts.Quiz);

    static Entity Coupon() =>
        Dialog
            .For<UI_Popup_CooponInput>(
                DialogSize.Small,
                Word(ProgressTexts.Coupon),
                popup =>
                {
                    // The callback drops its argument because the popup holds the field itself. It
                    // runs the same handler as the redeem button, and the code is limited to 32
                    // characters.
                    popup.Input_Coopon = Fields.Input(
                        Word(ProgressTexts.CouponHint),
                        _ => popup.ResponseButtonYes(),
                        limit: 32
                    );
                    popup.Input_Coopon.OnEndEdit.AddListener(_ => popup.End_CooponInput());
                    var redeem = PopupWords
                        .Words(ButtonKind.Primary, ProgressTexts.Redeem, popup.ResponseButtonYes)
                        .Width(200);
                    // Equal springs above and below keep the field centred between the heading and
                    // the button.
                    return
                    [
                        Layouts.Spring(),
                        popup.Input_Coopon.Height(56),
                        Layouts.Spring(),
                        NoticeTemplates.Answers(redeem),
                    ];
                }
            )
            .KeepHeading(ProgressTexts.Coupon);

    static Entity CodeList() =>
        Dialog
            .For<UI_Popup_IssuedCodeList>(
                DialogSize.Medium,
                Word(ProgressTexts.IssuedCodes),
                popup =>
                {
                    // The column gives back both the outer field and the inner content. The popup
                    // gets the content as the parent for its rows.
                    var (field, content, _) = Column(Space.Step);
                    popup.ContentTr = content;
                    // The notice hangs on the field and not on the content, so clearing the rows
                    // does not remove it.
                    var empty = Words(ProgressTexts.NoCodes, TypeSize.Body, Palette.Muted)
                        .In(field)
                        .Fill(24, 24, 24, 24);
                    empty.Wrap = true;
                    popup.EmptyTxtOJ = empty.Entity;
                    return [field.Flexible(1, 1)];
                }
            )
            .KeepHeading(ProgressTexts.IssuedCodes);

    static Entity CodeRow()
    {
        var root = Panels.ListRow().Height(64);
        root.Entity.Name = "UIItem_IssuedCodeElement";
        var row = root.Entity.AddComponent<UIItem_IssuedCodeElement>();
        // The right inset of 170 keeps the name clear of the button: 140 wide, 10 from the edge,
        // and a gap of 20.
        row.Text_CodeName = Text(TypeSize.Body).In(root).Fill(20, 0, 170, 0);
        PopupWords
            .Words(ButtonKind.Secondary, ProgressTexts.Show, row.ResponsetBtn_ShowCode)
            .In(root)
            .Sized(140, 48)
            .At(Anchor.Right, -10, 0);
        return root.Entity;
    }

    static Entity ConfirmCode()
    {
        // The title is left blank here because the popup names itself through Text_PopupName, set
        // below; so there is no KeepHeading as in the other three.
        var dialog = Dialog.For<UI_Popup_ConfirmCode>(
            DialogSize.Medium,
            "",
            popup =>
            {
                popup.Text_Code = Text(TypeSize.Display, Palette.Action, Alignment.MiddleCenter).Outlined(3);
                var copy = PopupWords
                    .Words(ButtonKind.Secondary, ProgressTexts.Copy, popup.ResponseBtn_CopyCode)
                    .Width(140);
                var code = Layouts.Row(Space.Step, popup.Text_Code.Flexible(1, -1).Height(64), copy.Height(56));
                var ticket = Words(ProgressTexts.TicketNotice, TypeSize.Body, Palette.Muted);
                ticket.Wrap = true;
                popup.Lst_ConfirmNoticeOJ = [ticket.Height(52).Entity];
                // Unlike the coupon field, this one does not submit: both of its callbacks lead to
                // End_InputEmail, and sending is left to the button.
                popup.Input_Email = Fields.Input(
                    Word(ProgressTexts.EmailHint),
                    _ => popup.End_InputEmail(),
                    limit: 254
                );
                popup.Input_Email.OnEndEdit.AddListener(_ => popup.End_InputEmail());
                var send = PopupWords
                    .Words(ButtonKind.Primary, ProgressTexts.Send, popup.ResponseBtn_SendEmail)
                    .Width(160);
                var mail = Layouts.Row(Space.Step, popup.Input_Email.Flexible(1, -1).Height(56), send.Height(56));
                // The spring takes the spare height, which keeps the code and its notice at the
                // top and the mail row at the bottom.
                return [code.Height(64), ticket, Layouts.Spring(), mail.Height(60)];
            }
        );
        // This takes the first label found under the dialog, so it relies on the heading coming
        // before the labels of the content. It runs after For returns, because the builder
        // callback is given the popup but not the finished dialog.
        dialog.GetComponent<UI_Popup_ConfirmCode>()!.Text_PopupName = dialog.GetComponentInChildren<Label>()!;
        return dialog;
    }
}
