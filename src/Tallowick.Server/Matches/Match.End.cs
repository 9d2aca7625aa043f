using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Matches;

/// <summary>The end: the result to each player, the rewards committed, then the reward end.</summary>
public sealed partial class Match
{
    /// <summary>The rewards the last end committed, by player.</summary>
    public IReadOnlyList<MatchReward> Rewards { get; private set; } = [];

    void Finish()
    {
        // The final board first: the clients' panels show it with the verdict, and nobody asks for it then.
        SendBoard();
        Phase = MatchPhase.Over;
        End = Now;
        var open = heroes.FindAll(static hero => !hero.Finished);
        foreach (var hero in open)
            SendResult(hero);
        var rewards = RewardsOf(open);
        ledger.Commit(rewards);
        Rewards = [.. Rewards, .. rewards];
        foreach (var hero in open)
        {
            hero.Finished = true;
            SendTo(hero, NETKIND.STC_GAME_REWRDEND, new ByteData(0, 0));
        }
        FinishForWatchers();
    }

    /// <summary>
    /// The match is over for one player while the others play on: the player out of a battle royal gets
    /// the result and the reward end of its own, and its rewards are committed at once.
    /// </summary>
    public void FinishFor(MatchHero hero)
    {
        if (hero.Finished || Phase != MatchPhase.Playing)
            return;
        hero.Finished = true;
        if (hero.IsAi)
            return;
        SendResult(hero);
        var rewards = RewardsOf([hero]);
        ledger.Commit(rewards);
        Rewards = [.. Rewards, .. rewards];
        SendTo(hero, NETKIND.STC_GAME_REWRDEND, new ByteData(0, 0));
    }

    void SendResult(MatchHero hero) =>
        SendTo(
            hero,
            NETKIND.STC_GAME_TIMEOVER,
            FixedBody.ToBody(new MatchResult { Result = Rules.Result(this, hero) })
        );

    /// <summary>
    /// The score board to everyone playing, whenever it changes by a store or a kill: a panel left open shows
    /// the match as it goes, and the last one sent is the final board.
    /// </summary>
    void SendBoard() => SendPlaying(NETKIND.STC_GAME_SCORE, BattleWire.Score(ScoreBoard(), Mode));

    /// <summary>
    /// Each player still here earns the basic reward, more for a win, and the match's mission counts; a win
    /// gives league medals and a loss takes some, a draw neither.
    /// </summary>
    List<MatchReward> RewardsOf(List<MatchHero> players)
    {
        var rewards = new List<MatchReward>();
        foreach (var hero in players)
        {
            if (!hero.Connected)
                continue;
            var won = Rules.Won(this, hero);
            hero.CountMission(MissionKind.PlayGame);
            if (won)
                hero.CountMission(MissionKind.ToWin);
            var gold = Tables.BasicGold + (won ? Tables.WinGold : 0);
            var exp = Tables.BasicExp + (won ? Tables.WinExp : 0);
            var medals =
                won ? Tables.WinMedals
                : Rules.Drawn(this, hero) ? 0
                : -Tables.LoseMedals;
            rewards.Add(
                new MatchReward(hero.UserId, Mode, won, gold, exp, new Dictionary<byte, int>(hero.Missions), medals)
            );
        }
        return rewards;
    }

    /// <summary>The sides' scores and stored stars as they stand, with the result they would give.</summary>
    public FinalScore Final()
    {
        long redStored = 0,
            blueStored = 0;
        var stored = new List<(uint, uint)>(heroes.Count);
        foreach (var hero in heroes)
        {
            stored.Add((hero.UserId, hero.StarsStored));
            if (hero.Team == RedTeam)
                redStored += hero.StarsStored;
            else
                blueStored += hero.StarsStored;
        }
        return new FinalScore(
            Rules.TeamScore(this, RedTeam),
            Rules.TeamScore(this, BlueTeam),
            redStored,
            blueStored,
            heroes.Count == 0 ? MatchRules.Draw : Rules.Result(this, heroes[0]),
            stored
        );
    }
}
