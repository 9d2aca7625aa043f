namespace Tallowick.Server.Store;

/// <summary>An account holds all the cards of a kind that it can: a request that would add one is refused whole.</summary>
public sealed class CollectionFullException(ItemKind kind) : Exception($"the collection of {kind} cards is full")
{
    public ItemKind Kind { get; } = kind;
}
