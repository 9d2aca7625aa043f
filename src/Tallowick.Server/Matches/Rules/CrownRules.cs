using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// Crown: stars lie on the spawn grids and come back a little after each is taken; a hero who dies drops the
/// stars it carried. The first hero to carry enough stars is crowned for a reign, the one carrying most
/// when several could be; a king who dies loses the crown. A king who lasts the whole reign ends the match.
/// Places follow the stars carried.
/// </summary>
public sealed class CrownRules : FreeForAllRules
{
    public override IReadOnlyList<BattleKind> Modes => [BattleKind.CROWN];

    readonly List<DateTime> starRefills = [];
    byte nextGrid;

    /// <summary>The king, 0 for none, and the end of the reign.</summary>
    public uint King { get; private set; }
    public DateTime ReignEnd { get; private set; }

    /// <summary>How many times a hero has been crowned in this match.</summary>
    public int Crownings { get; private set; }

    public override void Started(Match match)
    {
        for (var i = 0; i < match.Tables.FieldStars; i++)
            SpawnStar(match);
    }

    public override void Stepped(Match match)
    {
        for (var i = starRefills.Count - 1; i >= 0; i--)
        {
            if (starRefills[i] > match.Now)
                continue;
            starRefills.RemoveAt(i);
            SpawnStar(match);
        }
    }

    void SpawnStar(Match match)
    {
        match.SpawnGridStar(GameStuffKind.NormalStar, nextGrid);
        nextGrid = (byte)((nextGrid + 1) % match.Tables.StarGrids);
    }

    public override void Taken(Match match, MatchHero taker, FieldItem item)
    {
        if (item.Kind == GameStuffKind.NormalStar && item.Ring == 0)
            starRefills.Add(match.Now + match.Tables.StarRefillTime);
        if (King == 0)
            Crown(match);
    }

    public override void Killed(Match match, MatchHero killer, MatchHero victim)
    {
        var carried = (int)Math.Min(victim.StarsCarried, StarGrabRules.MaxDroppedStars);
        if (carried > 0)
        {
            match.DropStars(GameStuffKind.NormalStar, carried, victim.Position);
            match.ClearCarried(victim);
        }
        if (King != victim.UserId)
            return;
        King = 0;
        Crown(match);
    }

    /// <summary>Crowns the living hero carrying the most stars, when it carries enough; the roster's first on a tie.</summary>
    void Crown(Match match)
    {
        MatchHero? best = null;
        foreach (var hero in match.Heroes)
            if (
                hero.Alive
                && hero.StarsCarried >= match.Tables.StarsForCrown
                && hero.StarsCarried > (best?.StarsCarried ?? 0)
            )
                best = hero;
        King = best?.UserId ?? 0;
        Crownings += best is null ? 0 : 1;
        ReignEnd = best is null ? default : match.Now + match.Tables.CrownReign;
        match.SendPlaying(NETKIND.STC_SET_KING, KingBody());
    }

    ByteData KingBody() => FixedBody.ToBody(new KingChange { King = King, EndTicks = ReignEnd.Ticks });

    public override void Loaded(Match match, MatchHero hero)
    {
        if (King != 0)
            match.SendTo(hero, NETKIND.STC_SET_KING, KingBody());
    }

    public override bool EndsEarly(Match match) => King != 0 && match.Now >= ReignEnd;

    public override long Score(Match match, MatchHero hero) => hero.StarsCarried;
}
