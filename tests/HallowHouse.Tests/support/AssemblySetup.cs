// Each scene keeps its own singletons (read through the scene running on the test's thread), so
// test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = -1)]
