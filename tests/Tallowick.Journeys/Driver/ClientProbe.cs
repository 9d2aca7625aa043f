using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// What a journey reads from, or does to, the client whose world is current. Every member takes and gives
/// only framework types, so that a journey can call it by name for any of its clients.
/// </summary>
public static partial class ClientProbe
{
    /// <summary>Where the client stands, for a journey's failure message: scene, scene load and battle state.</summary>
    public static string State()
    {
        var load = Loadmanager.async;
        var battle = Hub?.GamePlay_State.ToString() ?? "no battle";
        var loading = load is null ? "none" : $"{load.SceneName} {load.Progress:0.00}{(load.IsDone ? " done" : "")}";
        var socket = Network_MainMenuSoketManager.Getsingleton;
        var connection =
            $"{socket.ConnectLogin_State}/{socket.Operation_State}{(socket.IsConnect() ? " up" : " down")}";
        return $"scene {World.Current.Scenes.Active.Name}, load {loading}, {battle}, game socket {connection}, last error: {LastError}";
    }

    /// <summary>What the probe notes of one client, kept in its world.</summary>
    sealed class Notes
    {
        public string LastError = "none";
        public readonly HashSet<Player_Script> Shots = [];
        public readonly HashSet<(uint Killer, uint Victim)> Kills = [];
    }

    static Notes Noted => World.Current.Services.Get<Notes>();

    static string LastError => Noted.LastError;

    static HashSet<Player_Script> Shots => Noted.Shots;

    static HashSet<(uint Killer, uint Victim)> Kills => Noted.Kills;

    /// <summary>True when the battle scene the client was sent to does not exist, so its loading never ends.</summary>
    public static bool LoadFailed() => Loadmanager.async is { Failed: true };

    /// <summary>Keeps the client's last logged error for <see cref="State"/>, passing every line on.</summary>
    public static void WatchErrors()
    {
        var sink = Log.Sink;
        Log.Sink = (level, text) =>
        {
            if (level == Log.Level.Error && World.HasCurrent)
                Noted.LastError = text;
            sink(level, text);
        };
    }

    /// <summary>The client's device clock reads this from now on.</summary>
    public static void ReadClock(Func<DateTime> now) => TimeManager.DeviceNow = now;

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

    /// <summary>The hero the user plays here, or -1 when it is not here.</summary>
    public static int HeroIndexOf(uint userId) => HeroOf(userId)?.Char_Index ?? -1;

    /// <summary>The user's hero's hit points here, or -1 when it is not here.</summary>
    public static float HitPointsOf(uint userId) => HeroOf(userId)?.MY_HP ?? -1f;

    /// <summary>True once the user's hero here has replayed a shot it was sent, or fired one itself.</summary>
    public static bool ShotSeen(uint userId) => HeroOf(userId) is { } hero && Shots.Contains(hero);

    /// <summary>Forgets the shots seen so far, so that the next ones can be told apart, and watches for new ones.</summary>
    public static void ForgetShots()
    {
        Driver();
        Shots.Clear();
    }

    /// <summary>The heroes the AI drives on this client.</summary>
    public static uint[] AiHeroes()
    {
        var ids = new List<uint>();
        if (Hub is { } hub)
            foreach (var (id, hero) in hub.Char_Players)
                if (hero.Live() is { User_Kind: CHAR_USER_KIND.AI })
                    ids.Add(id);
        return [.. ids];
    }

    /// <summary>The field items and stars lying on this client's field.</summary>
    public static int FieldItems()
    {
        var count = 0;
        if (Hub is { } hub)
            foreach (var item in hub.Stuff_Datas.Values)
                if (item.Live() is not null)
                    count++;
        return count;
    }

    /// <summary>The stars the user's hero carries as this client was told, or -1 when it is not here.</summary>
    public static int StarsOf(uint userId) => HeroOf(userId) is { } hero ? (int)hero.GamePoint : -1;

    /// <summary>Every hero's kills and deaths as this client counts them: red kills, red deaths, blue kills, blue deaths.</summary>
    public static int[] TeamTotals() =>
        Hub is { } hub ? [hub.R_Total_Kill, hub.R_Total_Death, hub.B_Total_Kill, hub.B_Total_Death] : [];

