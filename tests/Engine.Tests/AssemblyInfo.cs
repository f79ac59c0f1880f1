// The engine keeps its world in statics, as the game code expects: every class runs in the one assembly-wide
// collection, one test at a time, unless it names a collection of its own because it shares no state with the rest.
// No thread limit, so xunit installs no synchronisation context of its own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false, MaxParallelThreads = -1)]
