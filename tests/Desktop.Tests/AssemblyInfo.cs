// One window library per process: the tests that open windows in the test process share one
// collection (WindowCollection) and run one at a time; those that start the program as a process run
// in a few groups beside it (ProgramCollections), each on its own display; every other test builds its
// own world and runs beside them.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
