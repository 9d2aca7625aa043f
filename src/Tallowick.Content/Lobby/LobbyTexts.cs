namespace Tallowick.Content.Lobby;

/// <summary>Indexes of the texts the lobby's templates show.</summary>
public static class LobbyTexts
{
    public const int Cards = 9601;
    public const int Store = 9602;
    public const int Boxes = 9603;
    public const int Clan = 9604;
    public const int Friends = 9605;
    public const int Missions = 9606;
    public const int Ranking = 9607;
    public const int Mail = 9608;
    public const int Battle = 9609;

    /// <summary>Name of each mode, by mode choice (quick join first); the line under it follows at <see cref="ModeLines"/>.</summary>
    public const int ModeNames = 9610;
    public const int ModeLines = 9617;
    public const int Invites = 9624;
    public const int Join = 9625;
    public const int Custom = 9626;
    public const int Guide = 9627;
    public const int Rewards = 9628;
    public const int Quiz = 9629;
    public const int Boost = 9630;
    public const int StageHint = 9631;
    public const int ChatHint = 9632;
    public const int Offer = 9633;
}
