using Tallowick.Client.Core.Pools;

namespace Tallowick.Client.Core.Tables.Preload;

/// <summary>One entry of the battle preload list: a pool template and how many copies to make.</summary>
public sealed class St_PreLoadObject(string name, PoolObjectType type, int count)
{
    public string ObjectName = name;
    public PoolObjectType objectPoolType = type;
    public int Count = count;
    public bool IsLoaded;
}
