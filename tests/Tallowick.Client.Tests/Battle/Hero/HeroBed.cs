using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text.Json.Nodes;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content;
using Tallowick.Content.Heroes.Battle;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Tests.Battle.Hero;

/// <summary>
/// A battle hero on a small course of boxes: the shipped tables, a game socket connected to a silent
/// listener (heroes step only while connected), and floors, ramps, steps and walls to build courses from.
/// </summary>
sealed class HeroBed : IDisposable
{
    public const float Dt = ClientWorld.Frame;
    static readonly TableContent Tables = TableContent.Load(ContentFiles.PathOf("tables"));

    public readonly ClientWorld Client;
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    Socket? accepted;

    public HeroBed(BattleKind mode = BattleKind.TRAINING)
    {
        Client = new ClientWorld();
        ContentCatalog.RegisterAll();
        ReadTables(full: true);
        listener.Start();
        accepted = ConnectGameSocket(listener);
        var link = Link_Script.i;
        link.Play_Mode = mode;
        link.User_ID = LocalUserId;
        link.User_NickName = "Tester";
    }

    public const uint LocalUserId = 7001;

    /// <summary>The tables a hero's set-up reads; they are emptied again afterwards, as the other tests expect.</summary>
    internal static readonly string[] HeroTables = ["unit_infos", "weapon_infos", "skill_infos", "const_values"];

    /// <summary>Fills the tables a hero's set-up reads from the shipped ones, or empties them again.</summary>
    internal static void ReadTables(bool full)
    {
        var all = Tables.ToReplyData(new DateTime(2026, 12, 28, 12, 0, 0));
        var some = new JsonObject();
        foreach (var name in HeroTables)
        {
            var id = Tables.Spec(name).Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            some[id] = full ? all[id]!.DeepClone() : new JsonArray();
        }
        TableDataManager.instance.Set_tableData(new JsonObject { ["Data"] = some });
        // Reading a table adds its rows to what is there; lookups of a skill by kind take the first, so empty it too.
        if (!full)
            TableDataManager.instance.Infos_Skills.Clear();
    }

    public World World => Client.World;

    /// <summary>How long the bed waits for its game socket, in milliseconds.</summary>
    const int ConnectPatienceMs = 15000;

