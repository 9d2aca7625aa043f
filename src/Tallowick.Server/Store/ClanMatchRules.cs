namespace Tallowick.Server.Store;

/// <summary>
/// What a match means for its players' clans: which week its counts go to, and the rates (percent of the base)
/// at which a running gold or experience buff pays a member.
/// </summary>
public sealed record ClanMatchRules(Func<DateTime, long> WeekOf, int GoldPercent, int ExpPercent)
{
    /// <summary>An amount paid under a buff: the rate applied, never less than the base.</summary>
    public static int Buffed(int amount, int percent, bool running) =>
        running && percent > 100 ? (int)Math.Min(int.MaxValue, (long)amount * percent / 100) : amount;
}
