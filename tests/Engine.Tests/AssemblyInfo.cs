// Every test builds its own world, and the log goes to the sink of its own flow: tests run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
