// The world of a process is one static (World.Current): entities, tweens and the interface system find
// it there, so tests that make their own world must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
