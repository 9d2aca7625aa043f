/*
 * Prepares a stepped client world in which popup tests can open popups through the real frame. The
 * constructor attaches the skin, loads English texts, registers the templates and builds the roots
 * before a test asks for anything. Tests then build data with Data, pass it to Open and read the
 * result back. Disposing the bed disposes its world.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Tests.Core;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Popups;

/// <summary>A stepped world with the frame's roots, the English texts and the shipped popup templates.</summary>
public sealed class PopupBed : IDisposable
{
    public readonly ClientWorld Client = new();

    public PopupBed()
    {
        Skin.Attach(Client.World);
        TextDataManager.AssignTextData(LanguageCode.EN);
        NoticeTemplates.Register();
        ToastTemplate.Register();
        ShowingTemplate.Register();
        GainItemTemplate.Register();
        FrameStage.BuildRoots(battle: true);
        Frame = UI_Manager.Getsingleton;
        Frame.Find_UICanvasTr();
        Frame.m_UI = UI.LOBBY;
    }

    public UI_Manager Frame { get; }

    public T Open<T>(UIPOPUP kind, UIPopupData data)
        where T : PopupBase
    {
        Frame.CreatePopup(kind, data);
        // The popup just created is taken as the newest one, so T must be the class that the kind
        // produces or the cast throws.
        return (T)Frame.GetPopupLastest()!;
    }

    /// <summary>
    /// With no extra values the list is passed as null, not as an empty list.
    /// </summary>
    public static UIPopupData Data(string title, string main, params object[] list) =>
        new(title, main, list.Length == 0 ? null : [.. list]);

    /// <summary>The open popups by kind, oldest first.</summary>
    public List<UIPOPUP> Open() => Frame.Lst_popup.ConvertAll(p => p.PopupKind);

    public static List<bool> Shown(IEnumerable<Entity> objects) => [.. objects.Select(o => o.ActiveSelf)];

    public static string Words(Label label) => label.Text;

    public void Dispose() => Client.Dispose();
}
