namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The side a slot is drawn on. Blue is 0 here, while the blue team is 1.</summary>
public enum SlotSectionKind
{
    Blue = 0,
    Red = 1,
}

/// <summary>The start-area button shown, exactly one at a time.</summary>
public enum CustomGameBtnKind
{
    Ready = 0,
    ReadyCancle = 1,
    ReadyCancleDisable = 2,
    Start = 3,
    StartDisable = 4,
    StartCancle = 5,
    StartCancleDisable = 6,
    Observe = 7,
}

public enum CustomRoomSlotCountState
{
    EnoughNum = 0,
    MinimumNum = 1,
}

public enum SlotStateKind
{
    Empty = 0,
    Full = 1,
    Close = 2,
}

/// <summary>The column a slot row stands in: odd slots in the first, even in the second.</summary>
public enum SlotRowKind
{
    Row1 = 0,
    Row2 = 1,
}

/// <summary>Which of the two lock buttons a slot row shows.</summary>
public enum SlotLockKind
{
    None = 0,
    Lock = 1,
    Unlock = 2,
}
