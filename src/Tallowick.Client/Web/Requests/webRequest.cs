using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Requests;

/// <summary>
/// One builder per web request: each fills an envelope with its keys in order, stores the callbacks and
/// queues it. The completion callback runs once the reply is handled; the gain callback before it.
/// </summary>
public static partial class webRequest
{
    /// <summary>The currency the most recently built spending request pays with.</summary>
    public static ITEMTYPE nowUseGoods
    {
        get => State.nowUseGoods;
        set => State.nowUseGoods = value;
    }

    /// <summary>The normal envelope with the given keys.</summary>
    static netData Envelope(params (string Key, object? Value)[] keys)
    {
        var data = new netData();
        foreach (var (key, value) in keys)
            data.set_SendData(key, value);
        return data;
    }

    static void Send(netData data, ProtocolName protocol, Next_WebProcess? complete, Del_GainItemProcess? gain = null)
    {
        data.protocolName = protocol;
        data.completeNxtProcess = complete;
        data.Del_gainItemProcess = gain;
        web_Manager.Getsingleton.Enqueue(data);
    }

    /// <summary>Builds and queues a request whose keys follow the envelope's own.</summary>
    static void Request(
        ProtocolName protocol,
        Next_WebProcess? complete,
        Del_GainItemProcess? gain,
        params (string Key, object? Value)[] keys
    ) => Send(Envelope(keys), protocol, complete, gain);

    static void Spend(ITEMTYPE currency) => nowUseGoods = currency;

    /// <summary>Queues a look-up id; the request's good reply will fill the scratch user.</summary>
    static bool QueueLookup(object id)
    {
        UserDataManager.instance.Que_OtherUserIDs.Enqueue(id);
        return true;
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public ITEMTYPE nowUseGoods = ITEMTYPE.NONE;
    }
}
