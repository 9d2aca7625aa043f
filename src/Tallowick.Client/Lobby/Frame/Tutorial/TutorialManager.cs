using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>Runs the tutorial through lobby and battle. PENDING: the tutorial itself.</summary>
public static class TutorialManager
{
    /// <summary>The tutorial section being played; none until the tutorial exists.</summary>
    public static TutorialKind ProgressTutoKnd => TutorialKind.None;

    /// <summary>Advances to the next tutorial step. PENDING: the tutorial's steps.</summary>
    public static void NextTutorialProcedure() { }

    /// <summary>False at the steps that hold every battle input. PENDING: the tutorial's steps.</summary>
    public static bool IsPossibleTouchScreenDuringTuto() => true;

    /// <summary>True when the step under way is <paramref name="knd"/>. PENDING: the tutorial's steps.</summary>
    public static bool IsPossibleStateSetCondition(int knd) => false;

    /// <summary>Counts toward the step under way. PENDING: the tutorial's steps.</summary>
    public static void SetCompleteTutoCondition(int value) { }

    /// <summary>Whether the tutorial lets this user's hero attack now. PENDING: the tutorial's steps.</summary>
    public static bool IsPossbileAtkDuringTuto(uint userId) => true;
}
