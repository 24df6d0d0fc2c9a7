// The engine's current world and the game's static holders are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
