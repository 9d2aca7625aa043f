namespace Tallowick.Engine.Tests.Hosting;

/// <summary>
/// Tests that make their own world current. The current world is process-wide, so these run
/// alone, after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CurrentWorldCollection
{
    public const string Name = "Current world";
}
