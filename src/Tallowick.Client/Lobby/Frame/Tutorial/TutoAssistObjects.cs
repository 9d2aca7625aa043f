using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>The overlay's buttons: the tap button laid over a highlighted control, or the battle's skill button.</summary>
public enum TutoBtnKind
{
    Total = 0,
    Skill = 1,
    None = 10,
}

/// <summary>Where the tap button's arrow points from.</summary>
public enum TutoBtnArrowDirection
{
    Up = 0,
    Right = 1,
    Left = 2,
    Down = 3,
    None = 4,
}

/// <summary>One step's look in the overlay: its highlight, its explanation and the button it uses.</summary>
public class BaseTutoAssistObject : Component
{
    public TutoBtnKind BtnUsingKnd = TutoBtnKind.None;
    public TutoBtnArrowDirection BtnArrowDir = TutoBtnArrowDirection.None;

    [Optional]
    public Entity? TutoMaskOJ;

    [Optional]
    public Entity? TutoNoticeOJ;

    /// <summary>
    /// The name of the control the highlight goes over, found on screen when the step opens, so that the
    /// highlight follows the control wherever its screen has put it; empty for a highlight placed by hand.
    /// </summary>
    public string TargetName = "";

    /// <summary>True when the tutorial names the control when the step opens, as it stands on its screen.</summary>
    public bool FollowsScreen;
}

public sealed class BattleTutoAssistObject : BaseTutoAssistObject
{
    public BattleTutoProcdKind TutoProcedureKnd;
}

public sealed class EquipItemTutoAssistObject : BaseTutoAssistObject
{
    public ItemEquipTutoProcdKind TutoProcedureKnd;
}

public sealed class ChangeNmTutoAssistObject : BaseTutoAssistObject
{
    public ChangeNameTutoProcdKind TutoProcedureKnd;
}
