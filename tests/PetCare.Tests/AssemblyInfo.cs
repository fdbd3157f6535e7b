// Game singletons are static and each test makes a fresh engine, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
