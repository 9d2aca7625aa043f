using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>The end: the result to each player, the rewards committed, then the reward end.</summary>
public sealed partial class Match
{
    /// <summary>The rewards the last end committed, by player.</summary>
    public IReadOnlyList<MatchReward> Rewards { get; private set; } = [];

    void Finish()
    {
        Phase = MatchPhase.Over;
        End = Now;
        foreach (var hero in heroes)
        {
            if (!hero.Connected)
                continue;
            var result = new ByteData(1, 0);
            result.InPutByte(Rules.Result(this, hero));
            SendTo(hero, NETKIND.STC_GAME_TIMEOVER, result);
        }
        Rewards = RewardsOf();
        ledger.Commit(Rewards);
        foreach (var hero in heroes)
            SendTo(hero, NETKIND.STC_GAME_REWRDEND, new ByteData(0, 0));
    }

    /// <summary>Each player still here earns the basic reward, more for a win, and the match's mission counts.</summary>
    List<MatchReward> RewardsOf()
    {
        var rewards = new List<MatchReward>();
        foreach (var hero in heroes)
        {
            if (!hero.Connected)
                continue;
            var won = Rules.Won(this, hero);
            hero.CountMission(MissionKind.PlayGame);
            if (won)
                hero.CountMission(MissionKind.ToWin);
            var gold = Tables.BasicGold + (won ? Tables.WinGold : 0);
            var exp = Tables.BasicExp + (won ? Tables.WinExp : 0);
            rewards.Add(new MatchReward(hero.UserId, Mode, won, gold, exp, new Dictionary<byte, int>(hero.Missions)));
        }
        return rewards;
    }
}
