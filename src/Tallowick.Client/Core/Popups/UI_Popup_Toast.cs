using System.Collections;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Popups;

/// <summary>
/// A short message over everything that ends by itself. Nothing in code ends it: the template's motion
/// calls <see cref="endToast"/> when its fade-out is over.
/// </summary>
public sealed class UI_Popup_Toast : PopupBase
{
    /// <summary>Name of the motion's integer that picks how the toast disappears.</summary>
    public const string DisappearParameter = "toastDesappear";

    /// <summary>The style objects, one per <see cref="ToastPopKind"/>.</summary>
    public List<Entity> Lst_ToastOJ = [];

    /// <summary>The message of each style.</summary>
    public List<Label> Lst_textmassage = [];

    public ToastPopKind ToastPopKnd;

    /// <summary>Seconds the toast stays, for templates that end it by time.</summary>
    public float animationTime;

    [Optional]
    public UiAnimator? animator;

    bool ended;

    public override void Set_Open()
    {
        base.Set_Open();
        animator = GetComponent<UiAnimator>();
        SetToast();
    }

    void SetToast()
    {
        ToastPopKnd = PopupArgs.Kind(PopupData?.m_Datas, 0, ToastPopKind.Normal);
        Activate_ToastOJ(ToastPopKnd);
        animator?.SetInteger(DisappearParameter, (int)ToastPopKnd);
        startToast(PopupData?.MainTxt ?? "");
    }

    public void Activate_ToastOJ(ToastPopKind knd)
    {
        for (var i = 0; i < Lst_ToastOJ.Count; i++)
            Lst_ToastOJ[i].SetActive(i == (int)knd);
    }

    void startToast(string text)
    {
        var index = (int)ToastPopKnd;
        if (index < Lst_textmassage.Count)
            Lst_textmassage[index].Text = text;
    }

    /// <summary>Ends the toast once: its Close callback, then the close every popup gets.</summary>
    public void endToast()
    {
        if (ended)
            return;
        ended = true;
        PopupData?.callbackNextClose?.Invoke();
        Set_Close();
    }

    /// <summary>Counts <see cref="animationTime"/> down by frames and then ends the toast; nothing at 0 or less.</summary>
    public IEnumerator coroutine_ReduceTime()
    {
        var left = animationTime;
        while (left > 0)
        {
            yield return null;
            left -= World.Clock.UnscaledDeltaTime;
            if (left <= 0)
                endToast();
        }
    }
}

/// <summary>The style of a toast: the normal one, or the server's notices.</summary>
public enum ToastPopKind
{
    Normal = 0,
    Inspection = 1,
}
