namespace Tallowick.Client.Tests.Support;

/// <summary>Tests that weigh the process's whole heap: others running beside them would weigh in too.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeHeap
{
    public const string Name = "Whole heap";
}
