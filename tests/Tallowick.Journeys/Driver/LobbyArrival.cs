using Tallowick.Client.Core.Frame;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// Waits for the lobby. A server just started answers its first calls slowly on a busy machine, so the
/// title's own timers may give up first: then, as a player would, press OK and sign in again.
/// </summary>
public static class LobbyArrival
{
    const string ConnectFailed = "Could not connect to the server.";
    const int Retries = 3;
    const int SettleFrames = 10;

    public static void Reach(Game game, string description)
    {
        bool there() => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE");
        for (var retry = 0; retry < Retries && !there(); retry++)
        {
            var again = retry > 0;
            game.Until(() => there() || game.Sees(ConnectFailed) || (again && game.Sees("Play as Guest")), description);
            if (game.Sees(ConnectFailed))
                game.Click("OK");
            else if (again && game.Sees("Play as Guest"))
                game.Click("Play as Guest");
            game.Step(SettleFrames);
        }
        game.Until(there, description);
    }
}
