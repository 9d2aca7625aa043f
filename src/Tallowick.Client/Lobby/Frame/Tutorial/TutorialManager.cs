using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

/// <summary>Runs the tutorial through lobby and battle. PENDING: the tutorial itself.</summary>
public static class TutorialManager
{
    /// <summary>The tutorial section being played; none until the tutorial exists.</summary>
    public static TutorialKind ProgressTutoKnd => TutorialKind.None;

    /// <summary>Advances to the next tutorial step. PENDING: the tutorial's steps.</summary>
    public static void NextTutorialProcedure() { }

    /// <summary>Whether the tutorial lets this user's hero attack now. PENDING: the tutorial's steps.</summary>
    public static bool IsPossbileAtkDuringTuto(uint userId) => true;
}
