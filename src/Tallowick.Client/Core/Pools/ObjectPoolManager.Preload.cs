namespace Tallowick.Client.Core.Pools;

/// <summary>The battle preload list carried by the pool manager.</summary>
public sealed partial class ObjectPoolManager
{
    // PENDING: the battle preload list arrives with the game data tables; until then it is empty.

    /// <summary>Entries of the battle preload list.</summary>
    public int GetTotalCount_PreLoadOjbectLst() => 0;

    /// <summary>Entries of the battle preload list already copied into their pools.</summary>
    public int GetLoadedCount_PreLoadObjectLst() => 0;

    /// <summary>Starts filling the pools from the battle preload list.</summary>
    public void Start_PreLoadObject() { }
}
