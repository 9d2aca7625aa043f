namespace Tallowick.Protocol.Web;

/// <summary>Where a web request goes: the check-server paths, and "{folder}/{name}" for every other protocol.</summary>
public static class WebPath
{
    /// <summary>The check-server path of the release client.</summary>
    public const string ReleaseCheckServer = "/GetServerList_Tallowick.php";

    /// <summary>The check-server path of the development client.</summary>
    public const string DevelopmentCheckServer = "/GetServerList_VK.php";

    const int FolderDivisor = 10;

    /// <summary>The folder of a protocol by its value / 10.</summary>
    public static readonly IReadOnlyDictionary<int, string> Folders = new Dictionary<int, string>
    {
        [0] = "Info",
        [1] = "Member",
        [2] = "User",
        [3] = "Item",
        [4] = "Game",
        [5] = "Clan",
        [6] = "Clan",
        [7] = "Shop",
        [8] = "Friend",
        [9] = "Rank",
        [10] = "User",
        [11] = "Event",
        [12] = "Item",
    };

    /// <summary>The folder of a protocol; "" for a value without one.</summary>
    public static string FolderOf(ProtocolName protocol) =>
        Folders.GetValueOrDefault((int)protocol / FolderDivisor, "");

    /// <summary>The last part of the path: the protocol's member text.</summary>
    public static string NameOf(ProtocolName protocol) => protocol.ToString();

    /// <summary>"{folder}/{name}", the path below the web server's address.</summary>
    public static string Of(ProtocolName protocol) => FolderOf(protocol) + "/" + NameOf(protocol);
}
