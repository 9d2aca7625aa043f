namespace Tallowick.Client.Web.Model.Account;

/// <summary>Address of one game, chat or content server.</summary>
public sealed class GameServer_Info
{
    /// <summary>Server sub-index, the key of the server list.</summary>
    public byte SubIdx;
    public string ServerName = "";
    public string PubIp = "";
    public ushort CnPort;

    /// <summary>Load percentage shown by the server-select popup.</summary>
    public byte ConPer;

    public void Init()
    {
        SubIdx = 0;
        ServerName = "";
        PubIp = "";
        CnPort = 0;
        ConPer = 0;
    }
}
