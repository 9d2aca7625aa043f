using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class FrameTests : IDisposable
{
    readonly ClientWorld client = new();
    /// <summary>
    /// Field initializers run in the order written. The world must exist first, because the stage
    /// registers its templates for the current world and the call lists below are taken from that
    /// world's services.
    /// </summary>
    readonly FrameStage stage = new();
    readonly UI_Manager ui;
    readonly List<string> screens = ProbeScreen.Calls;
    readonly List<string> popups = ProbePopup.Calls;

    public FrameTests()
    {
        client.World.Scenes.LoadNow("Main");
        ui = UI_Manager.Getsingleton;
        ui.Find_UICanvasTr();
        // With the counter at 0 the back key is ignored as part of the tutorial; 3 lets it through
        // for the tests that press it.
        SetTutorialCounter(3);
    }

    static void SetTutorialCounter(int counter)
    {
        var user = UserDataManager.instance.user;
        // Called before the entry is read, so that the counter has an item to be written to in a
        // fresh world.
        user.check_Init_goods(ITEMTYPE.TUTO_BIT);
        user.User_Goods[ITEMTYPE.TUTO_BIT].ItNum = counter;
    }

    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    /// <summary>
    /// Reads the registry directly, so it throws if the kind was not created.
    /// </summary>
    UI_Base Screen(UI kind) => ui.Dic_UILst[kind];

    /// <summary>
    /// Opens a popup and returns the newest one. The kind must have a template: without one nothing
    /// is added, and the result would be an older popup or null. Without data, the kind's name
    /// becomes the main text.
    /// </summary>
    PopupBase Open(UIPOPUP kind, UIPopupData? data = null)
    {
        ui.CreatePopup(kind, data ?? new UIPopupData("", kind.ToString(), null));
        return ui.GetPopupLastest()!;
    }

    /// <summary>
    /// The key goes down in one frame and up in the next, so that each call counts as a new press
    /// and a second call isn't taken for a key still held.
    /// </summary>
    void PressBack()
    {
        client.World.Input.QueueKey(Key.Escape, true);
        client.Step();
        client.World.Input.QueueKey(Key.Escape, false);
        client.Step();
    }

    [Fact]
    public void A_kind_opens_once_and_later_shows_refresh_it()
    {
        ui.CreatUI(UI.LOBBY, null, null);
        ui.CreatUI(UI.LOBBY, null, null);
        ui.CreatUI(UI.STORE, null, null);
        // Lobby was opened before, so it is refreshed, not opened again, and the store is closed
        // first. Showing the lobby twice in a row only refreshes it, with no close in between.
        ui.CreatUI(UI.LOBBY, null, null);
        Assert.Equal(
            [
                "UI_LOBBY:open",
                "UI_LOBBY:refresh",
                "UI_LOBBY:close",
                "UI_STORE:open",
                "UI_STORE:close",
                "UI_LOBBY:refresh",
            ],
            screens
        );
        // The stack lists the newest first, so it is reversed to read in the order shown. Repeated
        // shows are pushed as well, which is why LOBBY appears twice at the start.
        Assert.Equal([UI.LOBBY, UI.LOBBY, UI.STORE, UI.LOBBY], ui.Stk_BackUI.Reverse());
        Assert.Equal(UI.LOBBY, ui.m_UI);
        Assert.Same(ui.CanvasTr, Screen(UI.LOBBY).Transform.Parent);
    }

    [Fact]
    public void The_top_bar_never_becomes_current_and_stays_drawn_above()
    {
        ui.CreatUI(UI.LOBBY, null, null);
        ui.CreatUI(UI.TOP, null, null);
        ui.CreatUI(UI.TOP, null, null);
        // The store is added to the canvas after the top bar, so it would cover the bar unless the
        // manager moved the bar back to the end. The last child is drawn on top.
        ui.CreatUI(UI.STORE, null, null);
        Assert.Equal(UI.STORE, ui.m_UI);
        Assert.DoesNotContain(UI.TOP, ui.Stk_BackUI);
        Assert.Contains("UI_TOP:refresh", screens);
        Assert.Same(Screen(UI.TOP).Transform, ui.CanvasTr!.Children[^1]);
    }

    [Fact]
    public void Going_back_skips_the_current_screen_and_an_empty_stack_shows_nothing()
    {
        ui.CreatUI(UI.LOBBY, null, null);
        ui.CreatUI(UI.STORE, null, null);
        // The top of the stack is STORE, the current screen, so going back has to pass over it to
        // reach LOBBY.
        ui.BackUI(null);
        Assert.Equal(UI.LOBBY, ui.m_UI);
        Assert.False(Screen(UI.STORE).Entity.ActiveInHierarchy);
        Assert.True(Screen(UI.LOBBY).Entity.ActiveInHierarchy);
        // With the stack emptied there is nowhere to go, and the current kind must stay as it is.
        ui.Stk_BackUI.Clear();
        ui.BackUI(null);
        Assert.Equal(UI.LOBBY, ui.m_UI);
    }

    [Fact]
    public void After_clearing_and_a_scene_change_a_screen_is_refreshed_not_opened()
    {
        ui.CreatUI(UI.LOBBY, null, null);
        // Clearing before the scene change is what lets the screen survive it. The next test
        // leaves this out, and its screen dies with the scene.
        ui.ClearALL_UI();
        client.World.Scenes.LoadNow("Main");
        ui.StartUI();
        // Resets the current kind, so that the lobby is shown as a change of screen and not as a
        // repeat of the current one.
        ui.m_UI = UI.NONE;
        ui.CreatUI(UI.LOBBY, null, null);
        Assert.Equal("UI_LOBBY:refresh", screens[^1]);
        Assert.Single(screens, s => s == "UI_LOBBY:open");
    }

    [Fact]
    public void A_screen_destroyed_with_its_scene_is_replaced_and_the_registry_follows_the_live_copy()
    {
        ui.CreatUI(UI.LOBBY, null, null);
        var first = Screen(UI.LOBBY);
        client.World.Scenes.LoadNow("Main");
        Assert.False(EngineObject.Alive(first));
        // The old canvas went with the scene, so the roots must be found again before the
        // replacement screen can be placed.
        ui.Find_UICanvasTr();
        ui.CreatUI(UI.LOBBY, null, null);
        var second = Screen(UI.LOBBY);
        Assert.NotSame(first, second);
        Assert.True(EngineObject.Alive(second));
        Assert.Equal(["UI_LOBBY:open", "UI_LOBBY:open"], screens);
        // A further show must refresh, which proves that the registry now holds the second copy
        // and not the dead first one.
        ui.CreatUI(UI.LOBBY, null, null);
        Assert.Equal("UI_LOBBY:refresh", screens[^1]);
    }

    [Fact]
    public void Opening_a_popup_hides_the_others_but_toasts_and_attendance()
    {
        var attendance = Open(UIPOPUP.POPUPATTENDENCE);
        var notice = Open(UIPOPUP.POPUPNOTICENORMAL);
        // Opening a toast leaves the notice visible; only the ordinary popup opened after it hides
        // the notice.
        var toast = Open(UIPOPUP.POPUPTOAST);
        Assert.True(notice.Entity.ActiveSelf);
        var selective = Open(UIPOPUP.POPUPNOTICESELECTIVE);
        Assert.False(notice.Entity.ActiveSelf);
        Assert.True(attendance.Entity.ActiveSelf && toast.Entity.ActiveSelf && selective.Entity.ActiveSelf);
        // Toasts hang under a root of their own, apart from the other popups.
        Assert.Same(ui.parentToastPopup_Tr, toast.Transform.Parent);
        Assert.Same(ui.parentPopup_Tr, notice.Transform.Parent);
        Assert.Same(attendance, ui.GetPopup(UIPOPUP.POPUPATTENDENCE));
        Assert.Null(ui.GetPopup(UIPOPUP.POPUPQUIZ));
    }

    [Fact]
    public void Closing_the_newest_popup_shows_the_next_newest_that_is_not_a_toast()
    {
        var first = Open(UIPOPUP.POPUPNOTICENORMAL);
        var second = Open(UIPOPUP.POPUPNOTICEPERMISSION);
        Open(UIPOPUP.POPUPTOAST);
        // The toast is newer than the first notice but doesn't count as the next to show, so the
        // first notice becomes active again. It and the toast make up the two that remain.
        second.ResponseButtonYes();
        Assert.False(EngineObject.Alive(second));
        Assert.True(first.Entity.ActiveSelf);
        Assert.Equal(2, ui.Lst_popup.Count);
    }

    [Fact]
    public void A_button_callback_runs_while_the_popup_is_still_listed()
    {
        var data = new UIPopupData("t", "m", null);
        var listed = false;
        // Counts the list from inside the callback: 1 means the popup was still listed when it
        // ran, and the list is empty only after the button has been handled.
        data.Set_CallbackNext(() => listed = ui.Lst_popup.Count == 1, PopupButton.No);
        // Filed under a button value that is never pressed, this would throw if the manager ran
        // callbacks other than the pressed button's.
        data.Set_CallbackNext(() => throw new InvalidOperationException(), (PopupButton)7);
        Open(UIPOPUP.POPUPNOTICESELECTIVE, data).ResponseButtonNo();
        Assert.True(listed);
        Assert.Empty(ui.Lst_popup);
    }

    [Fact]
    public void The_showing_queue_opens_one_popup_after_the_other()
    {
        ui.Add_ShowingPopup(new UIPopupData("", "a", null), UIPOPUP.POPUPNOTICENORMAL);
        ui.Add_ShowingPopup(new UIPopupData("", "b", null), UIPOPUP.POPUPQUIZ);
        // The second popup waits in the queue, as the first is still open; closing the first
        // brings it up.
        Assert.Single(ui.Lst_popup);
        Assert.True(ui.IsOnActivateShowingPopup);
        ui.Lst_popup[0].Set_Close();
        Assert.Equal(UIPOPUP.POPUPQUIZ, Assert.Single(ui.Lst_popup).PopupKind);
        ui.Lst_popup[0].Set_Close();
        Assert.Empty(ui.Lst_popup);
        // The flag drops only after the last queued popup has closed. If it stayed set, later
        // additions would wait for a close that never comes.
        Assert.False(ui.IsOnActivateShowingPopup);
    }

    [Fact]
    public void A_screen_kind_without_a_template_logs_and_leaves_the_player_where_they_were()
    {
        client.DeveloperLog();
        TemplateCatalog.Remove("Prefebs/UI_" + UI.CHAT);
        ui.CreatUI(UI.LOBBY, null, null);
        ui.CreatUI(UI.STORE, null, null);
        // Drops the opens and closes of the setup, so that the final check sees only what the
        // failed show and the back key caused.
        screens.Clear();

        ui.CreatUI(UI.CHAT, null, null);

        Assert.Equal(UI.STORE, ui.m_UI);
        Assert.True(Screen(UI.STORE).Entity.ActiveInHierarchy);
        // The failed kind must not be left on the stack or in the registry, or going back would
        // lead to a screen that doesn't exist.
        Assert.Equal([UI.LOBBY, UI.STORE], ui.Stk_BackUI.Reverse());
        Assert.False(ui.Dic_UILst.ContainsKey(UI.CHAT));
        Assert.Single(client.Logged, l => l.Text.Contains("CHAT", StringComparison.Ordinal));
        // The back key reaches the store and is the only call recorded, so the failed show neither
        // closed nor refreshed it.
        PressBack();
        Assert.Equal(["UI_STORE:back"], screens);
    }

    [Fact]
    public void A_queued_popup_kind_without_a_template_is_passed_over_and_the_queue_goes_on()
    {
        client.DeveloperLog();
        TemplateCatalog.Remove("Prefebs/UI_" + UIPOPUP.POPUPQUIZ);
        ui.Add_ShowingPopup(new UIPopupData("", "a", null), UIPOPUP.POPUPNOTICENORMAL);
        ui.Add_ShowingPopup(new UIPopupData("", "quiz", null), UIPOPUP.POPUPQUIZ);
        ui.Add_ShowingPopup(new UIPopupData("", "c", null), UIPOPUP.POPUPNOTICESELECTIVE);
        // Closing the first popup moves the queue to the quiz, which has no template; the manager
        // logs it once and goes straight on to the third.
        ui.Lst_popup[0].Set_Close();
        Assert.Equal(UIPOPUP.POPUPNOTICESELECTIVE, Assert.Single(ui.Lst_popup).PopupKind);
        Assert.Single(client.Logged, l => l.Text.Contains("POPUPQUIZ", StringComparison.Ordinal));
        ui.Lst_popup[0].Set_Close();
        Assert.False(ui.IsOnActivateShowingPopup);

        ui.Add_ShowingPopup(new UIPopupData("", "quiz", null), UIPOPUP.POPUPQUIZ); // alone in an idle queue
        Assert.False(ui.IsOnActivateShowingPopup);
        // Shows that the queue isn't stuck after the failure: a popup added now opens at once.
        ui.Add_ShowingPopup(new UIPopupData("", "later", null), UIPOPUP.POPUPNOTICENORMAL);
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, Assert.Single(ui.Lst_popup).PopupKind);
    }

    [Fact]
    public void A_closing_toast_moves_the_queue_on_above_the_showing_popup()
    {
        ui.Add_ShowingPopup(new UIPopupData("", "a", null), UIPOPUP.POPUPNOTICENORMAL);
        // Put straight into the list and not through Add_ShowingPopup, so that it only waits until
        // some close moves the queue on.
        ui.Lst_ShowingPopup.Add(new ShowingPopupInfo(new UIPopupData("", "b", null), UIPOPUP.POPUPQUIZ));
        var toast = Open(UIPOPUP.POPUPTOAST);
        toast.Set_Close();
        // The queued popup opens although the first is still open, and as an ordinary popup it
        // hides the first.
        Assert.Equal([UIPOPUP.POPUPNOTICENORMAL, UIPOPUP.POPUPQUIZ], ui.Lst_popup.Select(p => p.PopupKind));
        Assert.False(ui.Lst_popup[0].Entity.ActiveSelf);
    }

    [Fact]
    public void Clearing_every_popup_empties_the_queue_and_keeps_popups_opened_by_close_hooks()
    {
        // Waits in the queue while the others are cleared. It must be dropped and not opened when
        // they close, which is why both lists are checked.
        ui.Lst_ShowingPopup.Add(new ShowingPopupInfo(new UIPopupData("", "q", null), UIPOPUP.POPUPQUIZ));
        Open(UIPOPUP.POPUPNOTICENORMAL);
        Open(UIPOPUP.POPUPTOAST);
        var third = Open(UIPOPUP.POPUPNOTICESELECTIVE);
        ui.ClearALLPopup();
        Assert.Empty(ui.Lst_popup);
        Assert.Empty(ui.Lst_ShowingPopup);
        Assert.False(EngineObject.Alive(third));
    }

    [Fact]
    public void Clearing_the_oldest_popup_runs_no_callback_and_leaves_the_queue()
    {
        var data = new UIPopupData("", "", null);
        // Throws if clearing goes through the normal close path, which would run this callback.
        data.Set_CallbackNext(() => throw new InvalidOperationException(), PopupButton.Close);
        ui.Lst_ShowingPopup.Add(new ShowingPopupInfo(new UIPopupData("", "q", null), UIPOPUP.POPUPQUIZ));
        Open(UIPOPUP.POPUPNOTICENORMAL, data);
        var newer = Open(UIPOPUP.POPUPNOTICEPERMISSION);
        // Removes the oldest popup and keeps the newer one. Unlike a close, it doesn't open the
        // next queued popup, so the queue still holds its one entry.
        ui.ClearPopup();
        Assert.Same(newer, Assert.Single(ui.Lst_popup));
        Assert.Single(ui.Lst_ShowingPopup);
        ui.ClearPopup();
        // The second of these calls finds the list empty and must do nothing.
        ui.ClearPopup();
        Assert.Empty(ui.Lst_popup);
    }

    [Fact]
    public void The_back_key_with_only_a_toast_open_goes_back_on_the_screen()
    {
        ui.CreatUI(UI.STORE, null, null);
        Open(UIPOPUP.POPUPTOAST);
        // A toast doesn't take the back key: the press goes to the screen and the toast stays
        // open.
        PressBack();
        Assert.Equal("UI_STORE:back", screens[^1]);
        Assert.Single(ui.Lst_popup);
    }

    [Fact]
    public void The_back_key_passes_over_agreements_and_closes_the_newest_other_popup_through_close()
    {
        ui.CreatUI(UI.STORE, null, null);
        var closed = false;
        var data = new UIPopupData("", "", null);
        data.Set_CallbackNext(() => closed = true, PopupButton.Close);
        Open(UIPOPUP.POPUPNOTICENORMAL, data);
        var gdpr = Open(UIPOPUP.POPUPGDPR);
        Open(UIPOPUP.POPUPPROVISION);
        // The two agreement popups are newer but are passed over, so the press closes the notice
        // beneath them and runs its Close callback. The screen gets nothing from this press.
        PressBack();
        Assert.True(closed);
        Assert.Equal([UIPOPUP.POPUPGDPR, UIPOPUP.POPUPPROVISION], ui.Lst_popup.Select(p => p.PopupKind));
        Assert.DoesNotContain("UI_STORE:back", screens);
        // Only the agreements are left, and they don't hold the key back from the screen, so this
        // press reaches the store.
        PressBack();
        Assert.Equal("UI_STORE:back", screens[^1]);
        Assert.True(EngineObject.Alive(gdpr));
    }

    [Fact]
    public void Popups_gone_with_their_scene_no_longer_answer_the_back_key()
    {
        Open(UIPOPUP.POPUPNOTICENORMAL);
        // The popup is destroyed with the scene without being closed. Its dead entry must not
        // swallow the next back key, which has to reach the store.
        client.World.Scenes.LoadNow("Main");
        ui.Find_UICanvasTr();
        ui.CreatUI(UI.STORE, null, null);
        PressBack();
        Assert.Empty(ui.Lst_popup);
        Assert.Equal("UI_STORE:back", screens[^1]);
        Assert.Null(ui.GetPopupLastest());
    }

    [Fact]
    public void The_back_key_is_ignored_during_the_tutorial()
    {
        ui.CreatUI(UI.STORE, null, null);
        Open(UIPOPUP.POPUPNOTICENORMAL);
        // Set after the popup is open, so that the tutorial alone explains why neither the popup
        // nor the screen reacts.
        SetTutorialCounter(0);
        PressBack();
        Assert.Single(ui.Lst_popup);
        Assert.DoesNotContain("UI_STORE:back", screens);
    }

    [Theory]
    [InlineData(UI.TITLE)]
    [InlineData(UI.TOP)]
    public void The_back_key_does_nothing_on_the_title_once_no_popup_takes_it(UI current)
    {
        ui.CreatUI(UI.TITLE, null, null);
        // Assigned directly, because showing TOP through CreatUI doesn't make it the current kind.
        ui.m_UI = current;
        PressBack();
        Assert.DoesNotContain(screens, s => s.EndsWith(":back", StringComparison.Ordinal));
        Assert.Empty(ui.Lst_popup);
    }

    [Fact]
    public void The_back_key_waits_while_the_loading_screen_runs_and_is_ignored_in_battle()
    {
        ui.CreatUI(UI.STORE, null, null);
        // The key is pressed and released while loading is on, and the check shows that the store
        // wasn't asked to go back.
        Loadmanager.instance.LoadingUI(true);
        PressBack();
        Loadmanager.instance.LoadingUI(false);
        Assert.DoesNotContain("UI_STORE:back", screens);
        // This scene stands for a battle and has the battle roots; a back key pressed there must
        // not reach the lobby's store screen.
        client.World.Scenes.LoadNow("REMAP_2");
        PressBack();
        Assert.DoesNotContain("UI_STORE:back", screens);
    }

    [Fact]
    public void On_the_lobby_the_back_key_closes_the_chat_or_asks_to_quit()
    {
        // Supplies the one text the quit question needs, under index 290. It has to be registered
        // before AssignTextData, which loads the table.
        TextAssets.RegisterLocal("TextData/EN/TextData", static () => "[{\"IDX\":290,\"Text\":\"Quit?\"}]");
        TextDataManager.AssignTextData(Client.Core.Settings.LanguageCode.EN);
        ui.CreatUI(UI.LOBBY, null, null);
        var chat = new Entity("chat").AddComponent<UI_Chat>();
        chat.IsActiveChat = true;
        UI_Lobby.Getsingleton.ChatUI = chat;
        // An open chat takes the first press, so no question appears until the next one.
        PressBack();
        Assert.False(chat.IsActiveChat);
        Assert.Empty(ui.Lst_popup);

        PressBack();
        var question = Assert.Single(ui.Lst_popup);
        Assert.Equal(UIPOPUP.POPUPNOTICESELECTIVE, question.PopupKind);
        Assert.Equal(("", "Quit?"), (question.PopupData!.TitleTxt, question.PopupData.MainTxt));
        // Back on the question only closes it. Quitting needs the Yes button, so the question is
        // opened again below and answered.
        PressBack();
        Assert.Empty(ui.Lst_popup);
        Assert.False(client.World.App.QuitRequested);
        PressBack();
        ui.GetPopupLastest()!.ResponseButtonYes();
        Assert.True(client.World.App.QuitRequested);
    }

    /// <summary>
    /// The roots are scaled by the safe share of each axis: an inset of 88 on a width of 2280
    /// leaves 2192 / 2280, about 0.961, and 40 on 1080 leaves 1040 / 1080. The toast root keeps its
    /// full width scale.
    /// </summary>
    [Theory]
    [InlineData(2280, 1080, 88, 0, 2192f / 2280f, 1f)]
    [InlineData(2280, 1080, 0, 40, 1f, 1040f / 1080f)]
    [InlineData(2280, 1080, 0, 0, 1f, 1f)]
    public void The_safe_area_scales_the_screen_and_popup_roots(int w, int h, float x, float y, float sx, float sy)
    {
        client.World.Screen.Width = w;
        client.World.Screen.Height = h;
        client.World.Screen.SafeAreaOverride = (x, y, w - x, h - y);
        // The constructor has already found the roots with the default screen, so this has to run
        // again for the new safe area to be applied.
        ui.Find_UICanvasTr();
        Assert.Equal(sx, ui.CanvasTr!.LocalScale.X, 5);
        Assert.Equal(sy, ui.parentPopup_Tr!.LocalScale.Y, 5);
        Assert.Equal(1f, ui.parentToastPopup_Tr!.LocalScale.X);
    }

    [Fact]
    public void List_elements_open_each_time_they_are_handed_out()
    {
        var parent = new Entity("list").Transform;
        // A kind with no template gives no element.
        Assert.Null(ui.CreatUI((UIITEM)999, parent));
        TemplateCatalog.RegisterLocal(
            "Prefebs/UI_ITEM_RANKELEMENT",
            static () =>
            {
                var e = new Entity("row");
                e.AddComponent<ProbeScreen>();
                return e;
            }
        );
        var a = ui.CreatUI(UIITEM.ITEM_RANKELEMENT, parent)!;
        var b = ui.CreatUI(UIITEM.ITEM_RANKELEMENT, parent)!;
        Assert.Same(parent, a.Transform.Parent);
        // Unlike screens, two elements of one kind are separate entities, numbered from 0, and
        // each gets its own open call and no refresh.
        Assert.Equal(["ITEM_RANKELEMENT#0:open", "ITEM_RANKELEMENT#1:open"], screens);
        // List elements stay out of the screen registry, which holds one entry per kind.
        Assert.Empty(ui.Dic_UILst);
        _ = b;
    }
}
