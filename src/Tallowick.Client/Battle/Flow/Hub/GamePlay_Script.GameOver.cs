using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The end of the match: game-over wait, panel, reward wait, result screen, and the ways out.</summary>
public partial class GamePlay_Script
{
    /// <summary>Waits out the game-over delay set by the time-over message.</summary>
    public void GameOver_StandBy()
    {
        // PENDING
    }

    /// <summary>Shows the game-over panel of the mode.</summary>
    public void GameOver_Start()
    {
        // PENDING
    }

    /// <summary>Waits for the reward, then sends the end-of-match refresh.</summary>
    public void GameOver_Wait()
    {
        // PENDING
    }

    /// <summary>Hides the mode's panel and shows the result screen (or returns a custom game to its room).</summary>
    public void GameOver_Result()
    {
        // PENDING
    }

    public void Recv_RewardEnd()
    {
        // PENDING
    }

    public void User_Data_Updata_OK(WebResultType result)
    {
        // PENDING
    }

    public void Callback_ResultData_GainItemProcess(GainItem _gain)
    {
        // PENDING
    }

    public void Complete_BattleTutorialRwd(WebResultType result)
    {
        // PENDING
    }

    public void Progress_Exit_Button()
    {
        // PENDING
    }

    public void SoloProgress_ObservingInBattleroyal()
    {
        // PENDING
    }

    /// <summary>A battle-royal player leaves after death.</summary>
    public void Solo_GameOver_Out()
    {
        // PENDING
    }

    /// <summary>Leaves the match; a forced exit also tells the server and asks for the lobby.</summary>
    public void GameOver_Exit(bool ForceExit)
    {
        // PENDING
    }

    /// <summary>Leaves a custom game without a result screen.</summary>
    public void GameOver_ExitForOb()
    {
        // PENDING
    }

    /// <summary>The clean-up when a battle is left: heroes removed, queues emptied, effects destroyed.</summary>
    public void GamePlay_Out_Setting()
    {
        // PENDING
    }
}
