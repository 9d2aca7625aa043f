/*
 * Names the text indexes that templates pass to FrameArt.Words, which looks up the text and keeps
 * the index on the label's Text_translate. Changing a number makes its labels show another entry
 * of the text data.
 */
namespace Tallowick.Content.Frame;

/// <summary>Indexes of the texts the frame's templates show.</summary>
public static class FrameTexts
{
    public const int Lobby = 9001;
    public const int Store = 9002;
    public const int News = 9003;
    public const int Clan = 9004;
    public const int Rankings = 9005;
    public const int Friends = 9006;
    public const int Settings = 9007;
    public const int CustomGame = 9008;
    public const int Loading = 9009;
    public const int PleaseWait = 9010;
    public const int StarGrabTip = 9011;
    public const int GetReady = 9012;
    public const int LoadingLobby = 9013;
    public const int TouchToStart = 9014;
    public const int BattlePass = 9015;
    public const int Profile = 9016;
}
