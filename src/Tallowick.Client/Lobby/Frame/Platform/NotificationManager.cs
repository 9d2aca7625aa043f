using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>Local reminder notifications.</summary>
public sealed class NotificationManager : Component
{
    static NotificationManager? _instance;

    public static NotificationManager Getsingleton =>
        Singleton.Ensure(
            ref _instance,
            static () => Singleton.CreatePersistent<NotificationManager>("NotificationManager")
        );

    /// <summary>Cancels every pending reminder. PENDING: the reminders come with the platform services.</summary>
    public void CancelNotification() => DebugX.Log("All reminders cancelled");

    /// <summary>Schedules the connection-reward reminders. PENDING: the reminders come with the platform services.</summary>
    public void AddNotification_ConnectReward() { }
}
