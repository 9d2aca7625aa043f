using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// Star grab: stars lie on the spawn grids and come back a little after each is taken; a special star comes
/// once, later. A hero who dies drops the stars it carried around where it fell, and the special star with
/// them. Stars count once stored in the rocket; the side holding the special star at the end scores half
/// as much again, as the clients show it, and the side with more wins.
/// </summary>
public sealed class StarGrabRules : MatchRules
{
    public override IReadOnlyList<BattleKind> Modes => [BattleKind.STAR_GREP];

    /// <summary>The special star's factor, applied to its holder's side in single precision and truncated.</summary>
    public const float SpecialStarRate = 1.5f;

    /// <summary>A death drops at most this many stars; the rest are lost.</summary>
    public const int MaxDroppedStars = 30;

    readonly List<DateTime> starRefills = [];
    byte nextGrid;
    bool specialStarCame;

    public override void Started(Match match)
    {
        for (var i = 0; i < match.Tables.FieldStars; i++)
            SpawnStar(match, GameStuffKind.NormalStar);
    }

    public override void Stepped(Match match)
    {
        for (var i = starRefills.Count - 1; i >= 0; i--)
        {
            if (starRefills[i] > match.Now)
                continue;
            starRefills.RemoveAt(i);
            SpawnStar(match, GameStuffKind.NormalStar);
        }
        if (!specialStarCame && match.Now >= match.Start + match.Tables.SpecialStarTime)
        {
            specialStarCame = true;
            SpawnStar(match, GameStuffKind.SpecialStar);
        }
    }

    void SpawnStar(Match match, GameStuffKind kind)
    {
        match.SpawnGridStar(kind, nextGrid);
        nextGrid = (byte)((nextGrid + 1) % match.Tables.StarGrids);
    }

    public override void Taken(Match match, MatchHero taker, FieldItem item)
    {
        // Only grid stars come back; the dropped ones were a hero's, and the special star is one of a kind.
        if (item.Kind == GameStuffKind.NormalStar && item.Ring == 0)
            starRefills.Add(match.Now + match.Tables.StarRefillTime);
    }

    public override void Killed(Match match, MatchHero killer, MatchHero victim)
    {
        var carried = (int)Math.Min(victim.StarsCarried, MaxDroppedStars);
        if (carried > 0)
        {
            if (killer != victim)
                killer.StarsStolen = (ushort)Math.Min(killer.StarsStolen + carried, ushort.MaxValue);
            match.DropStars(GameStuffKind.NormalStar, carried, victim.Position);
            match.ClearCarried(victim);
        }
        if (match.SpecialStarHolder == victim.UserId)
        {
            match.SetSpecialStarHolder(0);
            match.DropStars(GameStuffKind.SpecialStar, 1, victim.Position);
        }
    }

    public override long Score(Match match, MatchHero hero) =>
        match.Tables.StarGrabScore(
            match.SpecialStarHolder == hero.UserId,
            hero.StarsStored,
            hero.StarsCarried,
            hero.StarsStolen,
            hero.Kills
        );

    /// <summary>The stars a side stored, with the special star's factor when one of its heroes holds it.</summary>
    public override long TeamScore(Match match, byte team)
    {
        long stored = 0;
        foreach (var hero in match.Heroes)
            if (hero.Team == team)
                stored += hero.StarsStored;
        var holder = match.Hero(match.SpecialStarHolder);
        return holder is not null && holder.Team == team ? (long)(stored * SpecialStarRate) : stored;
    }
}
