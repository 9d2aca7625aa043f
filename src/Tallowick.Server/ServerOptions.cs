using System.Net;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server;

/// <summary>Where the local server keeps its data, where it listens, and the parts tests may replace.</summary>
public sealed class ServerOptions
{
    /// <summary>The largest request body accepted, in bytes; a profile picture is the largest one sent.</summary>
    public const long DefaultMaxBodyBytes = 1024 * 1024;

    /// <summary>The folder of the database and the pictures; made when missing.</summary>
    public string DataFolder { get; init; } = DefaultDataFolder();

    /// <summary>The address to listen on: loopback unless told otherwise.</summary>
    public IPAddress ListenAddress { get; init; } = IPAddress.Loopback;

    /// <summary>The web port; 0 takes a free one, and the game and chat ports are then free ones too.</summary>
    public int WebPort { get; init; }

    /// <summary>The game socket's port; 0 means the web port + 1 (or a free port when the web port is free).</summary>
    public int GamePort { get; init; }

    /// <summary>
    /// The game port told to clients, when something stands between them and the game socket (a relay or a
    /// port forward); 0 tells them the socket's own port.
    /// </summary>
    public int ToldGamePort { get; init; }

    /// <summary>The chat port told to clients, as <see cref="ToldGamePort"/> is for the game socket; 0 tells them the socket's own.</summary>
    public int ToldChatPort { get; init; }

    /// <summary>The chat socket's port; 0 means the web port + 2 (or a free port when the web port is free).</summary>
    public int ChatPort { get; init; }

    public long MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    /// <summary>How many accounts one address may make in a minute.</summary>
    public int AccountsPerMinute { get; init; } = 30;

    /// <summary>
    /// The tutorial sections a new account counts as finished: the game's own servers start accounts at none;
    /// tests and tools that play matches start them past the tutorial, as this default does.
    /// </summary>
    public int NewAccountTutorialBit { get; init; } = TutorialFinished;

    /// <summary>No section: a new account plays the tutorial first.</summary>
    public const int TutorialNotStarted = 0;

    /// <summary>Every tutorial section: a new account goes straight to the lobby.</summary>
    public const int TutorialFinished = 3;

    /// <summary>The server's clock; dates on the wire are its local time.</summary>
    public Func<DateTime> Clock { get; init; } = () => DateTime.Now;

    /// <summary>
    /// How often the matches are stepped on the wall clock. Zero leaves it to the host, which calls
    /// <see cref="LocalServer.StepMatches"/> as it moves a driven clock on, so that no second of a match is skipped.
    /// </summary>
    public TimeSpan MatchStep { get; init; } = DefaultMatchStep;

    /// <summary>The matches' usual step; their own timers are whole seconds.</summary>
    public static readonly TimeSpan DefaultMatchStep = TimeSpan.FromMilliseconds(100);

    /// <summary>Seeds the match maker's draws (maps and the AI heroes' loadouts); null seeds them from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The chance behind upgrades and option changes; tests give a seeded one.</summary>
    public Random Dice { get; init; } = Random.Shared;

    /// <summary>The game data tables served to clients; null reads the shipped tables beside the binaries.</summary>
    public IGameTables? Tables { get; init; }

    /// <summary>
    /// The content server's pictures (notices, quizzes, the pass banner) as PNG bytes by name, or null for a name
    /// it does not have; null serves none.
    /// </summary>
    public Func<string, byte[]?>? ContentPictures { get; init; }

    /// <summary>Receives one line per failed request (never a secret); null logs nothing.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>The server's folder below the user's application-data folder.</summary>
    public static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Tallowick",
            "server"
        );
}
