using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What a bullet of this hero hit, and who may be hit at all.</summary>
public sealed partial class Player_Script
{
    /// <summary>Classifies what a bullet ray hit and hands a hit on to the damage step.</summary>
    public void Char_Hitting_Check(RaycastHit hit, Ray ray) { } // PENDING

    /// <summary>The rule of sides: whether this hero's guns may hurt the target in this mode.</summary>
    public bool IsEnemy(Player_Script? targetPlayer) => false; // PENDING
}
