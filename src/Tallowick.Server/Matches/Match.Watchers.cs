using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Matches;

/// <summary>
/// The observers of a custom room's match: they have no hero and never drive the match, but they get the
/// roster, every loadout, every relay and every board, and the end. They are offered no rejoin.
/// </summary>
public sealed partial class Match
{
    /// <summary>Each observer, and whether they have built the battle.</summary>
    readonly Dictionary<uint, bool> watchers = [];

    /// <summary>True for a match that a custom room started: its players are told by the start information.</summary>
    public bool FromRoom { get; init; }

    public IReadOnlyCollection<uint> Watchers => watchers.Keys;

    public bool Watches(uint userId) => watchers.ContainsKey(userId);

    /// <summary>Seats an observer before the match begins.</summary>
    public void AddWatcher(uint userId) => watchers.TryAdd(userId, false);

    /// <summary>An observer's battle message: only the set-up, the clock, the board and leaving count.</summary>
    public void ReceiveFromWatcher(uint sender, NETKIND kind, DateTime now)
    {
        if (now > Now)
            Now = now;
        if (!watchers.TryGetValue(sender, out var loaded))
            return;
        switch (kind)
        {
            case NETKIND.CTS_GAME_START:
                SendLoadoutsTo(sender);
                break;
            case NETKIND.CTS_GAME_ROOM_TIME:
                outbox.Send(sender, NETKIND.STC_GAME_ROOM_TIME, BattleWire.RoomTime(new MatchTimes(Now, End, Start)));
                if (!loaded)
                {
                    watchers[sender] = true;
                    ReplayFieldTo(sender);
                }
                break;
            case NETKIND.CTS_GAME_SCORE:
                outbox.Send(sender, NETKIND.STC_GAME_SCORE, BattleWire.Score(ScoreBoard(), Mode));
                break;
            case NETKIND.CTS_BATTLEROOM_OUT:
                watchers.Remove(sender);
                break;
        }
    }

    /// <summary>An observer's connection ended.</summary>
    public void WatcherLeft(uint userId) => watchers.Remove(userId);

    void SendToWatchers(NETKIND kind, ByteData body, bool loadedOnly)
    {
        foreach (var (id, loaded) in watchers)
            if (loaded || !loadedOnly)
                outbox.Send(id, kind, body);
    }

    void BeginForWatchers()
    {
        SendToWatchers(NETKIND.STC_BATTLEROOM_START_INFO, RoomInfo(), loadedOnly: false);
        SendToWatchers(NETKIND.STC_KILL_WORDS, KillWords(), loadedOnly: false);
    }

    void FinishForWatchers()
    {
        // An observer sees the blue side as the near one, so it is told the blue side's result.
        var blue = heroes.Find(static hero => hero.Team == BlueTeam);
        var result = FixedBody.ToBody(
            new MatchResult { Result = blue is null ? MatchRules.Draw : Rules.Result(this, blue) }
        );
        SendToWatchers(NETKIND.STC_GAME_TIMEOVER, result, loadedOnly: false);
        SendToWatchers(NETKIND.STC_GAME_REWRDEND, new ByteData(0, 0), loadedOnly: false);
    }
}
