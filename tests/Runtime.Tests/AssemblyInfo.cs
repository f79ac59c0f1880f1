// Each class runs beside the others: a test's world (the engine's state, the game's events, slots and content)
// belongs to the flow of work that began it, with every await and task of its own. A class that changes what every
// world shares (the application's version, the environment, the local database service, the serializer's
// settings) names the process-wide collection and runs alone, after the others; a collection that shares a
// fixture of its own is marked to run alone too. No thread limit, so xunit installs no synchronisation context of
// its own: a test's awaits behave as they do in a one-at-a-time run.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false, MaxParallelThreads = -1)]

namespace Ziradodu.Dovozovo.Runtime.Tests;

internal static class SideBySideWorlds
{
    // Before any test makes a world: each test's flow of work reads its own.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Start() => Ziradodu.Engine.EngineLoop.RunWorldsSideBySide();
}
