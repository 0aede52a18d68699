// The game's singletons publish a class-wide instance, so scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
