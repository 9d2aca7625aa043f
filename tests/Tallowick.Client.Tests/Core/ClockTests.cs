/*
 * Tests how TimeManager combines the device clock with the last time the server sent. The
 * constructor replaces DeviceNow with a function over the device field, so a test moves time by
 * assigning that field. Each test takes its manager from the static Instance after a new
 * ClientWorld has been made.
 */
using Tallowick.Client.Core.Clock;

namespace Tallowick.Client.Tests.Core;

public sealed class ClockTests : IDisposable
{
    static readonly DateTime Device = new(2026, 3, 1, 12, 0, 0);
    readonly ClientWorld client = new();
    DateTime device = Device;

    /// <summary>
    /// The lambda reads the field at each call and not a copy, so a later assignment to device is
    /// seen at once.
    /// </summary>
    public ClockTests() => TimeManager.DeviceNow = () => device;

    public void Dispose() => client.Dispose();

    [Fact]
    public void Before_any_reply_now_is_the_device_time_and_the_server_time_is_unset()
    {
        var clock = TimeManager.Instance;
        Assert.Equal(Device, clock.Get_nowTime());
        Assert.Equal(DateTime.MinValue, clock.Get_serverTime());
        Assert.Equal(DateTime.MinValue, clock.GetTimeBaseOnServerTime(DateTime.MinValue));
    }

    [Fact]
    public void A_server_ahead_moves_now_and_follows_the_device_clock_until_the_next_reply()
    {
        var clock = TimeManager.Instance;
        var server = Device.AddSeconds(90);
        clock.SetServerTime(server);
        Assert.Equal(server, clock.Get_nowTime());
        // The server is 90 s ahead, at 12:01:30. Ten minutes on the device carry now to 12:11:30,
        // while the stored server time stays at 12:01:30.
        device = Device.AddMinutes(10);
        Assert.Equal(server.AddMinutes(10), clock.Get_nowTime());
        Assert.Equal(server, clock.Get_serverTime());
        // The device moment at which the server shows a time lies 90 s earlier on the device clock.
        Assert.Equal(Device.AddHours(1).AddSeconds(-90), clock.GetTimeBaseOnServerTime(Device.AddHours(1)));
        Assert.Equal(DateTime.MinValue, clock.GetTimeBaseOnServerTime(DateTime.MinValue));
    }

    [Theory]
    [InlineData(-30, 30)] // passed half a minute ago
    [InlineData(45, -45)] // still ahead: negative
    [InlineData(0, 0)]
    public void Left_time_is_seconds_since_the_moment(int momentOffset, double expected)
    {
        // With the server equal to the device the offset is zero, so the result is just now minus
        // the moment: a moment at -30 s gives 30.
        TimeManager.Instance.SetServerTime(Device);
        Assert.Equal(expected, TimeManager.Instance.Get_LeftTime(Device.AddSeconds(momentOffset)), 6);
    }
}
