using Tallowick.Client.Battle.Units;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>
/// One base of the base war as a target: the AI heroes of the other side aim at it. Its hit points are the
/// server's, as the match context last heard them; its team is its base number. It is not one of the battle's
/// units, so nothing but the AI's base search finds it.
/// </summary>
public sealed class TeamBase : UnitBase
{
    /// <summary>Which base this is, and so which team holds it.</summary>
    public byte BaseNumber;

    protected override void Awake()
    {
        Tr = Transform;
        User_Team = BaseNumber;
        MY_HP = HitPointsNow();
    }

    protected override void Update()
    {
        User_Team = BaseNumber;
        MY_HP = HitPointsNow();
    }

    /// <summary>Standing until the server says otherwise: before the first figures come it counts as whole.</summary>
    float HitPointsNow()
    {
        var link = Link_Script.i;
        return link.Base_OJ_Max_HP > 0f ? link.Base_OJ_Now_HP[BaseNumber] : 1f;
    }
}
