using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Clock;

/// <summary>
/// The client's one notion of "now", following the web server's clock: the device's local time minus the
/// offset measured at the last server-time reply. Date-times are local and taken as written, with no zone.
/// </summary>
public sealed class TimeManager
{
    /// <summary>The current world's clock.</summary>
    public static TimeManager Instance => World.Current.Services.Get<TimeManager>();

    Func<DateTime> deviceNow = static () => DateTime.Now;

    /// <summary>The current world's device clock; a test may replace it.</summary>
    public static Func<DateTime> DeviceNow
    {
        get => Instance.deviceNow;
        set => Instance.deviceNow = value;
    }

    /// <summary>The server time of the last synchronisation; the minimum date until then.</summary>
    public DateTime severTime = DateTime.MinValue;

    /// <summary>Device clock minus server clock, measured at the last synchronisation.</summary>
    public TimeSpan ServerSpanTime = TimeSpan.Zero;

    /// <summary>Records a server time from a reply and measures the offset to the device clock.</summary>
    public void SetServerTime(DateTime serverNow)
    {
        severTime = serverNow;
        ServerSpanTime = deviceNow() - severTime;
    }

    /// <summary>The server's time now.</summary>
    public DateTime Get_nowTime() => deviceNow() - ServerSpanTime;

    /// <summary>The server time of the last synchronisation, not advancing.</summary>
    public DateTime Get_serverTime() => severTime;

    /// <summary>Seconds since <paramref name="requiredTime"/>: negative while that moment is still ahead.</summary>
    public double Get_LeftTime(DateTime requiredTime) => (Get_nowTime() - requiredTime).TotalSeconds;

    /// <summary>The device-clock moment at which the server clock shows the given time; the minimum date stays.</summary>
    public DateTime GetTimeBaseOnServerTime(DateTime requiredTime) =>
        requiredTime > DateTime.MinValue ? requiredTime + ServerSpanTime : requiredTime;

    /// <summary>Back to the state before any server time arrived.</summary>
    public void Reset()
    {
        severTime = DateTime.MinValue;
        ServerSpanTime = TimeSpan.Zero;
    }
}
