// Each class runs beside the others: a test's world (the engine's state, its events and slots) belongs to the flow
// of work that began it, with every await and task of its own. A class that changes or counts what every world
// shares (the text measurer, the requests alive in the process) names the process-wide collection and runs alone,
// after the others. No thread limit, so xunit installs no synchronisation context of its own: a test's awaits
// behave as they do in a one-at-a-time run.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false, MaxParallelThreads = -1)]

namespace Ziradodu.Engine.Tests;

internal static class SideBySideWorlds
{
    // Before any test makes a world: each test's flow of work reads its own.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Start() => EngineLoop.RunWorldsSideBySide();
}
