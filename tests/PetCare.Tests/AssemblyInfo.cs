// Game singletons and Engine.Current are static, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
