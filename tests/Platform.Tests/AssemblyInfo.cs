// Each class runs beside the others: a test's world (the engine's state, the installed server, the sign-in
// provider) belongs to the flow of work that began it, with every await and task of its own, and every server,
// store and service keeps its files in a fresh temporary folder and listens on a port the system picks. No class
// here changes what every world shares. No thread limit, so xunit installs no synchronisation context of its own:
// a test's awaits behave as they do in a one-at-a-time run.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false, MaxParallelThreads = -1)]

namespace Ziradodu.Platform.Tests;

internal static class SideBySideWorlds
{
    // Before any test makes a world: each test's flow of work reads its own.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Start() => Ziradodu.Engine.EngineLoop.RunWorldsSideBySide();
}
