namespace Tallowick.Engine.Scene;

/// <summary>Anything the world can destroy. A destroyed object reads as absent wherever it is still held.</summary>
public abstract class EngineObject
{
    /// <summary>True once destroyed; such an object must be treated as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The one idiom for "is it still there": false for null and for destroyed objects.</summary>
    public static bool Alive(EngineObject? value) => value is not null && !value.IsDestroyed;
}

/// <summary>Helpers that let callers write <c>held.Live()?.Do()</c>.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The object itself while it exists, else null.</summary>
    public static T? Live<T>(this T? value)
        where T : EngineObject => value is not null && !value.IsDestroyed ? value : null;
}
