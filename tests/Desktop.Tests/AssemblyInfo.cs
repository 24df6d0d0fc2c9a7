// One window per process, the engine's current world and the log sink are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
