using System.Reflection;
using Tallowick.Client.Core.Frame;
using Tallowick.Content;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Core;

/// <summary>A screen that records what the frame asks of it.</summary>
public sealed class ProbeScreen : UI_Base
{
    public static List<string> Calls => World.Current.Services.Get<CallLog>().Screens;

    public override void set_Open() => Calls.Add(Name + ":open");

    public override void set_refresh() => Calls.Add(Name + ":refresh");

    public override void set_Close()
    {
        base.set_Close();
        Calls.Add(Name + ":close");
    }

    public override void ResponseBtn_Back() => Calls.Add(Name + ":back");
}

/// <summary>A popup that records its hooks.</summary>
public sealed class ProbePopup : PopupBase
{
    public static List<string> Calls => World.Current.Services.Get<CallLog>().Popups;

    public override void Set_Hide()
    {
        base.Set_Hide();
        Calls.Add(PopupKind + ":hide");
    }

    public override void Set_Refresh()
    {
        base.Set_Refresh();
        Calls.Add(PopupKind + ":refresh");
    }
}

/// <summary>
/// Test stand-ins for the lobby scene and the screen and popup templates, registered for the test's own flow
/// over the shipped ones.
/// </summary>
public sealed class FrameStage : IDisposable
{
    public FrameStage()
    {
        SceneCatalog.RegisterLocal("Main", static _ => BuildRoots());
        SceneCatalog.RegisterLocal("REMAP_2", static _ => BuildRoots(battle: true));
        foreach (var ui in Enum.GetValues<UI>())
            TemplateCatalog.RegisterLocal(
                ui == UI.LOADING ? "Prefebs/LOADING" : "Prefebs/UI_" + ui,
                () => Screen(ui == UI.LOADING ? "LOADING" : "UI_" + ui)
            );
        foreach (var kind in Enum.GetValues<UIPOPUP>())
            TemplateCatalog.RegisterLocal("Prefebs/UI_" + kind, static () => Popup());
    }

    public static void BuildRoots(bool battle = false)
    {
        var canvas = new Entity("Canvas", new RectTransform());
        foreach (var name in battle ? BattleRoots : LobbyRoots)
            new Entity(name, new RectTransform()).Transform.SetParent(canvas.Transform, false);
    }

    static readonly string[] LobbyRoots = ["1_UI", "2_Popup", "3_ToastPopup"];
    static readonly string[] BattleRoots = ["1_GameUI", "2_GamePopupUI", "3_GameToastPopupUI"];

    static Entity Screen(string name)
    {
        var rect = new RectTransform { SizeDelta = new(1280, 720), AnchoredPosition = new(0, 0) };
        var e = new Entity(name, rect);
        e.AddComponent<ProbeScreen>();
        return e;
    }

    static Entity Popup()
    {
        var e = new Entity("popup", new RectTransform { SizeDelta = new(600, 400) });
        e.AddComponent<ProbePopup>();
        return e;
    }

    /// <summary>Nothing to put back: the stand-ins are the test's own.</summary>
    public void Dispose() { }
}

/// <summary>What the stand-in screens and popups of one world were asked to do, in order.</summary>
public sealed class CallLog
{
    public readonly List<string> Screens = [];
    public readonly List<string> Popups = [];
}
