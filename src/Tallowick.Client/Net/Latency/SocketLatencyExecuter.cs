using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Transport;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Net.Latency;

/// <summary>
/// Races one latency probe per candidate game server and names the fastest, once every probe is done or
/// 3 s have passed. When no candidate answers within <see cref="GiveUpSeconds"/>, it says so instead of
/// leaving the title screen waiting.
/// </summary>
public sealed class SocketLatencyExecuter
{
    /// <summary>How long the race waits for its slowest probes when one is already complete.</summary>
    public const double RaceSeconds = 3;

    /// <summary>How long the race waits for a first complete probe before it gives up.</summary>
    public const double GiveUpSeconds = 6;

    readonly object Lockobject = new();
    readonly List<SocketLatency> LstLatencySockets = [];
    List<GameServer_Info> LstServerInfos = [];

    /// <summary>When the executer was made: the start of the race.</summary>
    public DateTime StartTm { get; } = SocketLatency.now;

    /// <summary>Probes still in the race.</summary>
    public int RacingCount
    {
        get
        {
            lock (Lockobject)
                return LstLatencySockets.Count;
        }
    }

    /// <summary>Starts a probe for every candidate with an address and a port.</summary>
    public void Init_SocketLatency(IEnumerable<GameServer_Info> candidates)
    {
        NetLog.Refresh();
        LstServerInfos = [.. candidates];
        lock (Lockobject)
        {
            LstLatencySockets.Clear();
            foreach (var candidate in LstServerInfos)
            {
                if (string.IsNullOrEmpty(candidate.PubIp) || candidate.CnPort == 0)
                    continue;
                var probe = new SocketLatency();
                LstLatencySockets.Add(probe);
                probe.Init(candidate, Error_SocketLatency);
            }
        }
    }

    /// <summary>A failed probe leaves the race.</summary>
    public void Error_SocketLatency(SocketLatency? errorSl)
    {
        if (errorSl is null)
        {
            NetLog.Error("SocketLatency null : ");
            return;
        }
        lock (Lockobject)
        {
            if (!LstLatencySockets.Contains(errorSl))
                return;
            NetLog.Info("Error_SocketLatency REMOVE LstLatencySockets.count : " + LstLatencySockets.Count);
            LstLatencySockets.Remove(errorSl);
        }
    }

    public void DisconnectLatencySockets()
    {
        lock (Lockobject)
            foreach (var probe in LstLatencySockets)
                if (probe.IsConnectSocket())
                    probe.Disconnect();
    }

    /// <summary>True with the fastest complete candidate once the race is decided; the earlier one wins a tie.</summary>
    public bool GetFastestLatencyIp(out byte fastSeverSubIdx)
    {
        fastSeverSubIdx = 0;
        lock (Lockobject)
        {
            var allDone = true;
            foreach (var probe in LstLatencySockets)
                allDone &= probe.IsCompleteCalcLatency;
            if (!allDone && StartTm >= SocketLatency.now.AddSeconds(-RaceSeconds))
                return false;
            SocketLatency? fastest = null;
            foreach (var probe in LstLatencySockets)
                if (
                    probe.IsCompleteCalcLatency
                    && (fastest is null || probe.LatencyAverageTime < fastest.LatencyAverageTime)
                )
                    fastest = probe;
            if (fastest is null)
                return false;
            fastSeverSubIdx = fastest.GameServerInfoIndex;
            return true;
        }
    }

    /// <summary>
    /// True when the race can name no server: every probe failed, or none completed within
    /// <see cref="GiveUpSeconds"/>. The title screen then offers another try.
    /// </summary>
    public bool IsGivenUp
    {
        get
        {
            lock (Lockobject)
            {
                foreach (var probe in LstLatencySockets)
                    if (probe.IsCompleteCalcLatency)
                        return false;
                return LstLatencySockets.Count == 0 || SocketLatency.now >= StartTm.AddSeconds(GiveUpSeconds);
            }
        }
    }

    /// <summary>
    /// The popup for a race that was given up: the connect-failure texts, whose Yes runs
    /// <paramref name="retry"/> (the title starts a new race from it).
    /// </summary>
    public static void OfferRetry(del_NextProcess retry)
    {
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} \n {1}",
            TextDataManager.GetTextData(Game.Network_MainMenuSoketManager.ConnectFailLine1),
            TextDataManager.GetTextData(Game.Network_MainMenuSoketManager.ConnectFailLine2)
        );
        var popup = new UIPopupData(
            TextDataManager.GetTextData(Game.Network_MainMenuSoketManager.ConnectFailTitle),
            text,
            null
        );
        popup.Set_CallbackNext(retry, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, popup);
    }
}
