using System.Collections;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Net.Latency;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>
/// The title screen: the first screen after start-up and the one the game returns to to sign in again or
/// pick another game server. It asks for the agreements, checks the server and runs the login road.
/// </summary>
public sealed partial class UI_Title : UI_Base
{
    static UI_Title? _instance;

    /// <summary>Market index sent with the server check, the version check and the login.</summary>
    public byte MarketIdx;

    /// <summary>Client version sent with the login; set by the version check.</summary>
    public int Ver;

    /// <summary>True once the login succeeded and the data requests are queued.</summary>
    public bool isCompleteLogin;

    public int tryWebCheckServerCount;
    public int TotalTryCheckServerCount;
    public bool isCompleteServerChk;

    /// <summary>Seconds counted towards the next resend of the server check.</summary>
    public float TryWebCheckServerPassedTime;

    public Routine? ct_CheckServer;

    /// <summary>The one-line progress text.</summary>
    public Label? text_titleLog;

    public SocketLatencyExecuter? SlExecuter;

    /// <summary>The recorded title screen, else one found among the loaded objects; none when there is none.</summary>
    public static UI_Title? Getsingleton
    {
        get => Singleton.Find(ref _instance);
    }

    /// <summary>True once the lobby screens are ready and the login road may go on.</summary>
    public bool IsResourceLoadDone { get; private set; }

    static User user => UserDataManager.instance.user;

    protected override void Awake()
    {
        _instance = this;
        WebHost.RestartServerCheck = static () => Getsingleton?.startRoutine_TryServerCheck();
        TitleSettings.Apply(World.App.DataPath);
    }

    public override void set_Open()
    {
        StartRoutine(routine_wait());
        tryWebCheckServerCount = 0;
    }

    public override void set_refresh()
    {
        tryWebCheckServerCount = 0;
        switch (user.LogInState)
        {
            case Login_State.LogSelectServer:
                Activate_SelectServerPopup();
                break;
            case Login_State.LogOut:
                Activate_SelectPlatformLoginPopup();
                break;
            default:
                startRoutine_TryServerCheck();
                break;
        }
    }

    public override void set_Close()
    {
        base.set_Close();
        ClearData();
    }

    public void ClearData()
    {
        TryWebCheckServerPassedTime = 0;
        isCompleteLogin = false;
        isCompleteServerChk = false;
        tryWebCheckServerCount = 0;
        TotalTryCheckServerCount = 0;
    }

    public void Start_ResourcesLoadData() => StartRoutine(routine_wait());

    IEnumerator routine_wait()
    {
        yield return Wait.Seconds(0);
        var loader = Loadmanager.instance;
        loader.nextResourceLoadProcess = SetAgreementCheck;
        loader.loadResourcesData();
    }

    public void Write_TitleLog(string logMassage)
    {
        if (text_titleLog.Live() is { } log)
            log.Text = logMassage;
    }
}
