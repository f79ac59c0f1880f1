namespace Ziradodu.Shared.Tests;

/// <summary>The classes that change what every world of the process shares: they run one at a time, alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "process-wide state";
}
