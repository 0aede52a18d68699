// Each test starts its own X server and game; running them one at a time keeps them light.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
