namespace Ziradodu.Engine.Tests.Net;

/// <summary>
/// The web request tests touch no engine world, but one of them counts the requests alive in the whole process,
/// and the frame-loop reply test sends one of its own: the collection runs alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineWebRequestCollection
{
    public const string Name = "engine web requests";
}
