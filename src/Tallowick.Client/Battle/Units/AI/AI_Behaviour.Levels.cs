using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>How sharp an AI hero plays by its level, and how many stars it gathers before a rocket trip.</summary>
public sealed partial class AI_Behaviour
{
    /// <summary>One level's skill chance (in 100), skill attempt period, aim error factor and aim delay.</summary>
    readonly record struct LevelFigures(int SkillChance, float SkillPeriod, float AimError, float AimDelay);

    /// <summary>Levels 1 to 5.</summary>
    static readonly LevelFigures[] Levels =
    [
        new(15, 8f, 0.1f, 2f),
        new(20, 6f, 0.05f, 1f),
        new(30, 4f, 0.03f, 0.8f),
        new(50, 1.5f, 0.001f, 0.3f),
        new(70, 1f, 0f, 0.1f),
    ];

    /// <summary>Aim of a level outside the table; its skill figures stay as built.</summary>
    static readonly LevelFigures OtherLevel = new(0, 0f, 0.1f, 1f);

    /// <summary>Applied every frame, last, so a level set from outside takes effect at once.</summary>
    void Operation_IntelligenceLevel()
    {
        RedrawStarsToCarryAsTimeRunsOut();
        var known = IntelligenceLevel >= 1 && IntelligenceLevel <= Levels.Length;
        var level = known ? Levels[IntelligenceLevel - 1] : OtherLevel;
        if (known)
        {
            ActSkillPersant = level.SkillChance;
            TryActSkillTime = level.SkillPeriod;
        }
        var aimControl = OwnPlayer?.Aim_Ctrl[0] ?? 0;
        AimCtrl = level.AimError * (100 - aimControl);
        AimDelayTime = OwnPlayer is { Gun_Type: GUN_TYPE.SNIPER } ? SniperAimDelay : level.AimDelay;
    }

    /// <summary>Stars to carry by the play time left: one near the end, more the longer the match still runs.</summary>
    public void AI_SetDicide_TargetStorageStarNum()
    {
        var left = SecondsLeft;
        StorageStarTargetNum = StarsToCarry(left, World.Random);
        starRow = StarRowOf(left);
    }

    double SecondsLeft => Game_Script?.Play_GameRamain_Time.TotalSeconds ?? 0d;

    /// <summary>The row of the star table the stars to carry were drawn from.</summary>
    int starRow;

    /// <summary>
    /// A number drawn early in the match is one for a long match: once the play time left passes into a shorter
    /// row of the table, a fresh number is drawn, so that heroes carrying stars go and store them before the end.
    /// It only ever lowers the number: a higher draw would turn back a hero already on its way to the rocket.
    /// </summary>
    void RedrawStarsToCarryAsTimeRunsOut()
    {
        if (OwnPlayer?.Rules.HasRocket != true || StarRowOf(SecondsLeft) >= starRow)
            return;
        var before = StorageStarTargetNum;
        AI_SetDicide_TargetStorageStarNum();
        StorageStarTargetNum = Math.Min(before, StorageStarTargetNum);
    }

    static int StarRowOf(double secondsLeft)
    {
        for (var row = 0; row < StarRows.Length; row++)
            if (secondsLeft <= StarRows[row].Seconds)
                return row;
        return StarRows.Length;
    }

    /// <summary>Rows of (most seconds left, fewest stars, most stars); past the last row, the last figures.</summary>
    static readonly (double Seconds, int Min, int Max)[] StarRows = [(10, 1, 1), (60, 4, 11), (90, 6, 11)];

    const int LongMatchMinStars = 8;
    const int LongMatchMaxStars = 14;

    public static int StarsToCarry(double secondsLeft, Random random)
    {
        var row = StarRowOf(secondsLeft);
        return row < StarRows.Length
            ? random.Next(StarRows[row].Min, StarRows[row].Max + 1)
            : random.Next(LongMatchMinStars, LongMatchMaxStars + 1);
    }
}
