// The client's managers, tables and user model are process-wide, and so is the engine's current world:
// tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
