// The engine keeps one current game loop per process, like the platform it stands in for.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
