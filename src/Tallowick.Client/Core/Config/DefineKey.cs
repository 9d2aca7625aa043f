using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Core.Config;

/// <summary>The client's compiled-in configuration: versions, server addresses, limits and computed switches.</summary>
public static partial class DefineKey
{
    public const int Release_AOS_Version = 10002;
    public const int Release_IOS_Version = 10002;
    public const int Dev_Version = 10002;

    /// <summary>Client version sent at login while pointed at the development server.</summary>
    const int DeveloperServerVersion = 20000;

    /// <summary>Path of the server-list script on the release check server.</summary>
    public const string ReleaseServerListPath = WebPath.ReleaseCheckServer;

    /// <summary>Path of the server-list script on the development check server.</summary>
    public const string DevServerListPath = WebPath.DevelopmentCheckServer;

    /// <summary>Cache folder below the data folder for the release server kind.</summary>
    const string LiveCacheFolder = "/ResData";

    /// <summary>Cache folder below the data folder for the development server kind.</summary>
    const string DevCacheFolder = "/ResDataDev";

    public static string FileDownUrlDev
    {
        get => State.FileDownUrlDev;
        set => State.FileDownUrlDev = value;
    }
    public static string FileDownUrlLive
    {
        get => State.FileDownUrlLive;
        set => State.FileDownUrlLive = value;
    }

    static bool IsLive => UserEditor.Getsingleton.ConnectServer == ServerKind.Live;

    /// <summary>The check-server address: the server-list script of the release or the development server.</summary>
    public static string CheckServerURL =>
        IsLive
            ? ServerAddresses.ReleaseCheckServer + ReleaseServerListPath
            : ServerAddresses.DevelopmentCheckServer + DevServerListPath;

    /// <summary>The client version the login sends: 20000 on the development server, else 10002.</summary>
    public static int ReleaseVersion() =>
        UserEditor.Getsingleton.ConnectServer == ServerKind.Developer ? DeveloperServerVersion : Release_AOS_Version;

    public static int GetVersion() => Release_AOS_Version;

    /// <summary>Root of the downloaded-image cache, separate for the release and the development servers.</summary>
    public static string FileDownUrl
    {
        get
        {
            if (FileDownUrlDev.Length == 0)
            {
                var data = World.Current.App.DataPath;
                FileDownUrlDev = data + DevCacheFolder;
                FileDownUrlLive = data + LiveCacheFolder;
            }
            return IsLive ? FileDownUrlLive : FileDownUrlDev;
        }
    }

    /// <summary>Upgrade ability rate used when the constant table gives none.</summary>
    const float DefaultUpgradeAbilityRate = 0.03f;

    /// <summary>The upgrade ability rate: the constant table's percentage, or 0.03 without one.</summary>
    public static float UPG_ABLT_RATE
    {
        get
        {
            var percent = TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_UpgradeAbilityIncreaseAmount);
            return percent <= 0 ? DefaultUpgradeAbilityRate : percent / 100f;
        }
    }

    public static string RightPadSticX => RightSticNameX_Mobile;
    public static string RightPadSticY => RightSticNameY_Mobile;
    public static string RSticTrgger => RightSticTrigger_Mobile;
    public static string LSticTrgger => LeftSticTrigger_Mobile;

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public string FileDownUrlDev = "";
        public string FileDownUrlLive = "";
    }
}
