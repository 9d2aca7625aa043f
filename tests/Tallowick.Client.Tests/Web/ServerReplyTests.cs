/*
 * Runs a real local server for each theory case and drives the client's web code against it, so
 * that request, HTTP, stored data and reply reader are tested as one chain. A case starts the
 * server and points the client's web hooks at it, signs in a new guest, then runs the protocol's
 * entry from Rows. An entry often puts goods or cards straight into the server's store with Seed
 * or Ledger, sends a request through Call, and checks the client's user model, Own. Direct store
 * changes reach that model only through a later reply, so the store must be prepared before the
 * request.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;
using Tallowick.Server;
using Tallowick.Server.Matches;
using Tallowick.Server.Store;
using Tallowick.Server.Web;
using Tallowick.Server.Web.Protocols.Event;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Client.Tests.Web;

/// <summary>
/// The real local server answers the client's own request builders over HTTP, and the client's own reply
/// readers take the answer into the user model: one row for every protocol that both ends have.
/// </summary>
public sealed partial class ServerReplyTests : WebTestBed, IAsyncLifetime
{
    /// <summary>Inside the shipped push-reward table's first window (12 to 14 o'clock, 500 gold).</summary>
    static readonly DateTime ServerNow = new(2026, 3, 2, 12, 30, 0);

    /// <summary>
    /// Gold that a new guest owns. The rows state expected balances as this amount plus or minus
    /// what the request pays or costs, and UserInfos checks the bare amount.
    /// </summary>
    const int StarterGold = 1000;

    /// <summary>
    /// Real time that Call waits for one request to complete, so a lost reply ends as a failed
    /// assertion and not as an endless loop.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Loaded on first use and then shared by the cases, since the shipped tables are the same for
    /// each server. Ledger reads the level thresholds from the same instance.
    /// </summary>
    static readonly Lazy<ShippedGameTables> Shipped = new(() =>
        ShippedGameTables.Load(ShippedGameTables.DefaultFolder)
    );

    /// <summary>
    /// xUnit builds a new instance of the class for each theory case, so the server, the folder and
    /// the lists below start fresh and no row sees what another row bought or claimed.
    /// </summary>
    readonly LocalServer server = new();
    /// <summary>
    /// The GUID keeps each instance's store apart from other runs. The server, Seed, Mailbox and
    /// Ledger open this same folder, which is how a test can change what the server will answer.
    /// </summary>
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tallowick-contract-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Has two roles: its GetTableList says which tables to ask for, and the ReadTables hook loads
    /// the reply back into it.
    /// </summary>
    readonly TableDataManager tables = new();
    readonly List<(int Type, int Index, string Text)> serverTexts = [];
    /// <summary>
    /// Stays null until the image notice hook has run, so a row that reads it also proves that the
    /// reply got that far.
    /// </summary>
    IReadOnlyList<ImageNotice>? notices;
    JsonNode? quizTexts;
    ServerAddresses addresses = null!;

    /// <summary>
    /// xUnit awaits this after the constructor and before the test body. The server has to start
    /// first, because the addresses used by the client settings below are known only once it runs.
    /// </summary>
    public async Task InitializeAsync()
    {
        addresses = await server.StartAsync(
            new ServerOptions
            {
                DataFolder = dataFolder,
                Tables = Shipped.Value,
                Clock = () => ServerNow,
            }
        );
        // From here on requests leave through real HTTP and go to the address that the server
        // reported.
        web_Manager.Transport = new HttpWebTransport();
        web_Manager.Getsingleton.URL = addresses.Web.ToString();
        WebHost.CheckServerUrl = () => addresses.CheckServer.ToString();
        // These handlers stand at the points where the client hands reply data on to the rest of
        // the game. They store it in this instance's fields, where the rows can look at it.
        WebHost.ReadTables = reply => tables.Set_tableData(reply);
        WebHost.StoreServerText = (type, index, text) => serverTexts.Add((type, index, text));
        WebHost.SetImageNotices = list => notices = list;
        WebHost.ApplyQuizTexts = texts => quizTexts = texts;
    }

    /// <summary>
    /// xUnit awaits this after the test body. The server is stopped before the folder is deleted,
    /// so that it is no longer working on the store's files.
    /// </summary>
    public async Task DisposeAsync()
    {
        await server.StopAsync();
        try
        {
            // Deletes recursively. An IOException, such as a file still held open, is swallowed
            // below: a folder left in the temp directory does not fail a test that has passed.
            Directory.Delete(dataFolder, true);
        }
        catch (IOException) { }
    }

    /// <summary>What each protocol's row does once a guest is signed in, and what it finds in the user model.</summary>
    static readonly Dictionary<ProtocolName, Action<ServerReplyTests>> Rows = new()
    {
        [ProtocolName.CheckServer] = static t => t.CheckServer(),
        [ProtocolName.GetVersion] = static t =>
        {
            t.Call(done => webRequest.GetVersion(1, done));
            Assert.Equal("10002", Own.Market_versions[WebKey.Ver]);
            Assert.True(Own.Market_versions.ContainsKey(WebKey.MktUrl));
        },
        [ProtocolName.GetServerTime] = static t =>
        {
            t.Call(webRequest.GetServerTime);
            // ClockSetTo must equal the server's fixed clock exactly, so the time has to survive
            // the trip over the wire without a shift or rounding.
            Assert.Equal(ServerNow, t.ClockSetTo);
        },
        [ProtocolName.GetReferenceDB2] = static t => t.ReferenceTables(),
        [ProtocolName.GetServerList] = static t => t.ServerList(),
        [ProtocolName.GetTextData] = static t =>
        {
            t.Call(done => webRequest.GetTextData(LanguageCode.EN, done));
            Assert.Contains(t.serverTexts, text => text is { Type: 1, Index: 101, Text: "Starter Pack" });
            Assert.IsType<JsonObject>(t.quizTexts);
        },
        [ProtocolName.GetImgNotices] = static t =>
        {
            t.Call(done => webRequest.GetImgNotices(LanguageCode.EN, "us", done));
            // The end time is compared with ServerNow and not with the machine's clock, because
            // the server under test lives at that fixed moment.
            Assert.Contains(t.notices!, notice => notice.ImageName == "notice_welcome" && notice.NotiEtime > ServerNow);
            // This is an ordinary string, not an interpolated one, so {0} is expected literally in
            // the model as a slot to be filled in later.
            Assert.Equal(t.addresses.Web + "Pictures/{0}", Own.ThumnailURL);
        },
        [ProtocolName.SetMemberLogin] = static t => t.MemberLogin(),
        [ProtocolName.SetMemberJoin] = static t => t.MemberJoin(),
        [ProtocolName.SetMemberChange] = static t =>
            Assert.Equal(
                WebResultType.Success,
                t.Call(done => webRequest.SetMemeberChange(2, "contract-google", "player@google.local", done))
            ),
        [ProtocolName.GetUserInfos] = static t => t.UserInfos(),
        [ProtocolName.SetTutoBit] = static t =>
        {
            // The test account is past the tutorial: finishing a section again pays nothing and keeps its count.
            t.Call(done => webRequest.SetTutoBit(TutorialKind.BattleTuto, done));
            Assert.Equal(3, Own.Get_user_goods(ITEMTYPE.TUTO_BIT));
        },
        [ProtocolName.PostGetList] = static t => t.Mailbox(),
        [ProtocolName.SetIconIdx] = static t =>
        {
            t.Call(done => webRequest.SetIconIdx(7, done));
            Assert.Equal(7, Own.user_Users.IconIdx);
            // Index 0 is sent together with bytes that begin with the PNG signature. The model
            // must then hold 100, not the 0 that was sent, nor the 7 from the call before.
            t.Call(done => webRequest.SetIconIdx(0, [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0], done));
            Assert.Equal(100, Own.user_Users.IconIdx);
        },
        [ProtocolName.ClanInfo] = static t =>
        {
            // A made-up clan is put into the model first. Without it the zero expected below would
            // hold even if the reader ignored the reply.
            Own.user_Clans.ClanID = 5;
            t.Call(webRequest.ClanInfo);
            Assert.Equal((0u, DateTime.MinValue), (Own.user_Clans.ClanID, Own.user_Clans.JoinTmLm));
        },
        [ProtocolName.ShopItemList] = static t =>
        {
            // A non-zero count is planted so that the 0 checked below can only come from the
            // reply.
            Own.User_ShopCardInfo.RsCnt = 9;
            t.Call(done => webRequest.ShopItemList(false, done));
            Assert.Equal((0, DateTime.MinValue), (Own.User_ShopCardInfo.RsCnt, Own.User_ShopCardInfo.RsDate));
            // Compares a sequence, so both the set of card items and their order must match.
            Assert.Equal([501, 502, 503, 504, 505, 506], Own.User_ShopCardItems.Keys.Select(k => (int)k));
            Assert.Equal(100, Own.User_ShopCardItems[506].SalePer);
        },
        [ProtocolName.ShopBuyItem] = static t =>
        {
            // SetGood writes the store's balance, and the client learns of it only from the reply.
            // Of the 40 gems 5 remain, so the item costs 35, and the 2000 gold it gives brings the
            // balance to 3000.
            t.Seed(c => c.SetGood(ItemKind.Gem, 40, ServerNow));
            var gains = new List<GainItem>();
            t.Call(done => webRequest.ShopBuyItem(304, ITEMTYPE.GEM, done, gains.Add));
            Assert.Equal(
                (5, StarterGold + 2000),
                (Own.Get_user_goods(ITEMTYPE.GEM), Own.Get_user_goods(ITEMTYPE.GOLD))
            );
            Assert.Equal(1, Own.User_ShopLimits[304].PurchaseCnt);
            Assert.Contains(gains, gain => gain.ItTp == ITEMTYPE.GOLD);
        },
        [ProtocolName.ShopBuyBox] = static t =>
        {
            // Exactly the price of the box, so the balance must fall to 0.
            t.Seed(c => c.SetGood(ItemKind.Gem, 100, ServerNow));
            var gains = new List<GainItem>();
            t.Call(done => webRequest.ShopBuyBox(2, done, gains.Add));
            Assert.Equal(0, Own.Get_user_goods(ITEMTYPE.GEM));
            // Which cards come out is left open: only their number is checked, and gains of other
            // kinds are not counted.
            Assert.Equal(5, gains.Count(gain => gain.ItTp is ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL));
        },
        [ProtocolName.ShopPopupSet] = static t =>
        {
            t.Seed(c => c.SetGood(ItemKind.Level, 3, ServerNow));
            t.Call(done => webRequest.ShopPopupSet(601, done));
            Assert.Equal((601, ServerNow), (Own.User_ShopPopupInfo.ShopIdx, Own.User_ShopPopupInfo.OpTm));
        },
        [ProtocolName.CheckDailyReset] = static t =>
        {
            t.Call(webRequest.CheckUserDateSequnceReset);
            Assert.Empty(Own.User_ShopLimits);
        },
        [ProtocolName.GameEndRfsData] = static t => t.MatchRefresh(),
        [ProtocolName.GetAdDoubleRwd] = static t => t.AdvertDouble(),
        [ProtocolName.SetGameViewFlg] = static t =>
        {
            // The model is set to a finished match first, so the change to GameRewardComplete is
            // the work of this call.
            Own.user_Games.GameProceedState = BattleGameProceedState.GameOver;
            t.Call(webRequest.SetGameViewFlg);
            Assert.Equal(BattleGameProceedState.GameRewardComplete, Own.user_Games.GameProceedState);
        },
        [ProtocolName.UserLvRwd] = static t => t.LevelRewards(),
        [ProtocolName.GetPushRwd] = static t =>
        {
            t.Call(done => webRequest.GetPushRwd(1, done));
            // ServerNow is 12:30, inside the first window, so its 500 gold is paid: 1000 + 500 =
            // 1500.
            Assert.Equal(StarterGold + 500, Own.Get_user_goods(ITEMTYPE.GOLD));
            Assert.Equal(1, Own.Get_user_goods(ITEMTYPE.PUSH_REWARD));
        },
        [ProtocolName.SetEquipItem] = static t =>
        {
            // Asks for weapon slot 2 and for skill slots 2 and 1. These are keys into the player's
            // collection, not card numbers, and the skills must come back in the order in which
            // they were sent.
            t.Call(done => webRequest.SetEquipItem(1, 2, 2, 1, done));
            Assert.Equal(2u, Own.User_useUnit.GainWpnidex);
            Assert.Equal([2, 1], Own.User_useUnit.GainSkillIndexies);
        },
        [ProtocolName.SetItemRef] = static t => t.Upgrade(),
        [ProtocolName.SellItem] = static t =>
        {
            // A new guest already holds weapons in slots 1 and 2, so the added one lands in slot
            // 3, the slot sold below.
            t.Seed(c => c.AddCard(ItemKind.Weapon, 20101));
            t.Call(done => webRequest.SellItem(ITEMTYPE.WEAPON, [3], done));
            // A sold card's entry stays in the model with card number 0, so the slot can still be
            // looked up here.
            Assert.Equal((StarterGold + 25, 0u), (Own.Get_user_goods(ITEMTYPE.GOLD), Own.User_Weapons[3].WpnIdx));
        },
        [ProtocolName.SetItemMix] = static t => t.Combine(),
        [ProtocolName.SetCardLock] = static t =>
        {
            // The first option item gets index 1. Weapon 2 comes with the account, so nothing
            // needs to be added for the first lock.
            t.Seed(c => c.AddOptionItem(41101, 1, 1, 1, 1));
            t.Call(done => webRequest.SetCardLock(ITEMTYPE.WEAPON, 2, 1, done));
            t.Call(done => webRequest.SetCardLock(ITEMTYPE.OPTIONITEM, 1, 1, done));
            Assert.Equal((true, true), (Own.User_Weapons[2].LockFlg, Own.User_OptionItems[1].LockFlg));
        },
        [ProtocolName.SetItemChange] = static t =>
        {
            t.Seed(c =>
            {
                // The item starts at rank 3, and the change must keep that rank while it takes all
                // 30 gems.
                c.AddOptionItem(41101, 3, 1, 1, 1);
                c.SetGood(ItemKind.Gem, 30, ServerNow);
            });
            t.Call(done => webRequest.SetItemChange(OptionItemChgUsingGood.Gem, 1, [], done));
            var item = Own.User_OptionItems[1];
            Assert.Equal((3, 0), (item.ItRk, Own.Get_user_goods(ITEMTYPE.GEM)));
            // The new option ranks are not fixed in advance, so each is only checked to lie
            // between 1 and 4, both included.
            Assert.All(item.ItOpRks, rank => Assert.InRange(rank, 1, 4));
        },
        [ProtocolName.SetEquipOpItem] = static t =>
        {
            t.Seed(c => c.AddOptionItem(41101, 1, 1, 1, 1));
            t.Call(done => webRequest.SetEquipOpItem(1, (int)ITEMTYPE.UNIT, 1, 1, done));
            var item = Own.User_OptionItems[1];
            Assert.Equal((ITEMTYPE.UNIT, (ushort)1, (byte)1), (item.EqItTp, item.EqItIdx, item.EqSlotIdx));
            // Uses the item that was just equipped, so the order of the two calls matters: taking
            // it off is seen as the equipped index going from 1 back to 0.
            t.Call(done => webRequest.SetUnEquipOpItem([1], done));
            Assert.Equal((ushort)0, Own.User_OptionItems[1].EqItIdx);
        },
        [ProtocolName.ClanMake] = static t => t.Social(ProtocolName.ClanMake),
        [ProtocolName.ClanJoin] = static t => t.Social(ProtocolName.ClanJoin),
        [ProtocolName.ClanList] = static t => t.Social(ProtocolName.ClanList),
        [ProtocolName.ClanSearch] = static t => t.Social(ProtocolName.ClanSearch),
        [ProtocolName.SearchUserClan] = static t => t.Social(ProtocolName.SearchUserClan),
        [ProtocolName.ClanOut] = static t => t.Social(ProtocolName.ClanOut),
        [ProtocolName.ClanJoinAccept] = static t => t.Social(ProtocolName.ClanJoinAccept),
        [ProtocolName.ClanJoinUserList] = static t => t.Social(ProtocolName.ClanJoinUserList),
        [ProtocolName.ClanJoinClanList] = static t => t.Social(ProtocolName.ClanJoinClanList),
        [ProtocolName.ClanJoinCancle] = static t => t.Social(ProtocolName.ClanJoinCancle),
        [ProtocolName.ClanBodWrite] = static t => t.Social(ProtocolName.ClanBodWrite),
        [ProtocolName.ClanSetOption] = static t => t.Social(ProtocolName.ClanSetOption),
        [ProtocolName.ClanSetBuf] = static t => t.Social(ProtocolName.ClanSetBuf),
        [ProtocolName.ClanPromote] = static t => t.Social(ProtocolName.ClanPromote),
        [ProtocolName.ClanMsnList] = static t => t.Social(ProtocolName.ClanMsnList),
        [ProtocolName.ClanMsnRwd] = static t => t.Social(ProtocolName.ClanMsnRwd),
        [ProtocolName.GetClanRank] = static t => t.Social(ProtocolName.GetClanRank),
        [ProtocolName.GetLeagueRank] = static t => t.Social(ProtocolName.GetLeagueRank),
        [ProtocolName.SetLeagueViewFlg] = static t => t.Social(ProtocolName.SetLeagueViewFlg),
        [ProtocolName.FriendList] = static t => t.Social(ProtocolName.FriendList),
        [ProtocolName.FriendRemove] = static t => t.Social(ProtocolName.FriendRemove),
        [ProtocolName.UserNameChange] = static t => t.Social(ProtocolName.UserNameChange),
        [ProtocolName.PostRecv] = static t =>
        {
            // The mailbox has to be read first, because the claim needs the gift's index and the
            // month of its creation time. Single also makes sure that exactly one post matches.
            t.Call(webRequest.PostGetList);
            var gift = Assert.Single(Own.User_Posts.Values, p => p.ItNum == 100 && p.SndUserID == 0);
            var gains = new List<GainItem>();
            t.Call(done => webRequest.PostRecv(gift.PostIdx, (uint)gift.ctime.Month, false, done, gains.Add));
            Assert.Contains(gains, gain => gain.ItTp == ITEMTYPE.GEM && gain.num == 100);
        },
        [ProtocolName.GetAttendDayRwd] = static t =>
        {
            t.Call(done => webRequest.GetAttendDayRwd(done));
            Assert.Equal(ServerNow, Own.User_Goods[ITEMTYPE.ATDDAY].mtime);
            Assert.Equal((1, 0), (Own.Get_user_goods(ITEMTYPE.ATDDAY), Own.Get_user_goods(ITEMTYPE.INITIAL_ATDDAY)));
        },
        [ProtocolName.MsnRwds] = static t =>
        {
            // The reset fills the daily missions in the model. Without it there would be no
            // mission of kind 1 to claim.
            t.Call(webRequest.MsnReset);
            var login = Assert.Single(Own.User_DailyMissions.Values, m => m.MsnKnd == 1);
            t.Call(done => webRequest.MsnRwds(MissionType.Daily, login.MsnIdx, 1, done));
            Assert.Equal(1, Own.User_DailyMissions[login.MsnIdx].RwdFlg);
        },
        [ProtocolName.MsnReset] = static t =>
        {
            t.Call(webRequest.MsnReset);
            Assert.Contains(Own.User_WeekMissions.Values, m => m.MsnKnd == 29);
            Assert.True(Own.User_CheckTimes.ContainsKey(TIMEKIND.DailyMsnInitTime));
        },
        [ProtocolName.CheckDailyReset] = static t =>
        {
            t.Call(webRequest.CheckUserDateSequnceReset);
            Assert.NotEmpty(Own.User_DailyMissions);
        },
        [ProtocolName.QuizRwds] = static t =>
        {
            t.Call(done => webRequest.QuizRwds(QuizKind.Quiz1, 0, done));
            Assert.Equal((byte)0, Own.User_Quizs[QuizKind.Quiz1].QzIdx);
        },
        [ProtocolName.GetCooponReward] = static t =>
        {
            t.Call(done => webRequest.GetCooponReward("TALLOWICK", done));
            // The coupon's reward comes by mail, so the mailbox is fetched before the check.
            t.Call(webRequest.PostGetList);
            Assert.Contains(Own.User_Posts.Values, p => p.PstPasIdx == 11 && p.ItNum == 100);
        },
        [ProtocolName.GetBattlePassRwd] = static t =>
        {
            t.Call(done => webRequest.GetBattlePassRwd(1, 1, done));
            Assert.True(Own.HasReceivedBPReward(1));
        },
        [ProtocolName.GetBattlePassLvUp] = static t =>
        {
            // The 50 gems pay for one purchase and leave none, and the pass must then stand at
            // level 2.
            t.Seed(c => c.SetGood(ItemKind.Gem, 50, ServerNow));
            t.Call(done => webRequest.GetBattlePassLvUp(1, done));
            Assert.Equal((2, 0), (Own.User_BattlePass.BtlPsLv, Own.Get_user_goods(ITEMTYPE.GEM)));
        },
        [ProtocolName.GetPavoCoopon] = static t =>
        {
            // Declared outside the callback because Seed runs it at once and the code issued
            // inside is needed afterwards. The fixed random seed makes the code the same on each
            // run.
            string code = "";
            t.Seed(c => code = c.Codes.Issue(new Random(1), ServerNow));
            t.Call(webRequest.GetPavoCoopon);
            Assert.Equal(code, Own.GetLastestIssedCode());
        },
        [ProtocolName.SendPavoCoopon] = static t =>
        {
            string code = "";
            t.Seed(c => code = c.Codes.Issue(new Random(1), ServerNow));
            // No mail goes out, and the player is told so rather than told that it went.
            Assert.Equal(
                WebResultType.Fail,
                t.Call(done => webRequest.SendPavoCoopon(code, "a@b.c", done), failing: true)
            );
            Assert.Equal(SendPavoCoopon.NoMail, Assert.Single(t.Popups).Text);
        },
        [ProtocolName.GetBookRwd] = static t =>
        {
            var gains = new List<GainItem>();
            // 10001 is the hero that a new account owns, so its book entry can be claimed at rank
            // 1 with no card added first.
            t.Call(done => webRequest.GetBookRwd(10001, 1, done, gains.Add));
            Assert.Equal((byte)1, Own.User_Books[10001].RwdItRk);
            Assert.Contains(gains, gain => gain.ItTp == ITEMTYPE.GEM && gain.num == 10);
        },
    };

    /// <summary>
    /// Makes one theory case of each key in Rows, so a new row runs without being listed anywhere
    /// else.
    /// </summary>
    public static TheoryData<ProtocolName> Protocols() => [.. Rows.Keys];

    [Fact]
    public void Every_protocol_the_server_answers_has_a_row()
    {
        // Both lists are sorted, so only their content counts. The test fails in both directions:
        // for a protocol the server answers without a row, and for a row whose protocol the server
        // does not answer.
        var answered = new ProtocolCatalog().All.Select(p => p.Id).Order().ToList();
        Assert.Equal(answered, Rows.Keys.Order().ToList());
    }

    [Theory]
    [MemberData(nameof(Protocols))]
    public void The_client_reads_what_the_server_writes(ProtocolName protocol)
    {
        // Sign-in comes first because the rows work on a logged-in player. MemberLogin builds this
        // same key again to log in a second time, so the prefix must match there.
        SignIn("contract-" + protocol);
        Rows[protocol](this);
    }

    /// <summary>Joins a guest and logs it in with the client's own builders, as the title does.</summary>
    uint SignIn(string key)
    {
        // The key is unknown at first, so login answers Noting and not an error. After the join
        // the same login succeeds and provides the token. Calling this again with another key
        // switches Own to the new player.
        Assert.Equal(WebResultType.Noting, Login(key));
        Assert.Equal(WebResultType.Success, Call(done => webRequest.SetMemeberJoin(1, key, "Tess", "", done)));
        Assert.Equal(WebResultType.Success, Login(key));
        Assert.NotEqual("", Own.user_Users.LgnToken);
        return Own.user_Users.UserID;
    }

    /// <summary>
    /// The language and country are fixed here, and MemberLogin and UserInfos check these same
    /// values in the model.
    /// </summary>
    WebResultType Login(string key) =>
        Call(done => webRequest.SetMemberLogin(1, key, 20000, 1, (byte)LanguageCode.EN, "kr", "", done));

    /// <summary>Sends one request through the web queue and steps the world until its completion callback ran.</summary>
    WebResultType Call(Action<Next_WebProcess> send, bool failing = false)
    {
        // Null means that the callback has not run yet, which tells waiting apart from each real
        // result.
        WebResultType? told = null;
        send(result => told = result);
        var clock = Stopwatch.StartNew();
        var stepped = TimeSpan.Zero;
        while (told is null)
        {
            Assert.True(clock.Elapsed < Patience, "the server's reply was not handled in time");
            var now = clock.Elapsed;
            // The world is advanced by the real time since the last step, so its own timers keep
            // pace with the server. With readings at 5 ms and 7 ms, the second step is 2 ms.
            World.Step((float)(now - stepped).TotalSeconds);
            stepped = now;
            // Gives up the processor for a moment, so the loop does not spin while the server
            // prepares its reply.
            Thread.Sleep(1);
        }
        // With failing set, the result goes back unchecked and popups are allowed, so the caller
        // must assert the failure itself. It must also clear Popups before the next normal call,
        // which insists that there are none.
        if (failing)
            return told.Value;
        // Rules out only Fail. Noting also passes, because SignIn and MemberLogin expect it for an
        // unknown key.
        Assert.NotEqual(WebResultType.Fail, told.Value);
        Assert.Empty(Popups);
        return told.Value;
    }

    void CheckServer()
    {
        Call(done => webRequest.CheckServer(1, 10002, (byte)LanguageCode.EN, done));
        var info = Own.server_Info;
        Assert.Equal((1, 0, ""), (info.SvIdx, info.SvStatus, info.SvChkMsg));
        Assert.Equal(DateTime.MinValue, info.SvChkTm);
        // The address in the reply carries no closing slash, while the server's own address ends
        // with one, so it is trimmed before comparing.
        Assert.Equal(addresses.Web.ToString().TrimEnd('/'), info.WebSvIp);
        Assert.Equal((ServerNow, ServerNow), (info.ServerTime, ClockSetTo));
    }

    void ReferenceTables()
    {
        // The reply goes through the ReadTables hook into the same tables object that supplied the
        // list. The checks ask only that rows arrived, so edits to the shipped data do not break
        // them.
        Call(done => webRequest.GetReferenceDB(tables.GetTableList(), done));
        Assert.NotEmpty(tables.Infos_units);
        Assert.NotEmpty(tables.Infos_weapons);
        Assert.NotEmpty(tables.Infos_Skills);
        Assert.NotEmpty(tables.Infos_PushRewards);
    }

    void ServerList()
    {
        Call(done => webRequest.GetServerList("kr", done));
        // The game server is looked up by its index, 1, which is also the default server index
        // expected below.
        var game = Own.User_GameServerInfos[1];
        Assert.Equal((1, "Local", addresses.GamePort), (game.SubIdx, game.ServerName, (int)game.CnPort));
        Assert.Equal(addresses.Web.Host, game.PubIp);
        Assert.Equal(1, Own.DefaultConnectServerIdx);
        Assert.Equal((addresses.Web.Host, addresses.ChatPort), (Own.User_ChatServer.PubIp, Own.User_ChatServer.CnPort));
        Assert.Equal(addresses.Web + "Content/", Own.User_CdnServer.PubIp);
    }

    void MemberLogin()
    {
        var token = Own.user_Users.LgnToken;
        // Set to a language other than the one Login sends, so finding EN afterwards proves that
        // the reply was read into the model.
        Own.user_logins.LggCd = LanguageCode.KR;
        Assert.Equal(WebResultType.Success, Login("contract-" + ProtocolName.SetMemberLogin));
        Assert.NotEqual(token, Own.user_Users.LgnToken);
        Assert.Equal((LanguageCode.EN, "kr"), (Own.user_logins.LggCd, Own.user_Users.CtrCd));
        // An unknown key is a normal answer that sends the player on to join, so it passes Call
        // without a popup.
        Assert.Equal(WebResultType.Noting, Login("nobody-has-this-key"));
    }

    void MemberJoin()
    {
        // Kept before the second join, which replaces the signed-in player in the same model. Only
        // the changed number and name show that a separate account was made.
        var first = Own.user_Users.UserID;
        Assert.NotEqual(0u, first);
        Assert.Equal("Tess", Own.user_Users.NkNm);
        Call(done => webRequest.SetMemeberJoin(1, "contract-second", "Quill", "", done));
        Assert.NotEqual(first, Own.user_Users.UserID);
        Assert.Equal("Quill", Own.user_Users.NkNm);
    }

    /// <summary>The own refresh fills the whole collection; another player's lands in the scratch user.</summary>
    void UserInfos()
    {
        // The first request asks for the signed-in player's own number. The later one asks for a
        // number that is not the caller's, and that decides which user object is filled.
        var own = Own.user_Users.UserID;
        Call(done => webRequest.GetUserInfos(own, done));
        Assert.Equal(StarterGold, Own.Get_user_goods(ITEMTYPE.GOLD));
        Assert.Equal(1, Own.Get_user_goods(ITEMTYPE.LV));
        Assert.Equal(3, Own.Get_user_goods(ITEMTYPE.TUTO_BIT));
        var hero = Assert.Single(Own.User_Units.Values);
        Assert.Equal((10001u, (ushort)1, (byte)1, false), (hero.Unitidx, hero.ItRk, hero.RefLv, hero.LockFlg));
        // Two copies of one weapon in separate slots. Other rows rely on this: cards they add
        // start at slot 3.
        Assert.Equal([20100u, 20100u], Own.User_Weapons.Values.Select(w => w.WpnIdx));
        Assert.Equal([30101u, 30107u], Own.User_Skills.Values.Select(s => s.SkillIdx));
        AssertEquipped(Own);
        Assert.Equal((0u, 0u, 0u), (Own.user_Games.PlayCnt, Own.User_TierInfo.Medal, Own.User_TierInfo.BestMedal));
        Assert.Equal(LanguageCode.EN, Own.user_logins.LggCd);

        // This is still the first player's number. Once the next sign-in has replaced Own, it
        // belongs to somebody else.
        var other = Own.user_Users.UserID;
        SignIn("contract-looker");
        Call(done => webRequest.GetUserInfos(other, done));
        var seen = UserDataManager.instance.OtherUser;
        Assert.Equal((other, "Tess"), (seen.user_Users.UserID, seen.user_Users.NkNm));
        Assert.Equal(1, seen.Get_user_goods(ITEMTYPE.LV));
        // The same account held 1000 gold in its own refresh above, so a 0 here means that gold is
        // not passed on to other players, though the level is.
        Assert.Equal(0, seen.Get_user_goods(ITEMTYPE.GOLD));
        AssertEquipped(seen);
        // Looking at another player must not overwrite the signed-in one.
        Assert.NotEqual(other, Own.user_Users.UserID);
    }

    /// <summary>
    /// The equipped unit, weapon and skills are stored as slots, so each is followed into the
    /// user's collection to get the card number. A slot that is missing there throws and fails the
    /// test.
    /// </summary>
    static void AssertEquipped(User user)
    {
        var equipped = user.User_useUnit;
        Assert.Equal(10001u, user.User_Units[equipped.GainUnitidx].Unitidx);
        Assert.Equal(20100u, user.User_Weapons[equipped.GainWpnidex].WpnIdx);
        Assert.Equal([30101u, 30107u], equipped.GainSkillIndexies.Select(slot => user.User_Skills[slot].SkillIdx));
    }

    void Mailbox()
    {
        // One day before ServerNow, so with its seven days the post has not run out. It also
        // differs from the server's clock, which keeps the post's creation time apart from the
        // fetch time in the last check.
        var sent = new DateTime(2026, 3, 1, 9, 15, 0);
        // The braces close the connection before the request is sent. The row is written with
        // plain SQL to fix each column, and the asserts below look for the same values in the
        // model.
        using (var db = new Database(dataFolder).Open())
        using (var tx = db.BeginTransaction())
        {
            Sql.Execute(
                db,
                tx,
                "INSERT INTO posts (user_id, sender_id, sender_name, kind, item_kind, item_idx, item_count, text, "
                    + "expiry_days, created) VALUES ($u, 9, 'Staff', 2, 2, 0, 300, 'Welcome', 7, $t);",
                ("$u", Own.user_Users.UserID),
                ("$t", WireDateText.Of(sent))
            );
            // Without the commit the insert would be rolled back on disposal and the server would
            // not find the post.
            tx.Commit();
        }
        Call(webRequest.PostGetList);
        Assert.Equal(2, Own.User_Post_Count); // and the welcome gift
        var post = Assert.Single(Own.User_Posts.Values, p => p.SndUserID == 9);
        Assert.Equal((9u, "Staff", (byte)2, ITEMTYPE.GOLD), (post.SndUserID, post.SndNkNm, post.PstPasIdx, post.ItTp));
        Assert.Equal((300u, "Welcome", (byte)7, (byte)0), (post.ItNum, post.PostTxt, post.ExpiryDay, post.GetFlg));
        Assert.Equal((sent, ServerNow), (post.ctime, Own.Post_lastTimes));
    }

    /// <summary>Changes the signed-in player's collection in the store directly.</summary>
    void Seed(Action<Collection> change)
    {
        // The commit comes after the change, so if the callback throws, nothing is kept. Both
        // objects are disposed on return, the transaction first, and Own is left as it was until a
        // reply brings the new state.
        using var db = new Database(dataFolder).Open();
        using var tx = db.BeginTransaction();
        change(new Collection(db, tx, Own.user_Users.UserID));
        tx.Commit();
    }

    /// <summary>A level-1 card of rank 1 fed to another is sure to succeed: 150 gold and one level.</summary>
    void Upgrade()
    {
        Seed(c => c.AddCard(ItemKind.Weapon, 20101));
        var gains = new List<GainItem>();
        // Weapon slot 2 is the target and the card just added, in slot 3, is the material. It is
        // used up, which the model shows as card number 0.
        Call(done => webRequest.SetItemRef(ITEMTYPE.WEAPON, 2, [3], done, gains.Add));
        Assert.Equal((byte)2, Own.User_Weapons[2].RefLv);
        Assert.Equal(0u, Own.User_Weapons[3].WpnIdx);
        Assert.Equal(StarterGold - 150, Own.Get_user_goods(ITEMTYPE.GOLD));
        // The slot experience is kept under the card number of the target, 20100, not under its
        // slot.
        Assert.Equal(30u, Own.User_OptionSlotExps[20100].ItExp);
        Assert.Contains(gains, gain => gain.ItTp == ITEMTYPE.WEAPON);
    }

    /// <summary>A rank-1 card at the highest level and one rank-1 card of level 5 make rank 2 for 500 gems.</summary>
    void Combine()
    {
        Seed(c =>
        {
            // The with expression makes a changed copy, so the card must be saved again to reach
            // the store.
            c.SaveCard(c.Card(ItemKind.Weapon, 2)! with { Level = 10 });
            var material = c.AddCard(ItemKind.Weapon, 20101);
            c.SaveCard(c.Card(ItemKind.Weapon, material)! with { Level = 5 });
            c.SetGood(ItemKind.Gem, 500, ServerNow);
        });
        Call(done => webRequest.SetItemMix(ITEMTYPE.WEAPON, 2, [3], done));
        var weapon = Own.User_Weapons[2];
        // The rank goes from 1 to 2, the level falls from 10 back to 1, and all 500 gems are
        // spent.
        Assert.Equal(((byte)2, (byte)1, 0), (weapon.ItRk, weapon.RefLv, Own.Get_user_goods(ITEMTYPE.GEM)));
        // The book records the new rank under the card's number as well.
        Assert.Equal((byte)2, Own.User_Books[20100].ItRk);
    }

    /// <summary>
    /// Writes match results into the store that the running server reads, with the same clock and
    /// level table, so a row can have a finished match without playing one.
    /// </summary>
    MatchLedger Ledger() => new(new Database(dataFolder), () => ServerNow, UserLevels.Read(Shipped.Value, ServerNow));

    /// <summary>Mission kind 4 counts the stars taken.</summary>
    const byte StarMission = 4;

    void MatchRefresh()
    {
        var id = Own.user_Users.UserID;
        // A match worth 120 gold, 40 experience, 3 stars and 5 medals. The client knows nothing of
        // it until the refresh below.
        Ledger()
            .Commit([new MatchReward(id, default, true, 120, 40, new Dictionary<byte, int> { [StarMission] = 3 }, 5)]);
        var gains = new List<GainItem>();
        Call(done => webRequest.GameEndRfsData(done, gains.Add));
        Assert.Equal(StarterGold + 120, Own.Get_user_goods(ITEMTYPE.GOLD));
        Assert.Equal(40, Own.Get_user_goods(ITEMTYPE.EXP));
        Assert.Equal(1u, Own.user_Games.PlayCnt);
        Assert.Equal((5u, 5u), (Own.User_TierInfo.Medal, Own.User_TierInfo.BestMedal));
        var rewards = Own.User_GameRewardInfo;
        Assert.Equal((ITEMTYPE.GOLD, 120u), (rewards.GameRwdItTp[0], rewards.GameRwdNum[0]));
        Assert.Equal((ITEMTYPE.EXP, 40u), (rewards.GameRwdItTp[1], rewards.GameRwdNum[1]));
        var mission = Assert.Single(Own.User_DailyMissions.Values, m => m.MsnKnd == StarMission);
        // The three stars are counted at once, while the reward flag stays 0 because nobody has
        // claimed the mission. The achievement of the same kind counts them too.
        Assert.Equal((3u, (byte)0), (mission.MsnCnt, mission.RwdFlg));
        Assert.Equal(3u, Own.User_Achievements[StarMission].MsnCnt);
        Assert.Contains(gains, gain => gain.ItTp == ITEMTYPE.MEDAL && gain.num == 5);
    }

    /// <summary>
    /// A watched advert doubles the last match's gold once: the refresh offers it, the claim pays it and counts
    /// the advert, a second claim is refused whole, and the next match offers again.
    /// </summary>
    void AdvertDouble()
    {
        var id = Own.user_Users.UserID;
        // No match has been stored yet, so there is nothing to double and the claim must fail.
        Assert.Equal(WebResultType.Fail, Call(done => webRequest.GetAdDoubleRwd(done), failing: true));
        // The refusal has left a popup, and the next normal Call would fail on it.
        Popups.Clear();
        Ledger().Commit([new MatchReward(id, default, true, 120, 40, new Dictionary<byte, int>())]);
        Call(done => webRequest.GameEndRfsData(done));
        Assert.Equal((ITEMTYPE.GOLD, 120u), (Own.User_AdGameInfo.ItTp, Own.User_AdGameInfo.ItNum));

        var gains = new List<GainItem>();
        Call(done => webRequest.GetAdDoubleRwd(done, gains.Add));
        // 1000 to start with, 120 from the match and 120 from the advert make 1240. The experience
        // stays at 40, since only the gold was offered.
        Assert.Equal(StarterGold + 240, Own.Get_user_goods(ITEMTYPE.GOLD));
        Assert.Equal(40, Own.Get_user_goods(ITEMTYPE.EXP));
        var gain = Assert.Single(gains, gain => gain.ItTp is ITEMTYPE.GOLD or ITEMTYPE.EXP);
        Assert.Equal((ITEMTYPE.GOLD, 120), (gain.ItTp, gain.num));
        Assert.Equal(1, Own.User_Ads[AdItemKind.AfterGameAd].ShowCnt);
        // The paid offer is gone from the model, which fits the refusal of the second claim below.
        Assert.Equal(ITEMTYPE.NONE, Own.User_AdGameInfo.ItTp);

        Assert.Equal(WebResultType.Fail, Call(done => webRequest.GetAdDoubleRwd(done), failing: true));
        Popups.Clear();
        // The refresh reads the balances from the server again, to show that the refused claim
        // changed neither the gold nor the advert count.
        Call(done => webRequest.GameEndRfsData(done));
        Assert.Equal(StarterGold + 240, Own.Get_user_goods(ITEMTYPE.GOLD));
        Assert.Equal(1, Own.User_Ads[AdItemKind.AfterGameAd].ShowCnt);

        // A match that gave no gold offers its experience, and a rise past a threshold raises the level.
        Ledger().Commit([new MatchReward(id, default, false, 0, 100, new Dictionary<byte, int>())]);
        Call(done => webRequest.GameEndRfsData(done));
        Assert.Equal((ITEMTYPE.EXP, 100u), (Own.User_AdGameInfo.ItTp, Own.User_AdGameInfo.ItNum));
        Call(done => webRequest.GetAdDoubleRwd(done));
        // 40 from the first match, 100 from the second and 100 from the advert make 240, which is
        // past the 170 needed for level 3.
        Assert.Equal((240, 3), (Own.Get_user_goods(ITEMTYPE.EXP), Own.Get_user_goods(ITEMTYPE.LV)));
    }

    /// <summary>The shipped level table: level 3 from 170 experience; levels 2 and 3 give 14 and 16 gems.</summary>
    void LevelRewards()
    {
        // Exactly 170 experience, so the test also shows that the threshold itself is enough for
        // level 3.
        Ledger().Commit([new MatchReward(Own.user_Users.UserID, default, false, 0, 170, new Dictionary<byte, int>())]);
        Call(done => webRequest.UserLvRwd(done));
        // One claim pays both levels reached, 14 + 16 = 30 gems, and LV_REWARD moves up to 3 to
        // match the level.
        Assert.Equal(
            (3, 3, 30),
            (Own.Get_user_goods(ITEMTYPE.LV), Own.Get_user_goods(ITEMTYPE.LV_REWARD), Own.Get_user_goods(ITEMTYPE.GEM))
        );
    }
}
