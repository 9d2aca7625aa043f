/*
 * Checks that client state reached through static names belongs to the world that is current. Fill
 * and Read each enter a world for the length of one call, so the same names lead to different
 * managers. The first test gives two worlds different marks, steps them in turn and compares one
 * joined string for each. The second checks which world a thread and a task see when they are
 * started inside nested Enter scopes.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Core;

/// <summary>Two clients' worlds side by side in one process: each reaches its own managers through the same names.</summary>
public sealed class WorldStateTests
{
    /// <summary>Fills every kind of client state through its usual name, so that another world's can be told apart.</summary>
    static void Fill(World world, int mark, string folder)
    {
        // The world stays entered until the method returns, so the static names below resolve to
        // its state and the previous world is current again afterwards.
        using var _ = world.Enter();
        world.App.DataPath = folder;
        TableDataManager.instance.Infos_ConstValues[1] = new Infos_constValue { ConsIdx = 1, ConsVal = (uint)mark };
        UserDataManager.instance.user.user_Users.NkNm = $"player {mark}";
        User.CtCd = $"c{mark}";
        // The mark becomes the day of the month, so it has to be a valid January day; Read gets it
        // back through Get_nowTime.
        TimeManager.DeviceNow = () => new DateTime(2026, 1, mark);
        TextDataManager.Dic_TranslateText[1] = $"text {mark}";
        WebHost.Text = _ => $"hook {mark}";
        netData.Seq = (uint)mark;
        KeyValueStore.Shared.SetInt("mark", mark);
        // Hands over one four-byte message. Read reports how many are queued, so a message that
        // landed in the other world's queue would make that count 2.
        Network_Battle_Script.Receive_Delegate([(byte)mark, 0, 0, 0]);
    }

    static string Read(World world)
    {
        using var _ = world.Enter();
        var queued = Network_Battle_Script.Que_ReceiveData.Count;
        return string.Join(
            ",",
            TableDataManager.instance.Infos_ConstValues[1].ConsVal,
            UserDataManager.instance.user.user_Users.NkNm,
            User.CtCd,
            TimeManager.Instance.Get_nowTime().Day,
            TextDataManager.GetTextData(1),
            WebHost.Text(0),
            netData.Seq,
            KeyValueStore.Shared.GetInt("mark"),
            queued
        );
    }

    [Fact]
    public void Two_worlds_stepped_in_turn_keep_their_own_tables_user_clock_texts_hooks_store_and_queue()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-worlds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "a"));
        Directory.CreateDirectory(Path.Combine(folder, "b"));
        try
        {
            var a = new World(new Random(1));
            var b = new World(new Random(2));
            Fill(a, 3, Path.Combine(folder, "a"));
            Fill(b, 4, Path.Combine(folder, "b"));
            for (var i = 0; i < 10; i++)
            {
                a.Step(1 / 60f);
                b.Step(1 / 60f);
            }
            // With mark 3, eight fields carry the mark; the last is the queue length, 1 in both
            // worlds.
            Assert.Equal("3,player 3,c3,3,text 3,hook 3,3,3,1", Read(a));
            Assert.Equal("4,player 4,c4,4,text 4,hook 4,4,4,1", Read(b));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task Threads_and_continuations_started_from_a_world_see_that_world_while_another_is_current_elsewhere()
    {
        var a = new World(new Random(1));
        var b = new World(new Random(2));
        World? onThread = null;
        World? afterAwait = null;
        Task continuation;
        using (a.Enter())
        {
            var thread = new Thread(() => onThread = World.Current);
            continuation = Task.Run(async () =>
            {
                await Task.Yield();
                afterAwait = World.Current;
            });
            // Only this flow enters b. The task started above may run meanwhile, and must still
            // find a after its await.
            using (b.Enter())
                Assert.Same(b, World.Current);
            // Started once b's scope has closed, so the thread begins from a place where a is
            // current.
            thread.Start();
            thread.Join();
        }
        await continuation;
        Assert.Same(a, onThread);
        Assert.Same(a, afterAwait);
    }
}
