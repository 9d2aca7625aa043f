namespace Tallowick.Protocol.Tables;

/// <summary>Keys of the formula table, and what the result is used as.</summary>
public enum FormulaType
{
    /// <summary>A card's experience from its rank value (A) and level (B).</summary>
    DecisionExp = 1,

    /// <summary>Upgrade progress in percent from the materials' experience (A) and the target's (B).</summary>
    UpgredePercent = 2,

    /// <summary>Upgrade price from the rank value (A) and the number of materials (B).</summary>
    UpgredePrice = 3,

    /// <summary>Combine price from the rank value (A).</summary>
    CombinationPrice = 4,

    /// <summary>Sell price per card from the rank value (A).</summary>
    SellPrice = 5,

    /// <summary>Star-grab score from five match figures, bound in the order of the formula's names.</summary>
    StargrebScore = 11,
}
