using System.Collections;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>
/// The title screen. Each time it opens it makes the lobby screens ready behind the loading screen, then
/// goes on to the agreements and the login road.
/// </summary>
public sealed class UI_Title : UI_Base
{
    static UI_Title? _instance;

    /// <summary>The recorded title screen, else one found among the loaded objects; none when there is none.</summary>
    public static UI_Title? Getsingleton
    {
        get
        {
            if (_instance.Live() is { } live && live.World == World.Current)
                return live;
            _instance = World.Current.FindFirst<UI_Title>();
            return _instance;
        }
    }

    /// <summary>True once the lobby screens are ready and the login road may go on.</summary>
    public bool IsResourceLoadDone { get; private set; }

    protected override void Awake() => _instance = this;

    public override void set_Open() => Opened();

    public override void set_refresh() => Opened();

    void Opened()
    {
        IsResourceLoadDone = false;
        StartRoutine(routine_wait());
    }

    IEnumerator routine_wait()
    {
        yield return null;
        var loader = Loadmanager.instance;
        loader.nextResourceLoadProcess = SetAgreementCheck;
        loader.loadResourcesData();
    }

    /// <summary>The title's next step. PENDING: agreements, server check and login come with the login road.</summary>
    public void SetAgreementCheck() => IsResourceLoadDone = true;
}
