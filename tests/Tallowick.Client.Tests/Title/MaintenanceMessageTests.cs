/*
 * Checks the maintenance text built from a server's message and the time left until SvChkTm,
 * counted from ServerTime and not from the device clock. Unit supplies short fixed words, so the
 * expected strings show the layout alone.
 */
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Tests.Title;

public sealed class MaintenanceMessageTests
{
    static readonly DateTime ServerNow = new(2026, 3, 15, 12, 0, 0);

    static string Unit(int index) =>
        index switch
        {
            MaintenanceMessage.LeadInText => "Back in",
            MaintenanceMessage.DaysText => "d",
            MaintenanceMessage.HoursText => "h",
            _ => "m",
        };

    /// <summary>
    /// The first case is 3075 minutes, which is 2d 3h 15m, and the minutes are dropped. With less
    /// than a minute left, or the end already past, no number is shown.
    /// </summary>
    [Theory]
    [InlineData(2 * 24 * 60 + 3 * 60 + 15, "Down\n\n Back in 2d 3h")]
    [InlineData(3 * 60 + 15, "Down\n\n Back in 3h 15m")]
    [InlineData(45, "Down\n\n Back in 45m")]
    [InlineData(0, "Down\n\n Back in  m")]
    [InlineData(-30, "Down\n\n Back in  m")]
    public void The_time_left_shows_in_its_two_largest_units(int minutesLeft, string expected)
    {
        var info = new Server_infos
        {
            SvChkMsg = "Down",
            ServerTime = ServerNow,
            SvChkTm = ServerNow.AddMinutes(minutesLeft).AddSeconds(minutesLeft == 0 ? 20 : 0),
        };
        Assert.Equal(expected, MaintenanceMessage.Compose(info, Unit));
    }

    [Fact]
    public void Without_an_end_the_message_stands_alone()
    {
        var info = new Server_infos { SvChkMsg = "Down", ServerTime = ServerNow };
        Assert.Equal("Down", MaintenanceMessage.Compose(info, Unit));
    }
}
