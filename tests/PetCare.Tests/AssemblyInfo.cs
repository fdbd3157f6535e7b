// Game singletons are static and each test's new Engine retires the previous one.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
