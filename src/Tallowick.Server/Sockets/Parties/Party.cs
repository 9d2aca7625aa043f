namespace Tallowick.Server.Sockets.Parties;

/// <summary>Up to five players who queue for star grab together: who was invited, who joined, who is ready.</summary>
public sealed class Party(int id, uint leader)
{
    public const int MaxMembers = 5;

    public int Id { get; } = id;

    /// <summary>Members in the order they came, the one who invited first.</summary>
    public List<(uint UserId, PartyState State)> Members { get; } = [(leader, PartyState.Joined)];

    public bool Holds(uint userId) => Members.Exists(m => m.UserId == userId);

    public PartyState? StateOf(uint userId) =>
        Members.Find(m => m.UserId == userId) is var (id, state) && id == userId ? state : null;

    public void Set(uint userId, PartyState state)
    {
        var at = Members.FindIndex(m => m.UserId == userId);
        if (at >= 0)
            Members[at] = (userId, state);
    }

    public void Remove(uint userId) => Members.RemoveAll(m => m.UserId == userId);

    /// <summary>Two or more members have joined and every one of them is ready; an invitation still open holds the start.</summary>
    public bool AllReady => Members.Count > 1 && Members.TrueForAll(m => m.State == PartyState.Ready);

    /// <summary>Members who have joined, ready or not.</summary>
    public int Present => Members.Count(m => m.State != PartyState.Inviting);
}

/// <summary>A member's state on the wire.</summary>
public enum PartyState : byte
{
    Inviting = 0,
    Joined = 1,
    Ready = 2,
}
