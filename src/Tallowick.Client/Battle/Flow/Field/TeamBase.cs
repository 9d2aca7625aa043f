using System.Globalization;
using Tallowick.Client.Battle.Hero.Data;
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

    /// <summary>
    /// What is left of the base of the side <paramref name="side"/>, as the match context sees the sides, in
    /// tenths of a percent; whole until the server's first figures. Rounded up, so that only a fallen base
    /// reads 0, and to a tenth, so that two bases a few hundred hit points apart read apart.
    /// </summary>
    public static int ShareLeft(Link_Script link, CHAR_TEAM_SATAE side)
    {
        // A team's own base has the team's number.
        var number = link.GetTeamState(0) == side ? 0 : 1;
        if (link.Base_OJ_Max_HP <= 0f)
            return WholeShare;
        var share = Math.Clamp(link.Base_OJ_Now_HP[number] / link.Base_OJ_Max_HP, 0f, 1f);
        return (int)Math.Ceiling(share * WholeShare - 1e-3f);
    }

    /// <summary>A whole base, in tenths of a percent.</summary>
    public const int WholeShare = 1000;

    /// <summary>A share of <see cref="ShareLeft"/> as the HUD shows it: "100%", "82.9%".</summary>
    public static string ShareText(int tenths) =>
        (
            tenths % 10 == 0
                ? (tenths / 10).ToString(CultureInfo.InvariantCulture)
                : (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture)
        ) + "%";

    /// <summary>Standing until the server says otherwise: before the first figures come it counts as whole.</summary>
    float HitPointsNow()
    {
        var link = Link_Script.i;
        return link.Base_OJ_Max_HP > 0f ? link.Base_OJ_Now_HP[BaseNumber] : 1f;
    }
}