    /// <summary>Holds the own hero's stick at (x, z) every frame until set back to (0, 0).</summary>
    public static void Walk(float x, float z)
    {
        var stick = Driver();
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

    /// <summary>Chooses automatic or manual fire, as the battle settings do, and applies it at once.</summary>
    public static void AutoFire(bool on)
    {
        SendManager.Instance.Get_OptionSettingInfo().AttackType = on;
        Hub?.Option_Init();
    }

    /// <summary>The game connection drops, as when the network goes away.</summary>
    /// <summary>True while the game socket is logged in and its retention replies come.</summary>
    public static bool GameSocketUp() =>
        Network_MainMenuSoketManager.Getsingleton
            is { ConnectLogin_State: Tallowick.Client.Net.SOKETSERVER_STATE.LOGIN_COMPLETE } socket
        && socket.IsConnect();

    public static void DropConnection() => Network_MainMenuSoketManager.Getsingleton.Net_Script.Disconnect();

    /// <summary>Leaves the running match through the battle's leave button and its confirmation.</summary>
    public static void LeaveMatch()
    {
        Hub?.Exit_UI_Button();
        Hub?.Exit_UI_Yes_Button();
    }

    static Stick Driver() =>
        World.Current.FindFirst<Stick>() ?? new Entity(World.Current, "JourneyStick").AddComponent<Stick>();

    /// <summary>
    /// Puts the own hero a few metres from the user's hero, facing it: a player who has run up to an enemy.
    /// It stands where one can walk straight over the ground from the enemy, trying the enemy's front first,
    /// since a hero faces the field from its spawn, so that it lands on the floor with nothing in between.
    /// The camera follows as after a respawn.
    /// </summary>
    public static void StandBefore(uint userId, float metres)
    {
        if (Hub is not { } hub || hub.MyPlayer is not { } own || HeroOf(userId) is not { } target)
            return;
        var from = target.Transform.Position;
        var ahead = target.Transform.Forward;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 0.01f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var (spot, way) = OpenSpot(from, ahead, metres);
        // Put down a little above the ground and let drop onto it, as at a spawn, never into the floor.
        spot.Y = MathF.Max(spot.Y, from.Y) + DropHeight;
        var yaw = MathF.Atan2(-way.X, -way.Z) * 180f / MathF.PI;
        own.Transform.SetPositionAndRotation(spot, Angles.FromEuler(0f, yaw, 0f));
        hub.Camera_Init(own.Transform.Rotation);
        hub.CameraControlScript?.Init_CameraControl(own.Transform, CameraViewKind.OnTPSChar);
    }

    /// <summary>How high above the ground a hero is put down, metres.</summary>
    const float DropHeight = 0.5f;

    /// <summary>Ways round a hero that <see cref="OpenSpot"/> tries, in turn from its front.</summary>
    const int SpotTries = 8;

    /// <summary>The first spot at the distance that the ground leads to unbroken, else the farthest one reached.</summary>
    static (Vector3 Spot, Vector3 Way) OpenSpot(Vector3 from, Vector3 ahead, float metres)
    {
        var nav = NavigationSystem.Of(World.Current);
        var best = (Spot: from + ahead * metres, Way: ahead);
        var reach = -1f;
        for (var i = 0; i < SpotTries; i++)
        {
            var way = Vector3.Transform(
                ahead,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.Tau / SpotTries)
            );
            var blocked = nav.Raycast(from, from + way * metres, out var hit);
            if (!hit.IsValid && blocked)
                continue;
            if (!blocked)
                return (hit.Position, way);
            if (hit.Distance > reach)
                (best, reach) = ((hit.Position, way), hit.Distance);
        }
        return best;
    }

    /// <summary>What the own hero's aim rests on and how both heroes stand, for a journey's failure message.</summary>
    public static string AimReport(uint userId)
    {
        if (Hub is not { } hub || hub.MyPlayer is not { } own)
            return "no own hero";
        var target = HeroOf(userId);
        var hit = hub.Targeting_RaycastHit.Collider?.Entity.Name ?? "nothing";
        return $"own at {own.Transform.Position} hp {own.MY_HP} {own.Die_State}, bullets {own.Gun_Bullet},"
            + $" fire {hub.Player_Shot_State}, aim {hub.Targeting_Ray.Direction} rests on {hit};"
            + $" target at {target?.Transform.Position} hp {target?.MY_HP} {target?.Die_State}";
    }

