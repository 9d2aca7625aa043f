/*
 * Tracks which match the player is in or last finished, and how far it has come. Init returns the
 * record to a state in which no match is running or waiting for its reward.
 */
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Web.Model.Progress;

/// <summary>State of the player's current or last match.</summary>
public sealed class User_Games
{
    public BattleKind battleGameKind;
    public uint PlayCnt;
    public byte MapIdx;
    public BattleGameProceedState GameProceedState;
    public bool ViewProceedingGameIsOverFlag;
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        MapIdx = 0;
        battleGameKind = BattleKind.NONE;
        PlayCnt = 0;
        GameProceedState = BattleGameProceedState.GameRewardComplete;
        ViewProceedingGameIsOverFlag = false;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}

/// <summary>Where the last match stands.</summary>
public enum BattleGameProceedState
{
    /// <summary>
    /// As the zero value, this is also the state of a new User_Games before Init runs.
    /// </summary>
    GameRewardComplete = 0,
    GameProceeding = 1,
    GameOver = 2,
}
