// The engine and the game keep their world in statics, as the game code expects: every class runs in the one
// assembly-wide collection, one test at a time, unless it names a collection of its own. A class that shares no
// state with the rest (it drives child processes) names its own and runs beside them. Collections that share
// state of their own are marked to run alone, after the others. No thread limit, so xunit installs no
// synchronisation context of its own: a test's awaits behave as they do in a one-at-a-time run.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly, DisableTestParallelization = false, MaxParallelThreads = -1)]
