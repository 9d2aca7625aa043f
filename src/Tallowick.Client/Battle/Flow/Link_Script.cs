using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow;

/// <summary>
/// The match context that survives scene loads: mode, map, battle master, the local player's identity and
/// loadout, every player's roster entry and loadout, and the data received before the battle scene could take it.
/// </summary>
public sealed partial class Link_Script : Component
{
    public const string ObjectName = "Link_Script";
    public const string EffectRootName = "Effect_OJ_Set";

    /// <summary>The grenade weapon every hero carries.</summary>
    public const int GrenadeWeaponIndex = 21000;

    static Link_Script? s_Instance;

    public Network_Battle_Script? Net_Script;
    public Transform? Effect_OJ_Set;
    public string Server_IP = "NONE";
    public int Server_Port;
    public uint BattleMasterUserId;
    public bool isChangedControllMasterUserToAI;
    BattleKind playMode = BattleKind.NONE;

    /// <summary>The mode of the current or coming match; setting it chooses the mode's <see cref="Rules"/>.</summary>
    public BattleKind Play_Mode
    {
        get => playMode;
        set
        {
            playMode = value;
            Rules = BattleRules.For(value);
        }
    }

    /// <summary>The rules of <see cref="Play_Mode"/>, which the battle asks instead of testing the mode.</summary>
    public BattleRules Rules { get; private set; } = BattleRules.Plain;
    public float Base_OJ_Max_HP;
    public float[] Base_OJ_Now_HP = new float[2];
    public byte MapIndex;
    public int Player_Diamond;
    public int Player_Gold;
    public byte GameOver_Kill_Max;
    public PLAYER_KIND PlayerKnd = PLAYER_KIND.Player;
    public uint User_ID;
    public string User_NickName = "";
    public string Killing_Message = "";
    public string Suicide_Message = "";
    public byte User_Team;
    public string? ClanTag;
    public string? User_Clan_Name;
    public byte[] User_Country_Mark = new byte[2];
    public float Char_Now_HP;
    public float Char_Move_Speed;
    public int Char_Index;
    public byte Char_Level;
    public byte Char_Rank;
    public int Main_Gun_Index;
    public int Main_Gun_GainIndex;
    public byte Main_Gun_Level;
    public byte Main_Gun_Type;

    /// <summary>Slot 0 the hero's own skill, slots 1 and 2 the equipped skill cards.</summary>
    public uint[]? SkillIndexies;

    /// <summary>Nothing sets the secondary weapon slot; it stays 0.</summary>
    public byte Sub_Gun_Type;
    public byte Start_Pos_Index;
    public List<User_OptionItem> userOptionItemList = [];
    public Dictionary<int, List<User_OptionItem>> userSkillOptionItemDic = [];
    public int[]? W_Index;
    public int[]? W_Left_Index;
    public int W_Grenade_Index;
    public ReconnectPlayerData? Reconnect_PlayerData;

    /// <summary>Every player's loadout in the current match, by user id.</summary>
    public readonly Dictionary<uint, PlayerGameData> Dic_PlayerGameDatas = [];

    /// <summary>Every player's roster entry in the current match, by user id.</summary>
    public readonly Dictionary<uint, User_Data_class> User_Data = [];
    public readonly List<StuffItemData> Lst_RecievedStuffDatas = [];
    public readonly List<ReceiveBossData> RecvBossDataArray = [];

    /// <summary>Seconds between two position sends of a locally driven hero.</summary>
    public float Char_Data_BPS = 0.1f;

    /// <summary>Seconds between two transform sends of projectiles and summoned units.</summary>
    public float Grenade_Data_BPS = 0.1f;

    /// <summary>Seconds between two periodic skill-state sends of a locally driven hero.</summary>
    public float Char_Skill_Data_BPS = 1f;

    /// <summary>The live context, else one found among the loaded objects, else a new persistent one.</summary>
    public static Link_Script i =>
        Singleton.Ensure(ref s_Instance, static () => Singleton.CreatePersistent<Link_Script>(ObjectName));

    protected override void Awake()
    {
        s_Instance = this;
        Net_Script =
            Network_Battle_Script.Getsingleton
            ?? Singleton.CreatePersistent<Network_Battle_Script>(Network_Battle_Script.ObjectName);
        var effects = new Entity(EffectRootName);
        World.MarkPersistent(effects);
        Effect_OJ_Set = effects.Transform;
    }

    /// <summary>A battle frame, kind byte first, from the game connection's socket thread.</summary>
    public static void GamePlay_Receive_Data(byte[] frame) => Network_Battle_Script.Receive_Delegate(frame);

    /// <summary>Takes the oldest battle frame waiting, if any.</summary>
    public static bool TryTakeBattleFrame(out byte[] frame)
    {
        var waiting = Network_Battle_Script.Chk_readBuffer();
        frame = waiting ? Network_Battle_Script.Read_ByteBuffer().data : [];
        return waiting;
    }

    /// <summary>Starts the join of a match of <paramref name="mode"/>: the battle network layer takes it from here.</summary>
    public void GamePlay_Send_Quick_Join(BattleKind mode)
    {
        Play_Mode = mode;
        if (Battle is { } battle)
            battle.Network_State = NETWORK_STATE.QUICKJOIN_START;
    }

    /// <summary>The battle network layer, made with this context.</summary>
    Network_Battle_Script? Battle => Net_Script.Live() ?? (Net_Script = Network_Battle_Script.Getsingleton);

    /// <summary>Tears the battle down when its connection is lost; nothing without a battle.</summary>
    public void Network_Disconnect_GamePlay_Setting() => GamePlay_Script.Getsingleton?.GamePlay_Out_Setting();

    /// <summary>While the game connection is connected; battle objects do no per-frame work without it.</summary>
    public bool IsConnected => SendManager.Instance.IsConnectNet();

    /// <summary>Whether the login answer asked the player to rejoin a running match.</summary>
    public bool isRejoinBattle
    {
        get => UserDataManager.instance.user.IsTriggerRejoinBattleGame;
        set => UserDataManager.instance.user.IsTriggerRejoinBattleGame = value;
    }
}
