using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>The product-event hooks the rest of the client reports to. PENDING: comes with the analytics feature.</summary>
public sealed class AnalysisManager : Component
{
    // PENDING: reports a platform sign-in.
    public static void TrackEvt_Login(PlatformKind pknd) { }

    // PENDING: reports that the first tutorial began.
    public static void TrackEvt_TutoStart() { }

    // PENDING: reports that the last tutorial section ended.
    public static void TrackEvt_TutoEnd() { }

    // PENDING: reports the mode the lobby's start button chose.
    public static void TrackEvt_Gamemode(BattleEnteranceKind knd) { }

    // PENDING: reports a press of the lobby's video-record button.
    public static void TrackEvt_Record() { }

    // PENDING: asks for a store review, and stores "HasReviewWrite" once the review flow succeeds.
    public static void OpenReview() { }
}
