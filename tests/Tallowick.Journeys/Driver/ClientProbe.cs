using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// What a journey reads from, or does to, the client of the load context this type is loaded in. Every
/// member takes and gives only framework types, so that a journey can call it across load contexts.
/// </summary>
public static class ClientProbe
{
    /// <summary>Where the client stands, for a journey's failure message: scene, scene load and battle state.</summary>
    public static string State()
    {
        var load = Loadmanager.async;
        var battle = Hub?.GamePlay_State.ToString() ?? "no battle";
        var loading = load is null ? "none" : $"{load.SceneName} {load.Progress:0.00}{(load.IsDone ? " done" : "")}";
        return $"scene {World.Current.Scenes.Active.Name}, load {loading}, {battle}, last error: {LastError}";
    }

    static string LastError = "none";

    /// <summary>True when the battle scene the client was sent to does not exist, so its loading never ends.</summary>
    public static bool LoadFailed() => Loadmanager.async is { Failed: true };

    /// <summary>Keeps the client's last logged error for <see cref="State"/>, passing every line on.</summary>
    public static void WatchErrors()
    {
        var sink = Log.Sink;
        Log.Sink = (level, text) =>
        {
            if (level == Log.Level.Error)
                LastError = text;
            sink(level, text);
        };
    }

    /// <summary>The lobby screen on top, by name.</summary>
    public static string Screen() => UI_Manager.Getsingleton.m_UI.ToString();

    /// <summary>The signed-in player's user id.</summary>
    public static uint UserId() => (uint)UserDataManager.instance.user.user_Users.UserID;

    /// <summary>The country the platform reports for the player.</summary>
    public static void PlayFrom(string country) => User.CtCd = country;

    /// <summary>The mode the lobby's battle button starts, as the mode screen would save it.</summary>
    public static void ChooseMode(int enteranceKind) =>
        UserDataManager.instance.user.SavedBattleEnterKnd = (BattleEnteranceKind)enteranceKind;

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    /// <summary>True while a battle scene is in play.</summary>
    public static bool Playing() => Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY };

    public static bool IsBattleMaster() => Link_Script.i.BattleMasterUserId == Link_Script.i.User_ID;

    static Player_Script? HeroOf(uint userId) =>
        Hub is { } hub && hub.Char_Players.TryGetValue(userId, out var hero) ? hero.Live() : null;

    /// <summary>Who drives the user's hero here (0 player, 1 remote copy, 2 AI), or -1 when it is not here.</summary>
    public static int KindOf(uint userId) => HeroOf(userId) is { } hero ? (int)hero.User_Kind : -1;

    /// <summary>The user's hero's feet, x, y, z; empty when it is not here.</summary>
    public static float[] PositionOf(uint userId) =>
        HeroOf(userId) is { } hero
            ? [hero.Transform.Position.X, hero.Transform.Position.Y, hero.Transform.Position.Z]
            : [];

    /// <summary>The user's hero's hit points here, or -1 when it is not here.</summary>
    public static float HitPointsOf(uint userId) => HeroOf(userId)?.MY_HP ?? -1f;

    /// <summary>True once the user's hero here has replayed a shot it was sent, or fired one itself.</summary>
    public static bool ShotSeen(uint userId) => HeroOf(userId) is { } hero && Shots.Contains(hero);

    static readonly HashSet<Player_Script> Shots = [];

    /// <summary>Every hero's kills and deaths as this client counts them: red kills, red deaths, blue kills, blue deaths.</summary>
    public static int[] TeamTotals() =>
        Hub is { } hub ? [hub.R_Total_Kill, hub.R_Total_Death, hub.B_Total_Kill, hub.B_Total_Death] : [];

    /// <summary>Holds the own hero's stick at (x, z) every frame until set back to (0, 0).</summary>
    public static void Walk(float x, float z)
    {
        var stick = World.Current.FindFirst<Stick>() ?? new Entity(World.Current, "JourneyStick").AddComponent<Stick>();
        stick.X = x;
        stick.Z = z;
    }

    /// <summary>Holds the fire button of the own hero, or lets it go.</summary>
    public static void Fire(bool held)
    {
        if (Hub is not { } hub)
            return;
        hub.Player_Shot_State = held ? PLAYER_SHOT_STATE.SHOT_START : PLAYER_SHOT_STATE.SHOT_END;
    }

    /// <summary>The game connection drops, as when the network goes away.</summary>
    public static void DropConnection() => Network_MainMenuSoketManager.Getsingleton.Net_Script.Disconnect();

    /// <summary>Leaves the running match through the battle's leave button and its confirmation.</summary>
    public static void LeaveMatch()
    {
        Hub?.Exit_UI_Button();
        Hub?.Exit_UI_Yes_Button();
    }

    /// <summary>Pushes the own hero's stick from inside the frame, as the battle input does, and notes fired shots.</summary>
    sealed class Stick : Component
    {
        public float X;
        public float Z;

        protected override void Update()
        {
            if (Hub is not { } hub)
                return;
            if ((X != 0f || Z != 0f) && hub.MyPlayer is { } own)
                own.Char_Move(X, Z);
            foreach (var hero in hub.Char_Players.Values)
                // A copy aims only where a relayed shot ended; a hero driven here, whenever it fires.
                if (hero.Shot_Aim_Pos != Vector3.Zero || hero.Char_Shot_State != CHAR_SHOT_STATE.IDEL)
                    Shots.Add(hero);
        }
    }
}
