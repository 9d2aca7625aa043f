using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Dev.Bench;

/// <summary>Plays the title screen as a player would, without a window: agrees, signs in as a guest and waits for the lobby.</summary>
public static class BenchPlayer
{
    const string LobbyEntry = "BATTLE";
    static readonly string[] TitleButtons = ["Agree", "Play as Guest"];

    /// <summary>Frames the title may take to reach the lobby: a minute of game time.</summary>
    const int PatienceFrames = 60 * 60;

    public static bool InLobby(World world) =>
        UI_Manager.Getsingleton.m_UI == UI.LOBBY && Find(world, LobbyEntry) is not null;

    /// <summary>Steps the title until the lobby shows, pressing whichever sign-in button it offers.</summary>
    public static bool SignIn(WindowlessHost host)
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            if (InLobby(host.World))
                return true;
            foreach (var text in TitleButtons)
                if (Find(host.World, text) is { } button)
                {
                    host.Click(button.Rect());
                    break;
                }
            host.Step();
        }
        return false;
    }

    static Label? Find(World world, string text)
    {
        foreach (var label in world.FindAll<Label>())
            if (label.Text == text && label.IsActiveAndEnabled && label.Color.A > 0f)
                return label;
        return null;
    }
}