    /// <summary>Connects the client's game socket to a listener of the test's; returns the test's end.</summary>
    internal static Socket ConnectGameSocket(TcpListener listener)
    {
        var socket = Network_MainMenuSoketManager.Getsingleton.Net_Script;
        var accept = listener.AcceptSocketAsync();
        // The connection completes on a pool thread, which a busy machine (tests side by side) can keep waiting
        // for seconds: the socket's own time-out and the wait leave it that long.
        socket.Connect_Start("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, ConnectPatienceMs);
        Assert.True(
            accept.Wait(TimeSpan.FromMilliseconds(ConnectPatienceMs)),
            "the game socket did not reach the listener"
        );
        Assert.True(SpinWait.SpinUntil(() => socket.IsConnected, ConnectPatienceMs), "the game socket did not connect");
        return accept.Result;
    }

    /// <summary>
    /// Every byte the client has sent on the game socket since the last call. A mark of bytes no message
    /// holds goes out behind them on the same socket, so that what comes before the mark is all there is.
    /// </summary>
    public byte[] Sent()
    {
        var mark = Guid.NewGuid().ToByteArray();
        Network_MainMenuSoketManager.Getsingleton.Net_Script.Send_Packet(mark);
        var bytes = new List<byte>();
        var chunk = new byte[4096];
        accepted!.ReceiveTimeout = 5000;
        int at;
        while ((at = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(bytes).IndexOf(mark)) < 0)
        {
            var read = accepted.Receive(chunk);
            Assert.True(read > 0, "the game socket closed before the mark came");
            bytes.AddRange(chunk.AsSpan(0, read));
        }
        return [.. bytes.GetRange(0, at)];
    }

    /// <summary>True when <paramref name="part"/> occurs somewhere in <paramref name="whole"/>.</summary>
    public static bool Contains(byte[] whole, byte[] part) => whole.AsSpan().IndexOf(part) >= 0;

    /// <summary>A hero of the given kind, set up with the local loadout when it is the local user's.</summary>
    public Player_Script Hero(
        Vector3 feet,
        CHAR_USER_KIND kind = CHAR_USER_KIND.PLAYER,
        int unit = 10001,
        int weapon = 20500,
        uint userId = LocalUserId,
        GamePlay_Script? hub = null
    )
    {
        var link = Link_Script.i;
        link.Char_Index = unit;
        link.Char_Level = 1;
        link.Char_Rank = 1;
        link.Char_Now_HP = 1000f;
        link.Char_Move_Speed = 5f;
        link.Main_Gun_Index = weapon;
        link.Main_Gun_Level = 1;
        link.Main_Gun_Type = (byte)TableDataManager.instance.Get_WeaponType(weapon);
        link.SkillIndexies = [TableDataManager.instance.Get_UnitSkillIndex((uint)unit), 0, 0];
        var entity = World.Instantiate(BattleHeroTemplates.PathOf(unit))!;
        entity.Transform.Position = feet;
        var hero = entity.GetComponent<Player_Script>()!;
        hero.Game_Play = hub;
        hero.User_ID = userId;
        hero.Object_Name = userId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hero.Char_Init(kind, CHAR_TEAM_SATAE.PLAYER_TEAM);
        return hero;
    }

    /// <summary>
    /// A battle hub that never steps (its object stays inactive), holding a map of start spots 10 m apart
    /// along x (entry i at x = i x 10), so tests can read which spot a hero took.
    /// </summary>
    public GamePlay_Script Hub()
    {
        var holder = new Entity(World, "Hub");
        holder.SetActive(false);
        var hub = holder.AddComponent<GamePlay_Script>();
        var map = holder.AddComponent<Map_Script>();
        for (var i = 0; i < map.Map_Start_Pos.Length; i++)
        {
            map.Map_Start_Pos[i] = new Vector3(i * SpotSpacing, 0.02f, 0f);
            map.Map_Start_Dir[i] = Quaternion.Identity;
        }
        map.Map_Tutorial_Pos = [new Vector3(-5f, 0.02f, 0f)];
        map.Map_Tutorial_Dir = [Quaternion.Identity];
        hub.MapScript = map;
        return hub;
    }

    public const float SpotSpacing = 10f;

    /// <summary>A static box by centre and full size, turned by Euler degrees, tagged as the maps tag their walls.</summary>
    public BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default, string tag = "WALL")
    {
        var e = new Entity(World, "Box") { Tag = tag };
        e.Transform.Position = center;
        e.Transform.EulerAngles = euler;
        var box = e.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A floor whose top is at y = 0.</summary>
    public void Floor() => Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    /// <summary>A ramp rising along +z from z = 2 at the given slope, with a landing at its top; returns its height.</summary>
    public float Ramp(float degrees, float length = 6f)
    {
        var rad = degrees * MathF.PI / 180f;
        const float thickness = 0.4f;
        var rise = length * MathF.Sin(rad);
        var run = length * MathF.Cos(rad);
        var mid =
            new Vector3(0, rise / 2f, 2f + run / 2f)
            + new Vector3(0, -MathF.Cos(rad), MathF.Sin(rad)) * (thickness / 2f);
        Box(mid, new Vector3(4, thickness, length), new Vector3(-degrees, 0, 0));
        Box(new Vector3(0, rise - 0.5f, 2f + run + 2f), new Vector3(4, 1, 4));
        return rise;
    }

    /// <summary>Pushes a hero's stick from inside the frame, as the battle input does.</summary>
    sealed class Stick : Component
    {
        public Player_Script? Hero;
        public Vector2 Axes;

        protected override void Update()
        {
            // As the battle input does, a running rush takes no stick: the rush drives itself.
            if (Axes != Vector2.Zero && Hero is { } hero && !hero.IsSkillRunning(SKILL_TYPE.RUSH))
                hero.Char_Move(Axes.X, Axes.Y);
        }
    }

    Stick? stick;

    /// <summary>Steps the world one 60 Hz frame at a time, pushing the stick (in the hero's frame) each frame.</summary>
    public void Run(Player_Script hero, Vector2 axes, int frames, Action<int>? eachFrame = null)
    {
        stick ??= new Entity(World, "Stick").AddComponent<Stick>();
        stick.Hero = hero;
        stick.Axes = axes;
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.Step(Dt);
            eachFrame?.Invoke(i);
        }
        stick.Axes = Vector2.Zero;
    }

    public void Dispose()
    {
        Network_MainMenuSoketManager.Getsingleton.Net_Script.Disconnect();
        accepted?.Dispose();
        listener.Stop();
        ReadTables(full: false);
        Client.Dispose();
    }
}
