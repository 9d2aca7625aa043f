namespace Tallowick.Server;

/// <summary>
/// A clock moved on from outside, a frame at a time, for a server and a client in one process: a whole match
/// passes in seconds while both ends agree on the time. Give <see cref="Now"/> to the server as its clock;
/// it is read from the server's threads.
/// </summary>
public sealed class DrivenClock(DateTime start)
{
    long ticks = start.Ticks;

    public DateTime Now() => new(Interlocked.Read(ref ticks));

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
}
