// One window per process: the window tests share one collection (WindowCollection) and run one at a
// time; every other test builds its own world and runs beside them.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
