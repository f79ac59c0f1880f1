using System.Runtime;
using System.Text;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Platform.Tests.GameServer;

/// <summary>
/// Writing made-up values of the save's record types ahead of time must leave nothing of the JSON code for the
/// first real save of a record to compile, and must stand types it cannot make up (no empty constructor, a field of
/// its own type, an interface) without failing.
/// </summary>
public class ValueWarmUpTests
{
#pragma warning disable CS0649
    public struct ColdEntry { public int id1; public int id2; }

    public sealed class ColdRecord { public ColdEntry[]? eqp; public int count; }

    public struct WarmEntry { public int id1; public int id2; }

    public sealed class WarmRecord { public WarmEntry[]? eqp; public int count; }

    public sealed class Node { public Node? next; public List<Node>? children; public string? name; }
#pragma warning restore CS0649

    public sealed class NoEmptyConstructor(int value) { public int value = value; }

    [Fact]
    public void A_record_written_ahead_compiles_nothing_when_it_is_first_saved()
    {
        var cold = CompiledBy(() => new Param().Add("eqp", new ColdRecord { eqp = [new ColdEntry { id1 = 1, id2 = 2 }] }));
        Assert.True(cold > 0, "writing a new record compiled nothing");

        Assert.Equal(2, Param.PrepareValueTypes([typeof(WarmRecord)]));
        // The entries as the record holds them, and an array of them on its own, as a column may take either.
        var warm = CompiledBy(() =>
        {
            new Param().Add("eqp", new WarmRecord { eqp = [new WarmEntry { id1 = 1, id2 = 2 }] });
            new Param().Add("eqp", new[] { new WarmEntry { id1 = 3 } });
        });
        Assert.True(warm == 0, $"{warm} of the {cold} methods were left to compile");
    }

    [Fact]
    public void Types_it_cannot_make_up_are_written_as_far_as_they_go()
    {
        // Each type and its array; the one without an empty constructor and the interface only as an array holding nothing.
        Assert.Equal(4, Param.PrepareValueTypes([typeof(Node), typeof(NoEmptyConstructor), typeof(IDisposable)]));
        // The values written ahead leave the real ones alone.
        var text = new Param().Add("n", new Node { name = "a" }).Entries[0].Raw;
        Assert.Equal("{\"next\":null,\"children\":null,\"name\":\"a\"}", Encoding.UTF8.GetString(text!));
    }

    private static long CompiledBy(Action body)
    {
        System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(body.Method.MethodHandle);
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        body();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
