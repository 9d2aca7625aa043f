namespace Tallowick.Client.Battle.Hud.Observer;

/// <summary>The observer's driver: picks the watched hero and moves the observer camera.</summary>
public sealed class ObGamePlay
{
    // PENDING: comes with the issue that builds this piece.
}
