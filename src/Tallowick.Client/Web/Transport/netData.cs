using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Transport;

/// <summary>Completion callback of a web request.</summary>
public delegate void Next_WebProcess(WebResultType result);

/// <summary>Gain-report callback: one call for each item a reply shows as gained.</summary>
public delegate void Del_GainItemProcess(GainItem item);

/// <summary>One web request: its protocol, JSON parameters, file part and callbacks.</summary>
public sealed class netData
{
    /// <summary>Name of the form field that carries the JSON.</summary>
    public const string Params = WebEnvelope.Params;
    public const string FileBytesKey = "FileBytes";

    /// <summary>Envelopes made by this process; the first carries 1.</summary>
    public static uint Seq
    {
        get => State.Seq;
        set => State.Seq = value;
    }

    public ProtocolName protocolName = ProtocolName.NONE;
    public readonly OrderedDictionary<string, object?> SendData = [];
    public readonly Dictionary<string, byte[]> SendFileBytesData = [];
    public Next_WebProcess? completeNxtProcess;
    public Del_GainItemProcess? Del_gainItemProcess;

    /// <summary>True when this request queued a look-up id, so its good reply fills the scratch user.</summary>
    public bool IsLookup;

    /// <summary>The normal envelope: "Seq", then the own "UserID" and "LgnToken".</summary>
    public netData()
        : this(false) { }

    /// <summary>The check-server envelope carries "Seq" alone.</summary>
    public netData(bool checkServerForm)
    {
        Seq++;
        SendData[WebEnvelope.Seq] = Seq;
        if (checkServerForm)
            return;
        var own = UserDataManager.instance.user.user_Users;
        SendData[DefineKey.UserID] = own.UserID;
        SendData[DefineKey.LgnToken] = own.LgnToken;
    }

    /// <summary>Sets a parameter; a second setting replaces the value in place.</summary>
    public void set_SendData(string key, object? value) => SendData[key] = value;

    public void set_SendFileBytesData(string key, byte[] bytes) => SendFileBytesData[key] = bytes;

    /// <summary>The JSON text the server receives.</summary>
    public string ToJson() => WebJson.Write(SendData);

    /// <summary>Logs the request (secrets masked) and starts its form post to the address.</summary>
    public IWebExchange get_WebSend(string url)
    {
        DebugX.Log($"SendURL : <b><size=16><color=#00962B>{url}</color></size></b>");
        DebugX.Log($"Send jsonData : <b><color=#00962B>{WebJson.WriteMasked(SendData)}</color></b>");
        var file = FileBytes;
        if (file is not null)
            DebugX.Log($"Send FileBytes Data : <b><color=#00962B>Filebytes LENGTH : {file.Length}</color></b>");
        return web_Manager.Transport.Post(url, ToJson(), file);
    }

    /// <summary>The file part, when there is one.</summary>
    public byte[]? FileBytes => SendFileBytesData.TryGetValue(FileBytesKey, out var b) ? b : null;

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public uint Seq;
    }
}
