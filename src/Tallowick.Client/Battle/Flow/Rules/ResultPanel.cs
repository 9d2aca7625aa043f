namespace Tallowick.Client.Battle.Flow.Rules;

/// <summary>The game-over panel of a mode.</summary>
public enum ResultPanel
{
    /// <summary>The team score panel with the winning side.</summary>
    TeamScores,

    /// <summary>The ranking panel with the local player's rank.</summary>
    Ranking,

    /// <summary>The single panel with the training dummies knocked down.</summary>
    DummyCount,
}
