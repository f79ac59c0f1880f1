/*
 * Checks how ContentLoader turns JSON files into objects and what it reports when a file cannot be
 * used. Each test points ContentLoader.Root at a temporary folder, writes files under its "data"
 * directory and loads them by bare name. Failures are looked for in two places, the captured log
 * and ContentLoader.BrokenFiles. Dispose puts the earlier root back.
 */
using Ziradodu.Engine.Assets;

namespace Ziradodu.Engine.Tests.Assets;

public class ContentLoaderTests : IDisposable
{
    private readonly TempFolder temp = new("content", create: false);
    private string folder => temp.path;
    /// <summary>
    /// A field initialiser, so it reads the root before the constructor body replaces it.
    /// </summary>
    private readonly string previousRoot = ContentLoader.Root;
    private readonly LogCapture log = new();

    public sealed class Sample
    {
        public int level;
        public string title = "";
        public Kind kind;
        public enum Kind { None, Boss }
    }

    public ContentLoaderTests()
    {
        // The temporary folder is not created by its own constructor, so this call makes it
        // together with "data".
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        ContentLoader.Root = folder;
    }

    public void Dispose()
    {
        ContentLoader.Root = previousRoot;
        log.Dispose();
        temp.Dispose();
    }

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(folder, "data", name + ".json"), json);

    [Fact]
    public void PublicFieldsAreReadByNameWithEnumsAsTextOrNumber()
    {
        // Covers a key in another letter case, an enum by name, a comment and a trailing comma.
        // The second file has an enum by number and a number given as text.
        Write("a", "{ \"Level\": 7, \"title\": \"Boss\", \"kind\": \"Boss\", // comment\n }");
        var a = ContentLoader.Load<Sample>("a")!;
        Assert.Equal((7, "Boss", Sample.Kind.Boss), (a.level, a.title, a.kind));
        Write("b", "{ \"kind\": 1, \"level\": \"3\" }");
        var b = ContentLoader.Load<Sample>("b")!;
        Assert.Equal((3, Sample.Kind.Boss), (b.level, b.kind));
    }

    [Fact]
    public void AFolderOrAPipeInAFilesPlaceIsBrokenAndNotOpened()
    {
        // Puts a directory at the very path the loader would open for that name.
        Directory.CreateDirectory(ContentLoader.PathOf("folder"));
        Assert.Null(ContentLoader.Load<Sample>("folder"));
        Assert.Contains(ContentLoader.BrokenFiles, b => b.path == ContentLoader.PathOf("folder") && b.reason == "it is a folder");
        if (OperatingSystem.IsWindows()) return;
        // Opening a pipe would wait for a writer for ever.
        UnfitFile.Make(ContentLoader.PathOf("pipe"), UnfitFile.Pipe);
        Assert.Null(ContentLoader.Load<Sample>("pipe"));
        Assert.Contains(ContentLoader.BrokenFiles, b => b.path == ContentLoader.PathOf("pipe") && b.reason == "it is a pipe");
    }

    [Theory]
    [InlineData(null, "missing asset file")]
    [InlineData("{ \"level\": ", "malformed asset file")]
    [InlineData("{ \"level\": \"high\" }", "malformed asset file")]
    [InlineData("null", "holds null")]
    public void BadFilesGiveNullAndALogLineNamingTheFile(string? json, string reason)
    {
        // A null case writes no file, which is how the missing file is tested.
        if (json != null) Write("bad", json);
        Assert.Null(ContentLoader.Load<Sample>("bad"));
        Assert.True(log.Contains(reason, LogType.Error));
        Assert.True(log.Contains("bad.json", LogType.Error));
        Assert.Equal(5, ContentLoader.LoadOrDefault("bad", () => new Sample { level = 5 }).level);

        // A file asked for that is missing is as broken as one that cannot be read.
        Assert.Contains(ContentLoader.BrokenFiles, b => b.path == ContentLoader.PathOf("bad"));
        Write("bad", "{ \"level\": 2 }");
        // A successful load takes the path off the broken list, so a file mended while running is
        // no longer reported.
        Assert.Equal(2, ContentLoader.Load<Sample>("bad")!.level);
        Assert.Empty(ContentLoader.BrokenFiles);
    }
}
