using System.Net;

namespace Tallowick.Server.Web;

/// <summary>
/// How many accounts one address may make in a minute: enough for a family or a test run, not for a script
/// that fills the store with accounts.
/// </summary>
public sealed class JoinLimiter(int perMinute)
{
    static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    readonly Dictionary<IPAddress, Queue<DateTime>> recent = [];

    /// <summary>Counts a new account for the address; false when its last minute already holds its share.</summary>
    public bool Admit(IPAddress address, DateTime now)
    {
        lock (recent)
        {
            if (!recent.TryGetValue(address, out var times))
                recent[address] = times = new Queue<DateTime>();
            while (times.Count > 0 && now - times.Peek() >= Window)
                times.Dequeue();
            if (times.Count >= perMinute)
                return false;
            times.Enqueue(now);
            ForgetQuietAddresses(now);
            return true;
        }
    }

    /// <summary>Keeps the map to the addresses of the last minute.</summary>
    void ForgetQuietAddresses(DateTime now)
    {
        List<IPAddress>? quiet = null;
        foreach (var (address, times) in recent)
            if (times.Count == 0 || now - times.Last() >= Window)
                (quiet ??= []).Add(address);
        if (quiet is not null)
            foreach (var address in quiet)
                recent.Remove(address);
    }
}
