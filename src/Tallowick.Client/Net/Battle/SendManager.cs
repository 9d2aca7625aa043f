using System.Text;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Requests;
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

    static User user => UserDataManager.instance.user;

    static Network_MainMenuSoketManager GameServer => Network_MainMenuSoketManager.Getsingleton;

    protected override void Awake() => s_Instance = this;

    /// <summary>The chosen game server.</summary>
    public GameServer_Info Get_GameServerInfo() => user.User_userGameServer;

    /// <summary>A copy of the account record.</summary>
    public User_Users Get_userInfo() => user.user_Users;

    public int Get_userGoods(ITEMTYPE goodsType) => user.Get_user_goods(goodsType);

    /// <summary>Sets the user's amount of one goods; nothing when the user has no record of that kind.</summary>
    public void Set_userGoods(ITEMTYPE goodType, int value)
    {
        if (user.User_Goods.TryGetValue(goodType, out var goods))
            goods.ItNum = value;
    }

    public User_Games Get_UserGames() => user.user_Games;

    /// <summary>The account's country code as UTF-8 bytes.</summary>
    public byte[] Get_UserCountryCode()
    {
        var code = user.user_Users.CtrCd;
        DebugX.Log("Get_UserCountryCode " + code);
        return Encoding.UTF8.GetBytes(code);
    }

    /// <summary>The user's phrase of one kind; "" when there is none.</summary>
    public string Get_KillingMessage(USERWORD_TYPE wordType) =>
        user.User_Words.TryGetValue(wordType, out var word) ? word.Words ?? "" : "";

    public IReadOnlyDictionary<ushort, User_Units> Get_userCharacters() => user.User_Units;

    public IReadOnlyDictionary<uint, User_weapon> Get_userWeapons() => user.User_Weapons;

    /// <summary>Every weapon index of the weapon table, in table order.</summary>
    public int[] GetAll_WeaponIdx()
    {
        var weapons = TableDataManager.instance.Infos_weapons;
        var indexes = new int[weapons.Count];
        var at = 0;
        foreach (var row in weapons.Values)
            indexes[at++] = (int)row.WpnIdx;
        return indexes;
    }

    /// <summary>The weapon table row; a new empty row for an index the table lacks.</summary>
    public Infos_Weapon Get_TableWeaponData(uint wpnidx) =>
        TableDataManager.instance.Infos_weapons.TryGetValue(wpnidx, out var row) ? row : new Infos_Weapon();

    /// <summary>Kept for the result flow, which builds its screen itself.</summary>
    public void Create_ResultUI(byte winFlag) { }

    public bool IsConnectNet() => GameServer.IsConnect();

    /// <summary>Sends a ready body on the game connection, unbatched.</summary>
    public void Send_NetData(NETKIND _Protocol, byte[] _Data) => GameServer.NetSendData(_Protocol, _Data, false);

    /// <summary>A battle notice, such as a player joining or leaving, as a line of the battle chat.</summary>
    public void Send_NoticeMessage(string msg) =>
        Tallowick.Client.Battle.Hud.GameUI_Chat.Getsingleton?.RecieveMessage_BattleChatNotice(msg);

    public OptionSetting Get_OptionSettingInfo() => OptionSetting.instance;

    /// <summary>Writes the given settings to the settings store.</summary>
    public void Save_OptionSettingInfo(OptionSetting _setting) => _setting.Save_SettingValues();

    /// <summary>Sends the post-battle refresh of the user's state.</summary>
    public void Protocol_GameEndRfsData(Next_WebProcess callback, Del_GainItemProcess _Del_gainItemProcess) =>
        webRequest.GameEndRfsData(callback, _Del_gainItemProcess);
}
