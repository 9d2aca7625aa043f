using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>The product-event hooks the rest of the client reports to. PENDING: comes with the analytics feature.</summary>
public sealed class AnalysisManager : Component
{
    // PENDING: reports a platform sign-in.
    public static void TrackEvt_Login(PlatformKind pknd) { }
}
