namespace Tallowick.Journeys.Matches;

/// <summary>
/// One clock for the client and the server of a journey, moved on by the journey a frame at a time, so that a
/// whole match passes in seconds while both ends agree on the time. Read from the server's threads.
/// </summary>
public sealed class DrivenClock(DateTime start)
{
    long ticks = start.Ticks;

    public DateTime Now() => new(Interlocked.Read(ref ticks));

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}
