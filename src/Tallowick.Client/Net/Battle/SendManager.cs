using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>
/// The one object through which the battle side reaches lobby services: the user model, the tables and their
/// upgrade formulas, the battle scene load and the way back, the game connection and the settings.
/// </summary>
public sealed partial class SendManager : Component
{
    public const string ObjectName = "SendManager";

    static SendManager? s_Instance;

    /// <summary>The live facade, else one found among the loaded objects, else a new persistent one.</summary>
    public static SendManager Instance =>
        Singleton.Ensure(ref s_Instance, static () => Singleton.CreatePersistent<SendManager>(ObjectName));

    protected override void Awake() => s_Instance = this;

    public GameServer_Info Get_GameServerInfo() => new(); // PENDING

    /// <summary>A copy of the account record.</summary>
    public User_Users Get_userInfo() => new(); // PENDING

    public int Get_userGoods(ITEMTYPE goodsType) => 0; // PENDING

    /// <summary>Sets the user's amount of one goods; nothing when the user has no record of that kind.</summary>
    public void Set_userGoods(ITEMTYPE goodType, int value) { } // PENDING

    public User_Games Get_UserGames() => new(); // PENDING

    public byte[] Get_UserCountryCode() => []; // PENDING

    /// <summary>The user's phrase of one kind; "" when there is none.</summary>
    public string Get_KillingMessage(USERWORD_TYPE wordType) => ""; // PENDING

    public IReadOnlyDictionary<ushort, User_Units> Get_userCharacters() => new Dictionary<ushort, User_Units>(); // PENDING

    public IReadOnlyDictionary<uint, User_weapon> Get_userWeapons() => new Dictionary<uint, User_weapon>(); // PENDING

    /// <summary>Every weapon index of the weapon table, in table order.</summary>
    public int[] GetAll_WeaponIdx() => []; // PENDING

    /// <summary>The weapon table row; a new empty row for an index the table lacks.</summary>
    public Infos_Weapon Get_TableWeaponData(uint wpnidx) => new(); // PENDING

    public void Create_ResultUI(byte winFlag) { }

    public bool IsConnectNet() => false; // PENDING

    /// <summary>Sends a ready body on the game connection, unbatched.</summary>
    public void Send_NetData(NETKIND _Protocol, byte[] _Data) { } // PENDING

    /// <summary>A notice line on the battle chat panel.</summary>
    public void Send_NoticeMessage(string msg) { } // PENDING

    public OptionSetting Get_OptionSettingInfo() => OptionSetting.instance; // PENDING

    public void Save_OptionSettingInfo(OptionSetting _setting) { } // PENDING

    /// <summary>Sends the post-battle refresh of the user's state.</summary>
    public void Protocol_GameEndRfsData(Next_WebProcess callback, Del_GainItemProcess _Del_gainItemProcess) { } // PENDING
}
