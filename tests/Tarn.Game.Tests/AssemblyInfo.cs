// The engine and the game keep static services, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
