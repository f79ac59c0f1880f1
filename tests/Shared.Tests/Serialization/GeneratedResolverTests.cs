/*
 * Checks which formatters GeneratedResolver hands out, whether it keeps them, and what it logs for
 * types it lacks. Ask bridges the Type values of FormatterTypes to the generic GetFormatter method
 * through reflection. The other tests call the resolver directly, or go through its helper and
 * DatabaseResolver to compare instances.
 */
using System.Reflection;
using MessagePack.Formatters;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Shared.Tests.Serialization;

public class GeneratedResolverTests
{
    private const string LogPrefix = "GeneratedResolver.GetFormatter type: ";

    private static readonly MethodInfo GetFormatterMethod = typeof(GeneratedResolver).GetMethod(nameof(GeneratedResolver.GetFormatter))!;

    /// <summary>
    /// Closes the generic method over a type known only at run time. An exception inside it would
    /// arrive wrapped in TargetInvocationException.
    /// </summary>
    private static object? Ask(Type type) => GetFormatterMethod.MakeGenericMethod(type).Invoke(GeneratedResolver.Instance, null);

    [Fact]
    public void Knows_every_record_envelope_and_collection_once()
    {
        var types = FormatterTypes.All().ToList();
        // 15 resources, 9 nested records and 8 enums, plus 4 collection types and 3 wrappers for
        // each resource, make 81. Distinct exposes a type listed twice, and the number must change
        // with the lists.
        Assert.Equal(81, types.Distinct().Count());
        foreach (var type in types)
        {
            var formatter = Ask(type);
            Assert.True(formatter != null, type.FullName);
            Assert.IsAssignableFrom(typeof(IMessagePackFormatter<>).MakeGenericType(type), formatter);
            // A second request must return the same instance, so the resolver may not build a
            // formatter per call.
            Assert.Same(formatter, Ask(type));
        }
    }

    [Fact]
    public void Records_and_enums_get_their_own_named_formatters()
    {
        foreach (var type in FormatterTypes.Resources.Concat(FormatterTypes.Nested).Concat(FormatterTypes.Enums))
            Assert.Equal(type.Name + "Formatter", Ask(type)!.GetType().Name);
        // The envelope is checked apart because a generic type's Name carries an arity suffix,
        // which the name rule above would not match.
        Assert.IsType<DataOutMessageFormatter<SkillData>>(GeneratedResolver.Instance.GetFormatter<DataOutMessage<SkillData>>());
    }

    [Fact]
    public void Unknown_types_are_left_to_the_standard_resolver_and_logged_once()
    {
        using var capture = new LogCapture();
        // Unlisted is private to this class, so no other test can request it first and use up the
        // single log line expected below.
        for (var i = 0; i < 3; i++) Assert.Null(GeneratedResolver.Instance.GetFormatter<Unlisted>());
        Assert.Null(GeneratedResolver.Instance.GetFormatter<string>());
        // ChapterData is a nested record. It has a formatter of its own, but an envelope around it
        // is not a known type.
        Assert.Null(GeneratedResolver.Instance.GetFormatter<DataOutMessage<ChapterData>>());
        Assert.Single(capture.lines, l => l == (LogType.Log, LogPrefix + typeof(Unlisted).FullName));

        capture.Clear();
        Assert.NotNull(GeneratedResolverGetFormatterHelper.GetFormatter(typeof(QuestData)));
        // A null type gives no formatter yet still logs, leaving the prefix with nothing after it.
        Assert.Null(GeneratedResolverGetFormatterHelper.GetFormatter(null));
        // Other test classes may log their own first requests meanwhile; only these two lines are ours.
        var ours = capture.lines.Where(l => l.message == LogPrefix + typeof(QuestData).FullName || l.message == LogPrefix).ToArray();
        Assert.Equal(new[] { (LogType.Log, LogPrefix + typeof(QuestData).FullName), (LogType.Log, LogPrefix) }, ours);
    }

    [Fact]
    public void Helper_makes_a_new_formatter_each_time_and_the_resolver_keeps_one()
    {
        var first = GeneratedResolverGetFormatterHelper.GetFormatter(typeof(LevelData));
        Assert.NotSame(first, GeneratedResolverGetFormatterHelper.GetFormatter(typeof(LevelData)));
        // DatabaseResolver must pass on the generated resolver's own instance, and still answer
        // for string, which the generated one declines.
        Assert.Same(GeneratedResolver.Instance.GetFormatter<LevelData>(), DatabaseResolver.Instance.GetFormatter<LevelData>());
        Assert.NotNull(DatabaseResolver.Instance.GetFormatter<string>());
    }

    private struct Unlisted
    {
    }
}
