using Tallowick.Client.Core.Access;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Web.DevSwitches;

/// <summary>
/// The developer switches: which servers to use, developer logging, and the tutorial, store and AI tests.
/// Nothing is stored; the values are those of the object when it is made. The shipped object carries the
/// values of normal play (<see cref="ApplyShippedValues"/>).
/// </summary>
public sealed class UserEditor : Component
{
    /// <summary>Name of the switches' object.</summary>
    public const string ObjectName = "UserEditor";

    static UserEditor? _instance;

    public ServerKind ConnectServer = ServerKind.Developer;
    public ServerKind DebugKind = ServerKind.Developer;
    public int PlfID;
    public string Lgnkey = "";
    public string CountryCode = "";
    public bool isQuickLoginForEditor;
    public bool IsOnTestPopupShop;
    public bool IsUseOnlyGuestLogin;
    public bool isMakeAI;
    public bool IsLimitMakeAI;
    public int MakeAICount = 10;
    public bool IsForceAI_IntelligenceLv;
    public int AI_IntelligenceLevel = 1;
    public bool IsSkipTutorial;
    public bool IsOnTestTutorial;

    public TutorialKind TestTutorialKnd = TutorialKind.None;
    public int TestTutorialProcedure;
    public bool IsForceApplySafeArea;
    public string Test_MatchIpAdress = "";
    public ushort Test_MatchPort;
    public bool isNotUseServerCheckPopup;

    /// <summary>The live switches: the recorded instance, one found in the scene, or a new shipped object.</summary>
    public static UserEditor Getsingleton => Singleton.Ensure(ref _instance, CreateShipped);

    /// <summary>On the release servers the tutorial test is forced off.</summary>
    public bool IsOnTestTuto
    {
        get
        {
            if (ConnectServer != ServerKind.Live)
                return IsOnTestTutorial;
            IsOnTestTutorial = false;
            return false;
        }
    }

    /// <summary>On the release servers the tutorial skip is forced off.</summary>
    public bool IsSkipTuto
    {
        get
        {
            if (ConnectServer != ServerKind.Live)
                return IsSkipTutorial;
            IsSkipTutorial = false;
            return false;
        }
    }

    /// <summary>The values of normal play: release servers, no developer log, matches filled with AI heroes.</summary>
    public void ApplyShippedValues()
    {
        ConnectServer = ServerKind.Live;
        DebugKind = ServerKind.Live;
        isMakeAI = true;
    }

    /// <summary>Makes the shipped switches' object, as the first scene holds it.</summary>
    public static UserEditor CreateShipped()
    {
        var entity = new Entity(ObjectName);
        var editor = new UserEditor();
        editor.ApplyShippedValues();
        return entity.Add(editor);
    }

    protected override void Awake()
    {
        // Only a second editor of this world gives way; the one recorded may be another client's.
        if (
            World.FindAll<UserEditor>(true).Count > 1
            && _instance.Live() is { } kept
            && kept.World == World
            && kept != this
        )
        {
            Destroy(Entity);
            return;
        }
        _instance = this;
        World.MarkPersistent(Entity);
    }
}
