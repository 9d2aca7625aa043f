using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>
/// What a battle kind changes in a match on this client: how it is set up, what its messages carry, who may
/// hurt whom, what the field holds, how it ends and what the HUD shows. One object a kind, chosen when the
/// mode is set; the battle asks it rather than testing the kind. The answers here are the plain ones, which a
/// kind without rules of its own gets.
/// </summary>
public class BattleRules
{
    /// <summary>Seconds between the time-over and the game-over panel, where mode points count and otherwise.</summary>
    public const float ModePointsGameOverWait = 3f;
    public const float PlainGameOverWait = 1f;

    /// <summary>The rules of a kind without rules of its own: no room kind, or one the client does not play.</summary>
    public static readonly BattleRules Plain = new();

    static readonly Dictionary<BattleKind, BattleRules> ByKind = FindRules();

    /// <summary>
    /// Every rules class of the client by the kinds it names, so that a mode's rules are one class and
    /// nothing else to register. A kind named twice is a fault of the build, found at the first match.
    /// </summary>
    static Dictionary<BattleKind, BattleRules> FindRules()
    {
        var found = new Dictionary<BattleKind, BattleRules>();
        foreach (var type in typeof(BattleRules).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(BattleRules)))
                continue;
            var rules = (BattleRules)Activator.CreateInstance(type)!;
            foreach (var kind in rules.Kinds)
                if (!found.TryAdd(kind, rules))
                    throw new InvalidOperationException(
                        $"{kind} has two rules: {found[kind].GetType().Name} and {type.Name}"
                    );
        }
        return found;
    }

    /// <summary>The rules of <paramref name="kind"/>; the plain rules for a kind that has none.</summary>
    public static BattleRules For(BattleKind kind) => ByKind.GetValueOrDefault(kind, Plain);

    /// <summary>The battle kinds these rules play; none for the plain rules.</summary>
    public virtual IReadOnlyList<BattleKind> Kinds => [];

    // Setting up

    /// <summary>The map of a match that has no room on the server; null when the server makes the match.</summary>
    public virtual byte? LocalMap => null;

    /// <summary>The client sets the match up and plays it by itself: no quick join, no heartbeat, no observers.</summary>
    public bool PlayedAlone => LocalMap is not null;

    /// <summary>The hero, weapon and skills come from the player's training choice instead of the equipped cards.</summary>
    public virtual bool UsesTrainingLoadout => false;

    /// <summary>The tutorial's script runs the match: it places heroes and stars, takes the hits, holds input and gives the reward.</summary>
    public virtual bool FollowsTutorial => false;

    /// <summary>Seconds play is held after the start so that every player is in; 0 for none.</summary>
    public virtual double StandBySeconds => 0;

    // Sides

    /// <summary>Who may hurt whom, which start spots heroes take and which barrier they show.</summary>
    public virtual HeroSides Sides => HeroSides.None;

    /// <summary>A custom game shows team 1 as the own side whoever plays, so both teams see the same colours.</summary>
    public virtual bool CustomGameFixesSides => false;

    // The field

    /// <summary>The targets are training dummies made on this client, which take damage here.</summary>
    public virtual bool HasTrainingDummies => false;

    /// <summary>No server takes summon requests: the client announces its summons to itself.</summary>
    public virtual bool AnnouncesSummonsLocally => false;

    /// <summary>Each team has a base that the other side shoots at.</summary>
    public virtual bool HasBases => false;

    /// <summary>A field shrinks over the match and hurts heroes outside it.</summary>
    public virtual bool HasShrinkingField => false;

    /// <summary>A storage rocket lands near the end; stars count once stored in it, and it leaves at time over.</summary>
    public virtual bool HasRocket => false;

    /// <summary>A king is crowned for a while, and every hero goes after the king.</summary>
    public virtual bool CrownsKing => false;

    /// <summary>A boss is on the field, driven by the battle master; heroes score by the damage they deal it.</summary>
    public virtual bool HasBoss => false;

    /// <summary>Heroes carry a shield over their hit points, filled by shield items.</summary>
    public virtual bool HasShields => false;

    /// <summary>A hero that comes in or back stands behind a barrier for a moment.</summary>
    public virtual bool RaisesSpawnBarrier => true;

    /// <summary>A hero that dies is out: no respawn panel, a dead leaver's hero stays, and the last one standing stops play.</summary>
    public virtual bool DeadStayOut => false;

    /// <summary>An AI hero that is badly hurt runs away to recover.</summary>
    public virtual bool HurtAiFallsBack => true;

    // What the kill and score messages carry

    /// <summary>Kill and score messages carry the four team totals of kills and deaths, as the shared layout of the kinds says.</summary>
    public bool CarriesTeamTotals => Kinds.Any(BattleModes.CarriesTeamTotals);

    /// <summary>Kill and score messages carry the number of heroes still alive, as the shared layout of the kinds says.</summary>
    public bool CarriesHeroesLeft => Kinds.Any(BattleModes.CarriesHeroesLeft);

    /// <summary>Heroes carry mode points (stars or boss damage) that the server sends, and the match is won on them.</summary>
    public virtual bool CountsModePoints => false;

    /// <summary>The mode points are stars carried, which the HUD counts by hero.</summary>
    public virtual bool PointsAreStars => false;

    /// <summary>The team score panel is kept up to date from the score board.</summary>
    public virtual bool HasTeamScorePanel => CarriesTeamTotals;

    // The end

    /// <summary>Time over lets those still alive play on; otherwise it stops every hero.</summary>
    public virtual bool PlaysOnAfterTimeOver => false;

    /// <summary>The panel that shows the end of the match, and so what its result byte means.</summary>
    public virtual ResultPanel ResultPanel => ResultPanel.TeamScores;

    /// <summary>The time-over's result byte is the local player's rank rather than the winning team.</summary>
    public bool ResultIsRank => ResultPanel == ResultPanel.Ranking;

    /// <summary>Seconds between the time-over and the game-over panel.</summary>
    public virtual float GameOverWaitSeconds => CountsModePoints ? ModePointsGameOverWait : PlainGameOverWait;

    /// <summary>Time over shows its banner and hides the controls at once.</summary>
    public virtual bool ShowsTimesUp => CountsModePoints;

    /// <summary>A dead player may pay to come back at once.</summary>
    public virtual bool OffersInstantRevival => CountsModePoints;

    /// <summary>Outside a custom game, the player leaves the server's room as soon as the rewards are given.</summary>
    public virtual bool LeavesRoomAtRewardEnd => CountsModePoints;

    /// <summary>The result offers the advert and clan boosts of its rewards.</summary>
    public virtual bool OffersRewardBoosts => true;

    // The HUD

    /// <summary>Whether the team kill counts show; null leaves them as they are.</summary>
    public virtual bool? ShowsKillCounts => true;

    /// <summary>The button that opens the team score panel shows.</summary>
    public virtual bool ShowsTeamScoreButton => false;

    /// <summary>The local hero's star count shows.</summary>
    public virtual bool ShowsStarCount => false;

    /// <summary>The icon of the star mode shown beside the star count; null leaves the icons as they are.</summary>
    public virtual int? StarModeIcon => null;

    /// <summary>Whether the exit button shows; null leaves it as it is.</summary>
    public virtual bool? ShowsExitButton => null;

    /// <summary>The match clock shows.</summary>
    public virtual bool ShowsClock => true;

    /// <summary>The clock stands beside the star counter rather than on its own in the middle.</summary>
    public virtual bool ClockBesideStars => false;

    /// <summary>The sides' scores are the stars their heroes carry, counted again whenever a count changes.</summary>
    public virtual bool SidesCountStars => false;

    /// <summary>
    /// The sides' scores are what is left of their bases, and a player's score is the damage they dealt the
    /// other side's base.
    /// </summary>
    public virtual bool SidesScoreBases => false;

    /// <summary>Every kill in the feed has the same plate, since every other hero is a foe.</summary>
    public virtual bool ShowsKillsInOneColour => false;

    /// <summary>A player sees no head information over other heroes.</summary>
    public virtual bool HidesOthersHeadInfo => false;
}
