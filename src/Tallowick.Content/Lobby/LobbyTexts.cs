namespace Tallowick.Content.Lobby;

/// <summary>Indexes of the texts the lobby's templates show.</summary>
public static class LobbyTexts
{
    public const int Cards = 9101;
    public const int Store = 9102;
    public const int Boxes = 9103;
    public const int Clan = 9104;
    public const int Friends = 9105;
    public const int Missions = 9106;
    public const int Ranking = 9107;
    public const int Mail = 9108;
    public const int Battle = 9109;

    /// <summary>Name of each mode, by mode choice (quick join first); the line under it follows at <see cref="ModeLines"/>.</summary>
    public const int ModeNames = 9110;
    public const int ModeLines = 9117;
    public const int Invites = 9124;
    public const int Join = 9125;
    public const int Custom = 9126;
    public const int Guide = 9127;
    public const int Rewards = 9128;
    public const int Quiz = 9129;
    public const int Boost = 9130;
    public const int StageHint = 9131;
}
