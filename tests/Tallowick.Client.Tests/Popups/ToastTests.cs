/*
 * Exercises toasts, the short messages that vanish without a tap. The tests open them through the
 * bed, step the world until they are gone and look at the frame's popup list. They cover the close
 * callback, the handover to the showing queue, the separate server style, the countdown routine
 * and the stacking of several toasts.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Tests.Popups.PopupBed;

namespace Tallowick.Client.Tests.Popups;

public sealed class ToastTests : IDisposable
{
    readonly PopupBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_toast_ends_itself_once_and_moves_the_showing_queue_on()
    {
        var data = Data("", "Saved!");
        var ended = 0;
        data.Set_CallbackNext(() => ended++, PopupButton.Close);
        var toast = bed.Open<UI_Popup_Toast>(UIPOPUP.POPUPTOAST, data);
        Assert.Equal(ToastPopKind.Normal, toast.ToastPopKnd);
        Assert.Equal("Saved!", toast.Lst_textmassage[0].Text);
        // The notice joins the showing queue while the toast is still up, and it is the only popup
        // left open at the end.
        bed.Frame.IsOnActivateShowingPopup = true;
        bed.Frame.Add_ShowingPopup(Data("", "Next"), UIPOPUP.POPUPNOTICENORMAL);

        bed.Client.Until(() => bed.Frame.GetPopup(UIPOPUP.POPUPTOAST) is null, 60 * 10);
        // Extra steps after the toast has gone give a second ending time to appear; the count must
        // still be 1.
        bed.Client.Step(60);

        Assert.Equal(1, ended);
        Assert.Equal([UIPOPUP.POPUPNOTICENORMAL], bed.Open());
    }

    [Fact]
    public void A_server_toast_uses_its_own_style_and_stays_longer()
    {
        var normal = bed.Open<UI_Popup_Toast>(UIPOPUP.POPUPTOAST, Data("", "Hi"));
        var server = bed.Open<UI_Popup_Toast>(
            UIPOPUP.POPUPTOAST,
            Data("", "Maintenance soon", ToastPopKind.Inspection)
        );
        Assert.Equal([false, true], Shown(server.Lst_ToastOJ));
        Assert.Equal((int)ToastPopKind.Inspection, server.animator!.GetInteger(UI_Popup_Toast.DisappearParameter));

        // Both toasts opened with no step between them, so the server toast still being open once
        // the normal one is dead shows that it lasts longer.
        bed.Client.Until(() => !EngineObject.Alive(normal), 60 * 10);
        Assert.Equal([UIPOPUP.POPUPTOAST], bed.Open());
    }

    [Fact]
    public void Counting_down_ends_a_toast_only_with_time_to_count()
    {
        var toast = bed.Open<UI_Popup_Toast>(UIPOPUP.POPUPTOAST, Data("", "Hi"));
        // With no time to count, the routine finishes on its first MoveNext and leaves the toast
        // in the frame's list instead of closing it.
        toast.animationTime = 0;
        var routine = toast.coroutine_ReduceTime();
        Assert.False(routine.MoveNext());
        Assert.Contains(toast, bed.Frame.Lst_popup);
    }

    [Fact]
    public void Toasts_up_together_stack_one_below_the_other()
    {
        var first = bed.Open<UI_Popup_Toast>(UIPOPUP.POPUPTOAST, Data("", "One"));
        var second = bed.Open<UI_Popup_Toast>(UIPOPUP.POPUPTOAST, Data("", "Two"));
        bed.Client.Step(40);

        foreach (var toast in new[] { first, second })
            Assert.True(toast.GetComponent<CanvasGroup>()!.Alpha > 0.99f && toast.Entity.ActiveInHierarchy);
        // A smaller Y lies lower on the screen, so the newer toast sits beneath the older one.
        Assert.True(second.Rect().AnchoredPosition.Y < first.Rect().AnchoredPosition.Y);
    }
}
