using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>
/// The shipped content, read once for every class of its collection (the classes only read it), with what the
/// reading logged.
/// </summary>
public sealed class ShippedContentFixture : IDisposable
{
    // The content is read into a world of the fixture's own, which each class of the collection enters.
    private readonly HeadlessHost world;

    public ShippedContentFixture()
    {
        using var capture = new LogCapture();
        world = new HeadlessHost();
        GameAssets.LoadAll();
        loadLog = capture.lines;
    }

    /// <summary>Makes the fixture's world, with the content read into it, the calling test's.</summary>
    public ShippedContentFixture Enter()
    {
        world.loop.TakeOverThread();
        return this;
    }

    /// <summary>Every line logged while the content was read.</summary>
    public IReadOnlyList<(LogType type, string message)> loadLog { get; }

    public void Dispose() => world.Dispose();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShippedContentCollection : ICollectionFixture<ShippedContentFixture>
{
    public const string Name = "shipped content";
}
