/*
 * Gives names to the text indexes 7000 to 7052, an unbroken run, so that screens can ask for words
 * by name. An index is turned into words through the text data, for example by ProgressArt.Word,
 * or kept on a label by ProgressArt.Words.
 */
namespace Tallowick.Content.Progress;

/// <summary>Text indexes of the reward screens' own words, in progress.json.</summary>
public static class ProgressTexts
{
    /// <summary>
    /// Each number has to match the entry that holds its words: changing one side alone makes a
    /// screen show another text. As constants, the values are also copied into calling assemblies
    /// at build time, so those need a rebuild after a change.
    /// </summary>
    public const int Attendance = 7000;
    public const int Claim = 7001;
    public const int Close = 7002;
    public const int Tomorrow = 7003;
    public const int Today = 7004;
    public const int Missions = 7005;
    public const int Daily = 7006;
    public const int Weekly = 7007;
    public const int Achievements = 7008;
    public const int Go = 7009;
    public const int Done = 7010;
    public const int NotYet = 7011;
    public const int OpenBox = 7012;
    public const int ResetsIn = 7013;
    public const int StepsDone = 7014;
    public const int BattlePass = 7015;
    public const int BuyLevels = 7016;
    public const int GetPremium = 7017;
    public const int PassLevel = 7018;
    public const int SeasonEnds = 7019;
    public const int Premium = 7020;
    public const int Free = 7021;
    public const int Buy = 7022;
    public const int Levels = 7023;
    public const int PremiumAdds = 7024;
    public const int Mail = 7025;
    public const int All = 7026;
    public const int Notices = 7027;
    public const int Gifts = 7028;
    public const int Receive = 7029;
    public const int IssuedCodes = 7030;
    public const int EmptyMailbox = 7031;
    public const int Accept = 7032;
    public const int Decline = 7033;
    public const int LevelRewards = 7034;
    public const int NextGoal = 7035;
    public const int Reached = 7036;
    public const int Quiz = 7037;
    public const int Answer = 7038;
    public const int Coupon = 7039;
    public const int CouponHint = 7040;
    public const int Redeem = 7041;
    public const int NoCodes = 7042;
    public const int Show = 7043;
    public const int EmailHint = 7044;
    public const int Send = 7045;
    public const int TicketNotice = 7046;
    public const int DontShowToday = 7047;
    public const int NoticeTitle = 7048;
    public const int RandomMission = 7049;
    public const int Repeat = 7050;
    public const int Sender = 7051;
    /// <summary>
    /// The end of the run; within this class the next unused index is 7053.
    /// </summary>
    public const int Level = 7052;
}
