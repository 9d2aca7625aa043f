/*
 * Holds the account, shop, clan, room and progress records that reply readers write into and the
 * query methods of User read. The constructor and every later reset go through Init, which resets
 * the records in place, empties the maps and then drops the account-scoped data.
 * ForgetAccountScoped is also called alone, when a sign-in reply brings a different user id.
 * UserDataManager keeps two instances, one for the signed-in user and one for looked-up players.
 * The static properties are shared by both, since they live in a Device that belongs to the
 * current world.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Web.Model;

/// <summary>The signed-in user's state as the web server last reported it, plus the room, party and chat state.</summary>
public sealed partial class User
{
    // Server and connection.
    public Server_infos server_Info = new();
    /// <summary>
    /// Not touched by Init, unlike User_userGameServer, so the list is still there after signing
    /// out.
    /// </summary>
    public OrderedDictionary<byte, GameServer_Info> User_GameServerInfos = [];
    public GameServer_Info User_userGameServer = new();
    public GameServer_Info User_CdnServer = new();
    public GameServer_Info User_ChatServer = new();

    /// <summary>Address pattern of uploaded profile pictures; {0} is the user id.</summary>
    public string ThumnailURL = "";
    public byte DefaultConnectServerIdx;
    public string GetSweeterURL = "";
    public bool IsTriggerRejoinBattleGame;
    public OrderedDictionary<string, string> Market_versions = [];
    public Login_State LogInState;

    /// <summary>Country code of the device: two lower-case letters.</summary>
    public static string CtCd
    {
        get => State.CtCd;
        set => State.CtCd = value;
    }
    /// <summary>
    /// Init leaves this value alone, so it outlasts a sign-out within the same world.
    /// </summary>
    public static bool HasbeenOpenNotice
    {
        get => State.HasbeenOpenNotice;
        set => State.HasbeenOpenNotice = value;
    }
    public BattleEnteranceKind EnterBattleMode;

    // Account.
    public User_Logins user_logins = new();
    /// <summary>
    /// UserID 0 means that no account is set. When a reply brings another id while this one is not
    /// 0, SetUserId calls ForgetAccountScoped before storing it.
    /// </summary>
    public User_Users user_Users = new();
    /// <summary>
    /// Public_UserGoodsData replaces the whole entry for a kind, after comparing the new count with
    /// the old one to report a gain. The entry's mtime matters too: IsPossibleAttendToday reads the
    /// one of ATDDAY.
    /// </summary>
    public OrderedDictionary<ITEMTYPE, User_Good> User_Goods = [];
    /// <summary>
    /// Keyed by TmIdx alone, so of two records that differ only in TmSubIdx the later one remains.
    /// </summary>
    public OrderedDictionary<int, User_Times> User_Times = [];
    public OrderedDictionary<TIMEKIND, User_CheckTime> User_CheckTimes = [];
    public OrderedDictionary<ushort, User_Units> User_Units = [];
    public OrderedDictionary<ushort, User_Skill> User_Skills = [];
    /// <summary>
    /// SavePostSeen stores this map's count; a stored count above 0 makes the next mail time reply
    /// turn the news badge on, whatever the dates say.
    /// </summary>
    public OrderedDictionary<uint, User_Posts> User_Posts = [];
    public OrderedDictionary<byte, User_Block> User_Blocks = [];
    public OrderedDictionary<uint, User_unit_useInfo> User_unit_useInfos = [];
    public OrderedDictionary<uint, User_weapon> User_Weapons = [];
    public OrderedDictionary<ushort, User_OptionItem> User_OptionItems = [];
    public OrderedDictionary<ushort, User_OptionSlotExp> User_OptionSlotExps = [];
    public OrderedDictionary<USERWORD_TYPE, User_Word> User_Words = [];
    public User_TrainingUnit User_TrainingUnitInfo;
    public User_Games user_Games = new();
    public User_Address user_Address = new();
    public OrderedDictionary<int, User_Book> User_Books = [];
    public OrderedDictionary<UseItemKind, User_UseItem> User_UseItems = [];
    public User_GameReward User_GameRewardInfo = new();

    // Shop.
    public User_ShopCard User_ShopCardInfo = new();
    public OrderedDictionary<ushort, User_ShopCardItem> User_ShopCardItems = [];
    /// <summary>
    /// Keyed by shop index. IsOverLimitTimeOfBoughtShopItem reads a missing key as not blocked.
    /// </summary>
    public OrderedDictionary<ushort, User_ShopLimit> User_ShopLimits = [];
    public OrderedDictionary<ShopTitleKind, User_ShopFirst> User_ShopFirsts = [];
    public User_ShopPopup User_ShopPopupInfo = new();
    public ShopPopupOpenKind ShopPopOpenConditionKnd;
    public bool IsAllOpenInIOS;
    public User_useUnit User_useUnit = new();
    /// <summary>
    /// Shared by every User of the world, so Init on any instance sets it to false for all of them.
    /// </summary>
    public static bool isSelectedCharacter
    {
        get => State.isSelectedCharacter;
        set => State.isSelectedCharacter = value;
    }

    // Clan.
    public Clan_members MyUserClan_member = new();
    public Clan_members OtherUserClan_member = new();
    public User_Clans user_Clans = new();
    public Clans clan_Clans = new();
    public OrderedDictionary<uint, Clan_Lists> Clan_clanLists = [];
    /// <summary>
    /// The key is not the user id; use Get_ClanMember to find a member by id.
    /// </summary>
    public OrderedDictionary<byte, Clan_members> Clan_members = [];
    public OrderedDictionary<ushort, Clan_Boards> Clan_boards = [];
    public OrderedDictionary<uint, Clan_JoinRequestUser> Clan_JoinRequestUsers = [];
    public OrderedDictionary<uint, Clan_JoinRequestClan> Clan_JoinRequestClans = [];
    public Clan_Mission Clan_MissionLists = new();
    public User_ClanMission User_ClanMission = new();

    // Chat, rooms and parties.
    public List<User_Chat> Lst_user_ChatMessages = [];
    public List<User_Chat> Lst_user_RoomChatMessages = [];
    public User_Chat user_SendChat = new();
    public User_Chat user_RecieveChat = new();
    public User_Chat user_ChatChannel = new();
    public float PassedChatDisableTime;
    public RoomInfo ReadyRoomInfo = new();
    public List<RoomUserInfo> User_LstRcvRoomInvites = [];
    public RoomInfo User_RcvJoinTogether = new();
    public OrderedDictionary<uint, RoomUserInfo> User_RoomUserInfos = [];
    /// <summary>
    /// An id found here is an observer even if it is also in User_RoomUserInfos.
    /// </summary>
    public OrderedDictionary<uint, RoomObUserInfo> User_RoomObUserIfos = [];
    public OrderedDictionary<uint, User_PartyInfo> User_PartyInfos = [];
    public List<User_PartyInfo> User_LstIniviteParties = [];

    // Social, progress and ranking.
    public OrderedDictionary<uint, User_Friends> User_Friends = [];
    public string InviteURL = "";
    public OrderedDictionary<byte, User_DailyMission> User_DailyMissions = [];
    public OrderedDictionary<byte, User_WeekMission> User_WeekMissions = [];
    public OrderedDictionary<byte, User_Achievement> User_Achievements = [];
    public OrderedDictionary<uint, Rank_UserData> Dic_RankingDatas = [];
    /// <summary>
    /// Keyed by clan id, which lets Get_MyClanRankData look up the user's clan directly.
    /// </summary>
    public OrderedDictionary<uint, Rank_ClanData> Dic_ClanRankingDatas = [];
    /// <summary>
    /// While the NewsCount entry is true, a mail time reply leaves it as it is; only a false or
    /// missing entry is worked out again.
    /// </summary>
    public OrderedDictionary<MarkTitleType, bool> MarkChanges = [];
    public User_Battlepass User_BattlePass = new();
    public User_Tier User_TierInfo = new();
    public User_TierReward User_TierRewardInfo = new();
    public byte RltIdx;
    /// <summary>
    /// An advert kind without an entry may be shown at once and adds nothing to GetTotalAdCount.
    /// </summary>
    public OrderedDictionary<AdItemKind, User_Ad> User_Ads = [];
    public User_AdGame User_AdGameInfo = new();
    public OrderedDictionary<QuizKind, User_Quiz> User_Quizs = [];
    public OrderedDictionary<EventGoodKind, User_EventInfo> User_EventInfos = [];
    /// <summary>
    /// Index 0 must hold the newest code, because GetLastestIssedCode returns that entry without
    /// comparing anything.
    /// </summary>
    public List<User_IssuedCode> User_IssuedCodes = [];

    /// <summary>Time of the newest mail.</summary>
    public DateTime Post_lastTimes;
    public DateTime Post_prevTimes;
    public long User_Post_Count;
    public float OpItemGoldBuff;
    public float OpItemExpBuff;
    /// <summary>
    /// Keyed by the entry's position in the reply, so a new reply replaces the logs at the
    /// positions it fills.
    /// </summary>
    public OrderedDictionary<int, List<GainItem>> User_BoxOpenLogs = [];

    /// <summary>Gain indexes of the cards already seen, by card list.</summary>
    public OrderedDictionary<CardListKind, List<int>> ConfirmCardDatas = [];

    /// <summary>
    /// Field initialisers run before this body, so Init finds every record and map it touches
    /// already created. Init also writes isSelectedCharacter, so World.Current must be able to
    /// supply a Device before a User is constructed.
    /// </summary>
    public User() => Init();

    /// <summary>
    /// Back to the signed-out state. The sign-in record, the server lists and the seen-card lists stay; the
    /// clan board, member record, guide book, phrases and party go, so no other account or looked-up player
    /// ever shows them.
    /// </summary>
    public void Init()
    {
        LogInState = Login_State.LogNormal;
        ResetRecords();
        ClearMaps();
        // Kept as a separate step because SetUserId needs just this part: on a change of account
        // the other records are left for the reply to overwrite.
        ForgetAccountScoped();
        Init_MarkChanges();
        // The minimum value stands for no mail known; no stored date can be earlier, so it never
        // looks like newer mail.
        Post_lastTimes = DateTime.MinValue;
        Post_prevTimes = DateTime.MinValue;
        isSelectedCharacter = false;
    }

    /// <summary>Sets every lobby badge to false.</summary>
    public void Init_MarkChanges()
    {
        // Walks the numeric range with both ends included. A badge whose number lies outside
        // NewsCount to NewGetCard would not be reset, so new members belong between the two.
        for (var mark = MarkTitleType.NewsCount; mark <= MarkTitleType.NewGetCard; mark++)
            MarkChanges[mark] = false;
    }

    /// <summary>Drops what belongs to one account only and is not otherwise reset: the clan board, the own
    /// member record, the guide book, the phrases and the party.</summary>
    public void ForgetAccountScoped()
    {
        // Needed even though ClearClanInfo empties the board too, since neither Init nor SetUserId
        // calls that method.
        Clan_boards.Clear();
        MyUserClan_member.Init();
        User_Books.Clear();
        User_Words.Clear();
        User_PartyInfos.Clear();
        User_LstIniviteParties.Clear();
    }

    /// <summary>
    /// Runs Init on the existing records instead of assigning new ones. The list is written by
    /// hand, so a new record field survives a sign-out unless it gets a line here; user_logins is
    /// absent because the sign-in record must stay.
    /// </summary>
    void ResetRecords()
    {
        server_Info.Init();
        User_userGameServer.Init();
        user_Users.Init();
        user_Games.Init();
        user_Clans.Init();
        clan_Clans.Init();
        Clan_MissionLists.Init();
        User_ClanMission.Init();
        User_useUnit.Init();
        User_ShopCardInfo.Init();
        User_ShopPopupInfo.Init();
        OtherUserClan_member.Init();
        user_SendChat.Init();
        user_RecieveChat.Init();
        user_ChatChannel.Init();
        user_Address.Init();
        ReadyRoomInfo.Init();
        User_TierInfo.Init();
        User_TierRewardInfo.Init();
        User_BattlePass.Init();
        User_AdGameInfo.Init();
    }

    /// <summary>
    /// Empties the maps and lists but keeps the containers. A new collection must be added here, or
    /// to ForgetAccountScoped if a change of account without a full Init must drop it as well;
    /// otherwise its entries outlive the sign-out.
    /// </summary>
    void ClearMaps()
    {
        Clan_JoinRequestUsers.Clear();
        Clan_JoinRequestClans.Clear();
        Clan_clanLists.Clear();
        User_Goods.Clear();
        User_Times.Clear();
        User_CheckTimes.Clear();
        User_Units.Clear();
        User_Skills.Clear();
        User_Posts.Clear();
        User_Blocks.Clear();
        User_unit_useInfos.Clear();
        User_Weapons.Clear();
        User_OptionItems.Clear();
        User_OptionSlotExps.Clear();
        Clan_members.Clear();
        Dic_RankingDatas.Clear();
        Dic_ClanRankingDatas.Clear();
        User_Friends.Clear();
        User_DailyMissions.Clear();
        User_WeekMissions.Clear();
        User_Achievements.Clear();
        User_RoomObUserIfos.Clear();
        User_RoomUserInfos.Clear();
        User_ShopLimits.Clear();
        User_ShopCardItems.Clear();
        User_ShopFirsts.Clear();
        User_Quizs.Clear();
        User_Ads.Clear();
        User_UseItems.Clear();
        User_EventInfos.Clear();
        User_LstRcvRoomInvites.Clear();
        Lst_user_ChatMessages.Clear();
        Lst_user_RoomChatMessages.Clear();
        User_IssuedCodes.Clear();
    }

    /// <summary>
    /// Looked up on each access and not cached, so the static properties follow World.Current when
    /// it changes.
    /// </summary>
    static Device State => World.Current.Services.Get<Device>();

    /// <summary>What the current world's device and session hold beside the user model.</summary>
    sealed class Device
    {
        /// <summary>
        /// Empty until something assigns User.CtCd; Init does not reset it.
        /// </summary>
        public string CtCd = "";
        public bool HasbeenOpenNotice;
        public bool isSelectedCharacter;
    }
}
