namespace Tallowick.Server.Store.Progress;

/// <summary>One daily or weekly mission in its slot: what it counts, how far it has come, whether it paid.</summary>
public sealed record MissionRow(int Slot, int Kind, long Count, bool Rewarded);
