// The engine and the game's singletons are static: one engine runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
