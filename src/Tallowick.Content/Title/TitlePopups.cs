/*
 * Registers a builder for each popup shown on the way in, under the path made from the popup's
 * kind. A builder gives Dialog.For a size, a title and a callback; the callback makes the widgets,
 * ties them to the popup component's handlers, stores them in its fields and returns the parts of
 * the body. What concerns the frame itself, such as the close button, is done on the root after
 * Dialog.For returns. Several fields are lists filled in a fixed order, so moving a widget in the
 * code can change its index.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Title.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Title.TitleTexts;

namespace Tallowick.Content.Title;

/// <summary>The popups of the way in: privacy consent, terms, sign-in choice, server choice and the pre-notice.</summary>
public sealed class TitlePopups : IContentModule
{
    const float IconSize = 48;
    const float ExplainIconSize = 112;
    const float LoadWidth = 200;
    const float PercentWidth = 72;
    const float SignInButtonWidth = 360;

    /// <summary>Rows of the server choice, one per server sub-index the server list can carry.</summary>
    public const int ServerRows = 4;

    public static void Register()
    {
        Popup(UIPOPUP.POPUPGDPR, Privacy);
        Popup(UIPOPUP.POPUPPROVISION, Terms);
        Popup(UIPOPUP.POPUPPLATFORM, SignIn);
        Popup(UIPOPUP.POPUPSERVERSELECT, ServerChoice);
        Popup(UIPOPUP.POPUPPAVOTICKETNOTICE, PreNotice);
    }

    /// <summary>
    /// The key is PathUI followed by the enum member's name, so renaming a member of UIPOPUP moves
    /// its template to another path.
    /// </summary>
    static void Popup(UIPOPUP kind, Func<Entity> build) =>
        TemplateCatalog.Register(ObjectPoolManager.PathUI + kind, build);

    /// <summary>
    /// Looked up while a builder runs, so the text table has to be filled before the template is
    /// built.
    /// </summary>
    static string T(int index) => TextDataManager.GetTextData(index);

    /// <summary>
    /// Builds two alternative button rows for one popup: a first answer (learn more, decline,
    /// agree) and a review of an earlier one (withdraw, keep). Both rows call the same
    /// ResponseButtonNo and ResponseButtonYes, so the handlers can't tell from the call which row
    /// was pressed.
    /// </summary>
    static Entity Privacy()
    {
        return Dialog.For<UI_Popup_GDPR>(
            DialogSize.Medium,
            T(PrivacyTitle),
            popup =>
            {
                var learnMore = Buttons.Text(
                    ButtonKind.Quiet,
                    T(LearnMore),
                    popup.ResponseBtn_Learnmore,
                    Buttons.SmallHeight
                );
                // This button sits inside the required row, so hiding that row hides it too,
                // whatever its own state.
                popup.LearnMoreOJ = learnMore.Entity;
                var required = Layouts.Row(
                    Space.Step * 2,
                    learnMore,
                    Layouts.Spring(),
                    Buttons.Quiet(T(Decline), popup.ResponseButtonNo),
                    Buttons.Primary(T(Agree), popup.ResponseButtonYes)
                );
                var review = Answers(
                    Buttons.Danger(T(Withdraw), popup.ResponseButtonNo),
                    Buttons.Primary(T(KeepAgreement), popup.ResponseButtonYes)
                );
                // Index 0 is the first-answer row and index 1 the review row. Both are left active
                // here and fill the same place, so they overlap until one of them is switched off.
                popup.Lst_AgreementBtnOJ = [required.Entity, review.Entity];
                popup.Text_AgreeTxt = Labels.Caption(T(PrivacyAgreeNote));
                popup.Text_AgreeTxt.Color = Palette.Muted;
                return
                [
                    Explained("lock", T(PrivacyBody)),
                    popup.Text_AgreeTxt,
                    Stacked(Buttons.Height, required, review),
                ];
            }
        );
    }

    static Entity Terms()
    {
        var root = Dialog.For<UI_Popup_Provision>(
            DialogSize.Medium,
            T(TermsTitle),
            popup =>
            {
                // Both callbacks drop the new value and tell the popup only which box changed; the
                // boxes themselves are kept in Lst_ToggleProvision, notices at 0 and terms at 1.
                var notices = Toggles.Checkbox(T(TermsNotices), false, _ => popup.ResponstToggle_ProvisionLeft());
                var terms = Toggles.Checkbox(T(TermsAgree), false, _ => popup.ResponstToggle_ProvisionRight());
                popup.Lst_ToggleProvision = [notices, terms];
                return [Explained("info", T(TermsBody)), notices.Height(48), terms.Height(48)];
            }
        );
        // The terms have no way out but agreeing.
        DropCloseButton(root);
        return root;
    }

    static Entity SignIn()
    {
        var root = Dialog.For<UI_Popup_Platform>(
            DialogSize.Medium,
            T(SignInTitle),
            popup =>
            {
                Component[] choices =
                [
                    Choice("login_guest", Buttons.Primary(T(PlayAsGuest), popup.ResponseButton_GuestLogin)),
                    Choice("login_google", Buttons.Secondary(T(GoogleLocal), popup.ResponseButton_GoogleLogin)),
                    Choice("login_facebook", Buttons.Secondary(T(FacebookLocal), popup.ResponseButton_FacebookLogin)),
                    Choice("login_guest", Buttons.Quiet(T(GameCenter), popup.ResponseButton_GamecenterLogin)),
                    Choice("login_guest", Buttons.Quiet(T(Apple), popup.ResponseButton_AppleLogin)),
                ];
                // Keeps the whole rows, not the buttons, so that switching one off takes its
                // picture along. The order is guest, Google, Facebook, Game Center, Apple.
                popup.Lst_Platform = [.. Entities(choices)];
                var column = Layouts.Column(Space.Step * 2, choices).Aligned(Alignment.MiddleCenter);
                return [Labels.Paragraph(T(SignInBody), Alignment.MiddleCenter).Height(40), column.Flexible(1, 1)];
            }
        );
        var popup = root.GetComponent<UI_Popup_Platform>()!;
        // Set out here because the close button belongs to the frame and is searched for from the
        // root, which the callback isn't given.
        popup.ClostBtnOJ = CloseButtonOf(root);
        return root;
    }

    /// <summary>One sign-in choice: the account's picture beside its button.</summary>
    static RowLayout Choice(string icon, Button button)
    {
        var picture = Compose.Picture(Compose.Node("Icon"), icon, Color.White, false).Sized(IconSize, IconSize);
        return Layouts
            .Row(Space.Step * 2, picture, button.Width(SignInButtonWidth))
            .Aligned(Alignment.MiddleCenter)
            .Height(Buttons.Height);
    }

    static Entity ServerChoice()
    {
        // Made before the rows because each radio needs its group when it is created. Every build
        // makes a new one, so two copies of the popup don't share a selection.
        var group = Compose.Node("Servers").AddComponent<ToggleGroup>();
        return Dialog.For<UI_Popup_ServerSelect>(
            DialogSize.Medium,
            T(ServerTitle),
            popup =>
            {
                var rows = new Component[ServerRows];
                // Rows must be made in rising order: ServerRow appends to the popup's lists, and
                // the index it reports on selection has to match the row's position there.
                for (var i = 0; i < ServerRows; i++)
                    rows[i] = ServerRow(popup, group, i);
                var list = Layouts.Column(Space.Step, rows);
                // The group was made outside the dialog; this moves it into the list so that it
                // belongs to the popup's tree.
                group.Transform.SetParent(list.Transform, false);
                return
                [
                    list.Flexible(1, 1),
                    Layouts.Row(0, Layouts.Spring(), Buttons.Primary(T(Connect), popup.ResponseButtonYes)),
                ];
            }
        );
    }

    /// <summary>
    /// Makes one row and appends its parts to five parallel lists, so the same index finds the row,
    /// name, bar, percentage and radio of one server. Call it once per index, starting from 0.
    /// </summary>
    static Image ServerRow(UI_Popup_ServerSelect popup, ToggleGroup group, int index)
    {
        // The callback captures this call's own index parameter, not the caller's loop variable,
        // so each radio reports its own row.
        var radio = Toggles.Radio("", group, false, () => popup.ReseponseToggle_Select(index));
        var name = radio.Entity.GetComponentInChildren<Label>()!;
        // Used as a gauge from 0 to 100: the change callback does nothing, and the next line turns
        // off dragging.
        var load = Sliders.Slider(0, _ => { }, 0, 100);
        load.Interactable = false;
        var percent = Labels.Text("0%", TypeSize.Body, Palette.Muted, Alignment.MiddleRight);
        radio.Entity.GetComponent<RowLayout>()!.Aligned(Alignment.MiddleLeft);
        var row = Panels.ListRow(false);
        // The insets are counted from the right edge: the percentage takes 72 after a margin of 2
        // steps, the bar takes 200 starting 72 + 4 steps in, and the radio stops at 272 + 6 steps.
        // That leaves 2 steps between neighbours; a change to either width must reach all three
        // lines.
        radio.In(row).Fill(2 * Space.Step, 0, LoadWidth + PercentWidth + 6 * Space.Step, 0);
        load.In(row).Width(LoadWidth).At(Anchor.Right, -(PercentWidth + 4 * Space.Step), 0);
        percent.In(row).Sized(PercentWidth, Buttons.SmallHeight).At(Anchor.Right, -2 * Space.Step, 0);
        popup.Lst_severElementOBJ.Add(row.Entity);
        popup.Lst_textServerName.Add(name);
        popup.Lst_SliderServerRate.Add(load);
        popup.Lst_textServerRate.Add(percent);
        popup.Lst_ToggleServer.Add(radio);
        return row.Height(64);
    }

    static Entity PreNotice() =>
        Dialog.For<UI_Popup_PreNotice>(
            DialogSize.Small,
            T(PreNoticeTitle),
            popup =>
            {
                // The callback drops the ticked value, so the popup also gets the checkbox itself,
                // in Toggle_NaverShow.
                var never = Toggles.Checkbox(T(DontShowAgain), false, _ => popup.ResponseToggle_NeverShowPop());
                popup.Toggle_NaverShow = never;
                return [Labels.Paragraph(T(PreNoticeBody)).Flexible(1, 1), never.Height(44)];
            }
        );

    /// <summary>A big picture beside the popup's running text, filling the body.</summary>
    static RowLayout Explained(string icon, string text)
    {
        var picture = Compose
            .Picture(Compose.Node("Picture"), icon, Color.White, false)
            .Sized(ExplainIconSize, ExplainIconSize);
        return Layouts
            .Row(Space.Step * 3, picture, Labels.Paragraph(text, Alignment.MiddleLeft).Flexible(1, 1))
            .Aligned(Alignment.MiddleLeft)
            .Flexible(1, 1);
    }

    /// <summary>Alternatives that take the same place: one row of the height, each filling it, one shown at a time.</summary>
    static LayoutElement Stacked(float height, params Component[] choices)
    {
        var place = Compose.Node("Choices").AddComponent<LayoutElement>().Height(height);
        // Every choice fills the same place, so the layout reserves the height of one row however
        // many are passed. Nothing is hidden here; that is left to the owner of the choices.
        foreach (var choice in choices)
            choice.In(place).Fill();
        return place;
    }

    /// <summary>
    /// The spring comes first and takes the spare width, which pushes both buttons to the right
    /// with the yes button last.
    /// </summary>
    static RowLayout Answers(Button no, Button yes) => Layouts.Row(Space.Step * 2, Layouts.Spring(), no, yes);

    static IEnumerable<Entity> Entities(Component[] components)
    {
        foreach (var c in components)
            yield return c.Entity;
    }

    /// <summary>The popup frame's own close button.</summary>
    static Entity CloseButtonOf(Entity root)
    {
        // Passing true includes inactive buttons, so the search still works after DropCloseButton.
        // The match is by entity name, so a frame that names its button differently ends in the
        // exception below.
        foreach (var button in root.GetComponentsInChildren<Button>(true))
            if (button.Entity.Name == "Button " + SpriteNames.ButtonClose)
                return button.Entity;
        throw new InvalidOperationException("The popup frame has no close button");
    }

    /// <summary>
    /// Deactivates the button but leaves it in the tree, so code that looks it up still finds it.
    /// </summary>
    static void DropCloseButton(Entity root) => CloseButtonOf(root).SetActive(false);
}
