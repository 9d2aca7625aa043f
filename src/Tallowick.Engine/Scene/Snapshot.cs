using System.Buffers;

namespace Tallowick.Engine.Scene;

/// <summary>
/// A copy of a list to walk while the hooks it calls may change that list (a component added, a child
/// moved away). Its array is borrowed from the shared pool and handed back on dispose, so activating and
/// putting away pooled objects allocates nothing.
/// </summary>
readonly struct Snapshot<T> : IDisposable
    where T : class
{
    readonly T[] items;
    readonly int count;

    public Snapshot(IReadOnlyList<T> list)
    {
        count = list.Count;
        items = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
            items[i] = list[i];
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }
}
