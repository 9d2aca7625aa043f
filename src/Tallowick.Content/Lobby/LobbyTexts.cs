namespace Tallowick.Content.Lobby;

/// <summary>Indexes of the texts the lobby's templates show.</summary>
public static class LobbyTexts
{
    public const int Cards = 9401;
    public const int Store = 9402;
    public const int Boxes = 9403;
    public const int Clan = 9404;
    public const int Friends = 9405;
    public const int Missions = 9406;
    public const int Ranking = 9407;
    public const int Mail = 9408;
    public const int Battle = 9409;

    /// <summary>Name of each mode, by mode choice (quick join first); the line under it follows at <see cref="ModeLines"/>.</summary>
    public const int ModeNames = 9410;
    public const int ModeLines = 9417;
    public const int Invites = 9424;
    public const int Join = 9425;
    public const int Custom = 9426;
    public const int Guide = 9427;
    public const int Rewards = 9428;
    public const int Quiz = 9429;
    public const int Boost = 9430;
    public const int StageHint = 9431;
}
