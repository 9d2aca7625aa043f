using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>Training against the real local server: battle messages without a room are answered and never close the socket.</summary>
public sealed class TrainingServerTests
{
    [Fact]
    public async Task The_server_answers_a_training_match_and_keeps_the_connection()
    {
        await using var bed = await SocketBed.StartAsync();
        var userId = await bed.SignInAsync("training");
        var game = Network_MainMenuSoketManager.Getsingleton;
        game.Start_mainMenuServer();
        bed.UntilReal(() => game.ConnectLogin_State == SOKETSERVER_STATE.LOGIN_COMPLETE);
        while (Link_Script.TryTakeBattleFrame(out _)) { }
        var battle = Link_Script.i.Net_Script!;

        var move = new ByteData(16, 0);
        move.InPutByte((byte)RELAY_PROTOCOL.MOVE);
        move.InPutByte(userId);
        battle.Send_PTP_Data(move);
        var kill = new ByteData(4, 0);
        kill.InPutByte(10001);
        battle.Send_Bot_Kill_Data(kill);
        battle.Send_GetServerTime();
        battle.Send_Now_Total_Score();

        // Replies reach the battle queue on the socket thread; the world is not stepped, so nothing else drains it.
        var kinds = new List<byte>();
        SpinWait.SpinUntil(
            () =>
            {
                while (Link_Script.TryTakeBattleFrame(out var frame))
                    if (frame[0] != (byte)NETKIND.STC_CONNECTION_RETENTION)
                        kinds.Add(frame[0]);
                return kinds.Count >= 2;
            },
            TimeSpan.FromSeconds(10)
        );
        Assert.Equal(new byte[] { (byte)NETKIND.STC_GAME_ROOM_TIME, (byte)NETKIND.STC_GAME_SCORE }, kinds);

        battle.Send_Game_Out();
        bed.StepSeconds(1);
        Assert.True(game.IsConnect());
    }
}
