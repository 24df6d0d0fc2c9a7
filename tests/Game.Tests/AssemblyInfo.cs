// Every test builds its own world and game context (TestWorld, the rigs): tests run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
