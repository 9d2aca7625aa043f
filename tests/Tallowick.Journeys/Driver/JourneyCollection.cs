namespace Tallowick.Journeys.Driver;

/// <summary>Journeys share the client's process-wide managers, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class JourneyCollection
{
    public const string Name = "Journeys";
}