    /// <summary>Eases the crosshair onto the user's hero every frame, as a hand on the mouse would; 0 lets go.</summary>
    public static void AimAt(uint userId) => Driver().Target = userId;

    /// <summary>True once this client's kill feed has shown the killer taking the victim down.</summary>
    public static bool KillSeen(uint killer, uint victim) => Kills.Contains((killer, victim));

    /// <summary>The team totals the score panel shows, red then blue; empty while it shows none.</summary>
    public static int[] PanelTeamScores()
    {
        if (Hub?.Progress_UI.Live() is not { } panel || !panel.IsAcitiveProgressUI())
            return [];
        if (!int.TryParse(panel.Text_B_TotalSavePoint.Text, CultureInfo.InvariantCulture, out var own))
            return [];
        if (!int.TryParse(panel.Text_R_TotalSavePoint.Text, CultureInfo.InvariantCulture, out var other))
            return [];
        // The panel shows the own side as blue, whichever team it is on the server.
        return Link_Script.i.User_Team == 0 ? [own, other] : [other, own];
    }

    /// <summary>True while the result screen is up.</summary>
    public static bool OnResult() => World.Current.FindFirst<GameUI_Result>() is { IsActiveAndEnabled: true };

    /// <summary>Every player row the result screen shows, "name kills stars score", in name order.</summary>
    public static string[] ResultRows()
    {
        if (World.Current.FindFirst<GameUI_Result>() is not { IsActiveAndEnabled: true } result)
            return [];
        var rows = new List<string>();
        for (var i = 0; i < result.Lst_PlayerRowOJ.Count; i++)
            if (result.Lst_PlayerRowOJ[i].ActiveSelf)
                rows.Add(
                    $"{result.Lst_PlayerName[i].Text} {result.Lst_PlayerKill[i].Text}"
                        + $" {result.Lst_PlayerStar[i].Text} {result.Lst_PlayerScore[i].Text}"
                );
        rows.Sort(StringComparer.Ordinal);
        return [.. rows];
    }

    /// <summary>
    /// Pushes the own hero's stick and eases its aim from inside the frame, as the battle input does, and
    /// notes fired shots and shown kills.
    /// </summary>
    sealed class Stick : Component
    {
        public float X;
        public float Z;
        public uint Target;

        /// <summary>Pixels of mouse motion a frame per degree still to turn, and the aim that counts as on target.</summary>
        const float AimPixelsPerDegree = 2f;
        const float AimToleranceDegrees = 1f;

        /// <summary>The middle of a hero's body above its feet, metres.</summary>
        const float ChestHeight = 1.1f;

        protected override void Update()
        {
            if (Hub is not { } hub)
                return;
            if ((X != 0f || Z != 0f) && hub.MyPlayer is { } own)
                own.Char_Move(X, Z);
            if (Target != 0 && HeroOf(Target) is { } target)
                EaseAim(hub, target.Transform.Position + Vector3.UnitY * ChestHeight);
            foreach (var hero in hub.Char_Players.Values)
                // A copy aims only where a relayed shot ended; a hero driven here, whenever it fires.
                if (hero.Shot_Aim_Pos != Vector3.Zero || hero.Char_Shot_State != CHAR_SHOT_STATE.IDEL)
                    Shots.Add(hero);
            if (hub.GamePlay_UI.Live() is { Kill_Message_View_Time: > 0f } hud)
                Kills.Add((hud.Kill_UserId, hud.Death_UserId));
        }

        void EaseAim(GamePlay_Script hub, Vector3 point)
        {
            var ray = hub.Targeting_Ray;
            var look = Vector3.Normalize(ray.Direction);
            var want = Vector3.Normalize(point - ray.Origin);
            var yaw = (Heading(want) - Heading(look) + 540f) % 360f - 180f;
            var pitch = Elevation(look) - Elevation(want);
            if (MathF.Abs(yaw) >= AimToleranceDegrees || MathF.Abs(pitch) >= AimToleranceDegrees)
                World.Input.AddMouseMotion(new Vector2(yaw, -pitch) * AimPixelsPerDegree);
        }

        static float Heading(Vector3 d) => MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;

        static float Elevation(Vector3 d) => MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>The custom room's number as the client last heard it.</summary>
    public static int RoomNumber() => UserDataManager.instance.user.ReadyRoomInfo.RoomInex;

