// Singletons and the client's shared state are static, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
