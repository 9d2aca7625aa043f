/*
 * Plays two journeys through the lobby's rewards, each with its own game, and checks the balances
 * after each payment. Small helpers carry the clicking: buttons without a telling text are found
 * by entity name, reveal popups are tapped away, and a mail is matched to the button in its own
 * cell. Some balances are checked as a gain over a value read just before and others as exact
 * totals, so the order in which rewards are taken is part of what is expected.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Content.Lobby;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Lobby;

/// <summary>
/// A new guest takes the lobby's rewards by clicks: the first day's attendance, the welcome gift in the mail,
/// the pass's first level and bought levels, an answered quiz and a redeemed coupon, each paid once.
/// </summary>
public sealed class RewardJourneys
{
    /// <summary>
    /// Entity names as Named compares them, not texts on the screen. Several screens and popups
    /// share them.
    /// </summary>
    const string CloseButton = "Button button_close";
    const string BackButton = "Button button_back";

    static User Player => UserDataManager.instance.user;

    static bool On(UI screen) => UI_Manager.Getsingleton.m_UI == screen;

    static bool Popup(UIPOPUP kind) => UI_Manager.Getsingleton.GetPopup(kind) is not null;

    /// <summary>The newest visible, live button of a name, as the player would press it.</summary>
    static Button? Named(Game game, string name)
    {
        // The loop does not stop at a match: a later one replaces an earlier one, so with two
        // popups open the last close button in FindAll's order is returned.
        Button? found = null;
        foreach (var button in game.World.FindAll<Button>())
            if (button.Entity.Name == name && button.IsActiveAndEnabled && button.Interactable)
                found = button;
        return found;
    }

    /// <summary>
    /// Waits for the button before pressing it, then steps two frames so the click is handled
    /// before the caller looks again.
    /// </summary>
    static void ClickNamed(Game game, string name)
    {
        game.Until(() => Named(game, name) is not null, $"the {name}");
        game.Host.Click(Named(game, name)!.Rect());
        game.Step(2);
    }

    /// <summary>Taps the reveal popup on until it has gone.</summary>
    static void TapThroughReveal(Game game)
    {
        // Without this wait, a popup that has not opened yet would end the loop at once and pass
        // for one already closed.
        game.Until(() => Popup(UIPOPUP.POPUPSHOWING), "the reveal popup");
        // At most 20 taps, each after 15 frames. If the popup outlasts them, the wait below
        // decides.
        for (var taps = 0; taps < 20 && Popup(UIPOPUP.POPUPSHOWING); taps++)
        {
            game.Step(15);
            game.Host.Click(new System.Numerics.Vector2(640, 200));
            game.Step(2);
        }
        game.Until(() => !Popup(UIPOPUP.POPUPSHOWING), "the reveal popup closed");
    }

    /// <summary>Presses the receive button of the mail that reads so.</summary>
    static void Receive(Game game, string mail)
    {
        game.Until(() => game.Sees(mail), $"the mail '{mail}'");
        // The mail's text alone does not lead to its button, since each mail may have a "Receive"
        // of its own. The label is therefore traced up to its mail cell, and the button's label is
        // looked for inside that cell only.
        Label? button = null;
        foreach (var label in game.World.FindAll<Label>())
            if (
                label.Text == mail
                && label.Entity.GetComponentInParent<Client.Lobby.Store.News.UIItem_newsElement>() is { } cell
            )
                button = cell.Entity.GetComponentsInChildren<Label>().FirstOrDefault(l => l.Text == "Receive");
        game.Host.Click(button!.Rect());
        game.Step(2);
        game.Until(() => !game.Sees(mail), $"the mail '{mail}' taken out");
    }

    [Fact]
    public async Task A_new_guest_takes_attendance_the_welcome_gift_and_the_pass_rewards_once_each()
    {
        await using var game = await Game.StartAsync();
        game.KeepsEntryPopups = true;
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => On(UI.LOBBY) && Popup(UIPOPUP.POPUPATTENDENCE), "the attendance popup on entry");
        // Read before the claim, so the 500 is checked as a gain, whatever a new guest starts
        // with.
        var gold = Player.Get_user_goods(ITEMTYPE.GOLD);
        game.Click("Claim");
        TapThroughReveal(game);
        game.Until(() => !Popup(UIPOPUP.POPUPATTENDENCE), "the attendance popup closed with the reveal");
        Assert.Equal(gold + 500, Player.Get_user_goods(ITEMTYPE.GOLD));
        Assert.False(Player.IsPossibleAttendToday());
        game.Until(() => Popup(UIPOPUP.POPUPNOTICEPAGE), "the picture notices opened on entry");
        ClickNamed(game, CloseButton);
        game.Until(() => !Popup(UIPOPUP.POPUPNOTICEPAGE), "the picture notices closed");
        // The same day the popup offers nothing more: its button only closes it.
        ClickNamed(game, LobbyScreen.AttendanceButton);
        game.Until(() => Popup(UIPOPUP.POPUPATTENDENCE) && game.Sees("Close"), "attendance, taken today");
        game.Click("Close");
        game.Until(() => !Popup(UIPOPUP.POPUPATTENDENCE), "attendance closed");

        game.Click("Mail");
        Receive(game, "Welcome gift");
        // An exact total, not a gain, so no earlier step may give gems. The level bought at the
        // end relies on it.
        game.Until(() => Player.Get_user_goods(ITEMTYPE.GEM) == 100, "the welcome gems");
        game.Until(() => !game.Sees("Welcome gift"), "the gift gone from the mailbox");
        ClickNamed(game, BackButton);

        game.Until(() => On(UI.LOBBY), "the lobby");
        // With no pass index the button reads just "BATTLE PASS"; otherwise more text may follow,
        // so the first visible text with that beginning is clicked.
        game.Click(
            Player.User_BattlePass.BtlPsIdx == 0
                ? "BATTLE PASS"
                : game.VisibleTexts().Find(t => t.StartsWith("BATTLE PASS", StringComparison.Ordinal))!
        );
        game.Until(() => On(UI.BATTLEPASS) && game.Sees("Claim"), "the pass's first level to claim");
        // Read again, because the attendance reward has raised the gold since the first reading.
        gold = Player.Get_user_goods(ITEMTYPE.GOLD);
        game.Click("Claim");
        TapThroughReveal(game);
        Assert.Equal(gold + 550, Player.Get_user_goods(ITEMTYPE.GOLD));
        Assert.True(Player.HasReceivedBPReward(1));

        game.Click("Buy levels");
        game.Until(() => Popup(UIPOPUP.POPUPBUYBPLV), "the level purchase");
        game.Click("Buy");
        game.Until(() => Player.User_BattlePass.BtlPsLv == 2, "pass level 2");
        // The welcome gift's 100 gems less 50 for one level, which took the pass from level 1 to
        // 2.
        Assert.Equal(50, Player.Get_user_goods(ITEMTYPE.GEM));
    }

    [Fact]
    public async Task A_guest_answers_the_quiz_and_redeems_a_coupon_and_takes_both_rewards_from_the_mail()
    {
        await using var game = await Game.StartAsync();
        game.KeepsEntryPopups = true;
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => On(UI.LOBBY) && Popup(UIPOPUP.POPUPATTENDENCE), "the entry popups");
        // Both popups close by a button of the same name, so the loop need not know which lies on
        // top and runs until neither is left.
        while (Popup(UIPOPUP.POPUPNOTICEPAGE) || Popup(UIPOPUP.POPUPATTENDENCE))
            ClickNamed(game, CloseButton);

        // The quiz button shows once its picture came from the content server.
        game.Until(() => game.Sees("Arena Quiz"), "the quiz button");
        ClickNamed(game, "Button info");
        game.Until(() => Popup(UIPOPUP.POPUPQUIZ) && game.Sees("Crown"), "the quiz's answers");
        game.Click("Crown");
        game.Click("Answer");
        game.Until(() => Popup(UIPOPUP.POPUPNOTICENORMAL), "the thanks");
        game.Click("OK");
        game.Until(() => !game.Sees("Arena Quiz"), "the quiz button gone once answered");
        // The stored answer for "Crown" is 2. The cast makes both sides bytes.
        Assert.Equal((byte)2, Player.User_Quizs[Client.Web.Model.Progress.QuizKind.Quiz1].QzIdx);

        // The coupon field is on the settings screen's account page.
        ClickNamed(game, "Button settings");
        game.Until(() => On(UI.SETTING), "the settings");
        game.Click("Account");
        game.Click("Coupon");
        // Clicks the field by its placeholder text, so that the typing that follows goes into it.
        game.Click("Type your coupon code");
        game.Type("tallowick");
        game.Click("Redeem");
        game.Until(() => !Popup(UIPOPUP.POPUPCOOPONINPUT), "the coupon redeemed");
        ClickNamed(game, BackButton);
        game.Until(() => On(UI.LOBBY), "the lobby again");
        // Coming back to the lobby may open the entry popups again, and they would lie over the
        // mail button.
        while (Popup(UIPOPUP.POPUPNOTICEPAGE) || Popup(UIPOPUP.POPUPATTENDENCE))
            ClickNamed(game, CloseButton);

        game.Click("Mail");
        Receive(game, "Event reward");
        // The quiz's mail has to be taken first: 30 gems, then 30 + 100 = 130 with the coupon's.
        // The other way round the total would never stand at 30.
        game.Until(() => Player.Get_user_goods(ITEMTYPE.GEM) == 30, "the quiz's gems");
        Receive(game, "Coupon reward");
        game.Until(() => Player.Get_user_goods(ITEMTYPE.GEM) == 130, "the coupon's gems");
    }
}