    /// <summary>The room's players by slot as the client last heard them: "slot:id:ready" each.</summary>
    public static string[] RoomSlots()
    {
        var lines = new List<string>();
        foreach (var p in UserDataManager.instance.user.User_RoomUserInfos.Values)
            lines.Add(p.roomUserSlot + ":" + p.roomUserID + ":" + (p.roomUserIsReady ? "ready" : "waiting"));
        return [.. lines];
    }

    public static uint[] RoomObservers() => [.. UserDataManager.instance.user.User_RoomObUserIfos.Keys];

    public static bool Watching() => Link_Script.i.PlayerKnd == PLAYER_KIND.Observer;

    public static bool ObserverPlaying() => Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_OB_PLAY };

    public static bool MatchOver() => Hub is { GamePlay_State: >= GAMEPLAY_STATE.GAME_OVER_STANBY };

    /// <summary>The room's chat lines as the client holds them, "name: text" each.</summary>
    public static string[] RoomChat() =>
        [.. UserDataManager.instance.user.Lst_user_RoomChatMessages.ConvertAll(l => l.NkNm + ": " + l.ChatMsg)];

    /// <summary>The party as the client holds it: "id:state" each.</summary>
    public static string[] Party()
    {
        var lines = new List<string>();
        foreach (var p in UserDataManager.instance.user.User_PartyInfos.Values)
            lines.Add(p.UserId + ":" + p.UserState);
        return [.. lines];
    }

    public static string Nickname() => UserDataManager.instance.user.user_Users.NkNm;

    /// <summary>What each text field holds and whether it has the focus, for a journey's failure message.</summary>
    public static string Fields()
    {
        var lines = new List<string>();
        foreach (var field in World.Current.FindAll<Tallowick.Engine.Ui.Widgets.InputField>())
            if (field.IsActiveAndEnabled)
                lines.Add(field.Entity.Name + "=" + field.Text + (field.IsFocused ? "*" : ""));
        return string.Join(",", lines);
    }

    public static string RoomRows()
    {
        var rows = World.Current.FindAll<Tallowick.Client.Lobby.Social.Rooms.UIItem_CustomSlotElement>();
        var lines = new List<string>();
        foreach (var row in rows)
            lines.Add(row.Entity.ActiveInHierarchy + "@" + row.Transform.Parent?.Entity.Name);
        return string.Join(",", lines);
    }

    /// <summary>True while any shown label reads this, covered or not: a toast over a popup's dim.</summary>
    public static bool Shows(string text)
    {
        foreach (var label in World.Current.FindAll<Tallowick.Engine.Ui.Label>())
            if (label.IsActiveAndEnabled && label.Text == text)
                return true;
        return false;
    }

    /// <summary>What an invitation row's button sends, for a player the journey names.</summary>
    public static void InviteToParty(string nickname) =>
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_InviteParty(nickname);

    /// <summary>The hero an observer follows, or 0.</summary>
    public static uint Watched() => Hub?.ObPlay?.TargetPlayerId ?? 0;

    /// <summary>The observer's rows as shown: "side:name" each.</summary>
    public static string[] ObserverRows()
    {
        var lines = new List<string>();
        foreach (var row in World.Current.FindAll<Tallowick.Client.Battle.Hud.Observer.GameUI_ObPlayerStatus>())
            if (row.IsActiveAndEnabled)
                lines.Add(row.TeamKnd + ":" + row.Text_ObName?.Text);
        return [.. lines];
    }

    public static string CameraView() =>
        Hub?.CameraControlScript is { } rig
            ? rig.CamViewKnd + " " + rig.NowCamSkyViewIdx + " " + rig.NowCamTPSViewIdx
            : "none";

    public static int HeroesBuilt() => Hub?.Char_Players.Count ?? -1;

    /// <summary>The yaw of this player's own camera, in degrees; -1 outside a match.</summary>
    public static float OwnCameraYaw() => Hub?.CameraControlScript?.Camera_Center_OJ_EulerAngles().Y ?? -1;

    /// <summary>The camera yaw last heard from another player's hero, in degrees; -1 when that hero is not here.</summary>
    public static float HeardCameraYaw(uint userId) =>
        Hub is { } hub && hub.Char_Players.TryGetValue(userId, out var hero) && hero.Live() is { } live
            ? live.Net_PlayerCamEulerAngles.Y
            : -1;
}
