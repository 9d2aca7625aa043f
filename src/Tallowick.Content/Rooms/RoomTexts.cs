/*
 * Names the text indexes that the room templates pass to TextDataManager.GetTextData, or to
 * helpers that take an index. Each value is a key into the text data, so changing a number makes
 * its callers show a different text. Because they are constants, the compiler copies them into the
 * code that uses them, and an assembly that refers to them must be rebuilt after a change.
 */
namespace Tallowick.Content.Rooms;

/// <summary>Indexes of the texts the room, party and invitation templates show.</summary>
public static class RoomTexts
{
    public const int CustomGame = 6351;
    public const int RoomNumber = 6352;
    public const int Join = 6353;
    public const int CreateRoom = 6354;
    public const int RoomPassword = 6355;
    public const int Enter = 6356;
    public const int RoomSettings = 6357;
    public const int Password = 6358;
    public const int Set = 6359;
    public const int RevivalOn = 6360;
    public const int RevivalOff = 6361;
    public const int Player = 6362;
    public const int ToBlue = 6363;
    public const int ToRed = 6364;
    public const int ToPlayers = 6365;
    public const int ToObservers = 6366;
    public const int Remove = 6367;
    public const int MakeMaster = 6368;
    public const int Ready = 6369;
    public const int Cancel = 6370;
    public const int Start = 6371;
    public const int Watching = 6372;
    public const int Observers = 6373;
    public const int Map = 6374;
    public const int Mode = 6375;
    public const int Settings = 6376;
    public const int Chat = 6377;
    public const int Cards = 6378;
    public const int Help = 6379;
    public const int HelpText = 6380;
    public const int AddBot = 6381;
    /// <summary>
    /// The numbering skips 6382 and 6383 here, so a value cannot be worked out from its place in
    /// the list.
    /// </summary>
    public const int Vs = 6384;
    public const int Invite = 6385;
    public const int Party = 6386;
    public const int InvitePlayers = 6387;
    public const int Friends = 6388;
    public const int ClanMembers = 6389;
    public const int ById = 6390;
    public const int ByName = 6391;
    public const int Back = 6392;
    public const int EmptyInviteList = 6393;
    public const int Profile = 6394;
    public const int Level = 6395;
    public const int Medals = 6396;
    public const int Best = 6397;
    public const int Equipped = 6398;
    /// <summary>
    /// The invitation popup shows this one in both of its tabs, not EmptyInviteList.
    /// </summary>
    public const int NoOneToInvite = 6399;
}
