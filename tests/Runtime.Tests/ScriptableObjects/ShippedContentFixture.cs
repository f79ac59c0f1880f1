using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>
/// The shipped content, read once for every class of its collection (the classes only read it), with what the
/// reading logged.
/// </summary>
public sealed class ShippedContentFixture : IDisposable
{
    public ShippedContentFixture()
    {
        using var capture = new LogCapture();
        GameAssets.Clear();
        GameAssets.LoadAll();
        loadLog = capture.lines;
    }

    /// <summary>Every line logged while the content was read.</summary>
    public IReadOnlyList<(LogType type, string message)> loadLog { get; }

    public void Dispose() => GameAssets.Clear();
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShippedContentCollection : ICollectionFixture<ShippedContentFixture>
{
    public const string Name = "shipped content";
}
