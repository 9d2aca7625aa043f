namespace Tallowick.Server.Chat;

/// <summary>
/// The flood rule, kept by the server for each sender: the same text more than three times within ten
/// seconds of its first is dropped, and so is everything the sender says for the next ten seconds.
/// </summary>
public sealed class FloodGuard
{
    public const int MaxRepeats = 3;
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan Lock = TimeSpan.FromSeconds(10);

    readonly Dictionary<uint, Sender> senders = [];

    sealed class Sender
    {
        public string Text = "";
        public int Count;
        public DateTime WindowEnd;
        public DateTime LockedUntil;
    }

    /// <summary>True when the text may be relayed; a refusal past the third repeat starts the lock.</summary>
    public bool Allows(uint userId, string text, DateTime now)
    {
        lock (senders)
        {
            if (!senders.TryGetValue(userId, out var sender))
                senders[userId] = sender = new Sender();
            if (now < sender.LockedUntil)
                return false;
            if (sender.Count > 0 && now < sender.WindowEnd && text == sender.Text)
            {
                if (++sender.Count <= MaxRepeats)
                    return true;
                sender.LockedUntil = now + Lock;
                sender.Count = 0;
                return false;
            }
            sender.Text = text;
            sender.Count = 1;
            sender.WindowEnd = now + Window;
            return true;
        }
    }
}
