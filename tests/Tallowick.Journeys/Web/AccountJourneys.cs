using System.Collections;
using System.Reflection;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Journeys.Driver;
using Tallowick.Protocol.Tables;

namespace Tallowick.Journeys.Web;

public sealed class AccountJourneys
{
    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    /// <summary>The notice of a call the title gave up on.</summary>
    const string ConnectFailed = "Could not connect to the server.";

    /// <summary>Times a player presses OK on that notice and tries again.</summary>
    const int SlowStartRetries = 3;

    /// <summary>Frames for a pressed popup or panel to close before the screen is read again.</summary>
    const int SettleFrames = 10;

    /// <summary>
    /// Waits for the lobby. A server just started answers its first calls slowly on a busy machine, while idle
    /// frames step in microseconds, so the title's own timers may give up first: then, as a player would,
    /// press OK and sign in again.
    /// </summary>
    static void ReachLobby(Game game, string description)
    {
        bool there() => InLobby && game.Sees("BATTLE");
        for (var retry = 0; retry < SlowStartRetries && !there(); retry++)
        {
            var again = retry > 0;
            game.Until(() => there() || game.Sees(ConnectFailed) || (again && game.Sees("Play as Guest")), description);
            if (game.Sees(ConnectFailed))
                game.Click("OK");
            else if (again && game.Sees("Play as Guest"))
                game.Click("Play as Guest");
            game.Step(SettleFrames);
        }
        game.Until(there, description);
    }

    [Fact]
    public async Task A_new_player_gets_every_table_and_a_full_account_and_finds_it_again_after_a_server_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            uint firstId;
            await using (var game = await Game.StartAsync(folder))
            {
                User.CtCd = "us";
                game.Click("Play as Guest");
                ReachLobby(game, "the lobby");

                var user = UserDataManager.instance.user;
                firstId = user.user_Users.UserID;
                Assert.NotEqual(0u, firstId);
                Assert.Contains(user.User_Goods[ITEMTYPE.GOLD].ItNum, StartingGold());
                Assert.NotEmpty(user.User_Units);
                AssertSameTablesAsShipped(TableDataManager.instance);
            }

            // The game and its server stop; both start again on the same saved data.
            UserDataManager.instance.user.Init();
            await using (var again = await Game.StartAsync(folder))
            {
                User.CtCd = "us";
                ReachLobby(again, "the lobby again");
                Assert.Equal(firstId, UserDataManager.instance.user.user_Users.UserID);
                Assert.Contains(UserDataManager.instance.user.User_Goods[ITEMTYPE.GOLD].ItNum, StartingGold());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A new account's gold: 1000, and 500 more once the lobby's claim of the noon push reward is answered when
    /// the journey runs in its hours (the claim is sent without waiting, so either may be read).
    /// </summary>
    static int[] StartingGold() =>
        [
            1000,
            .. TableDataManager
                .instance.Infos_PushRewards.Values.Where(row =>
                    row.RwdItTp == ITEMTYPE.GOLD
                    && row.SHour <= DateTime.Now.Hour + 1
                    && DateTime.Now.Hour - 1 <= row.EHour
                )
                .Select(row => 1000 + row.RwdItNum),
        ];

    /// <summary>Every table the client keeps holds as many records as the shipped tables give it.</summary>
    static void AssertSameTablesAsShipped(TableDataManager received)
    {
        var shipped = new TableDataManager();
        shipped.Set_tableData(TableContent.LoadDefault().ToReplyJson(DateTime.Now));
        var compared = 0;
        foreach (var field in typeof(TableDataManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(shipped) is not ICollection expected || field.GetValue(received) is not ICollection got)
                continue;
            // The quiz texts and the picture notices come with replies of their own, not with the tables.
            if (field.Name is nameof(TableDataManager.Infos_QuizTxts) or nameof(TableDataManager.Infos_ImgNotices))
            {
                Assert.True(got.Count > 0, $"{field.Name}: none received");
                continue;
            }
            Assert.True(expected.Count == got.Count, $"{field.Name}: shipped {expected.Count}, received {got.Count}");
            compared += expected.Count > 0 ? 1 : 0;
        }
        Assert.True(compared >= 40, $"only {compared} tables held records");
    }
}
