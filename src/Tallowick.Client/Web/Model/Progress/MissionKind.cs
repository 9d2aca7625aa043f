/*
 * Numbers the things a mission can count and the lists a mission can belong to. User_BaseMission
 * keeps the kind as a byte, so changing a number here changes the meaning of records that already
 * hold it.
 */
namespace Tallowick.Client.Web.Model.Progress;

/// <summary>What a mission counts.</summary>
public enum MissionKind
{
    /// <summary>
    /// Numbering starts at 1, so the 0 in a newly created mission record matches no kind.
    /// </summary>
    LoginEveryDay = 1,
    PlayGame = 2,
    ToWin = 3,
    ToGetStars = 4,
    ToKillPlayerWhoGotStars = 5,
    ToSurviveFirstInBattleRoyal = 6,
    ToSurviveThirdInBattleRoyal = 7,
    ToWinKingInCrown = 8,
    ToSurviveThirdInCrown = 9,
    ToKillPlayerWhoBecomeKing = 10,
    ToKillBoss = 11,
    ToWinThirdInBigBoss = 12,
    ToKillPlayer = 13,
    ToDrawingBox = 14,
    ToKillUsingRifle = 15,
    ToKillUsingSubMachinegun = 16,
    ToKillUsingHeavyMachinegun = 17,
    ToKillUsingShotgun = 18,
    ToKillUsingSkill = 19,
    ToKillPlayerOnAir = 20,
    ToKillCreature = 21,
    ToUpgradeCard = 22,
    ToCombineCard = 23,
    ToCombineRClassCard = 24,
    ToCombineSClassCard = 25,
    ToCombineUClassCard = 26,
    ToCombineWClassCard = 27,
    ToCompleteDailyMission = 28,
    ToCompleteWeekMission = 29,
    ToBuyGold = 30,
    ToBuyGem = 31,
}

/// <summary>The three mission lists.</summary>
public enum MissionType
{
    Daily = 0,
    Week = 1,
    Achieve = 2,
}
