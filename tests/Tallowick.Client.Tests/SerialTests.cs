// The client's state is per world, but a few test stand-ins still reach past it (content registrations,
// the fixtures that share one content folder): until those are the test's own, this assembly runs serially.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
