using System.Runtime;

namespace Ziradodu.Engine.Tests.Core;

/// <summary>
/// The warm-up must leave little of the framework's list code over an assembly's own structs for the calling thread
/// to compile (the runtime still makes a stub or two of its own on first call); a scan that resolved no instantiation
/// would quietly warm nothing, so a struct the warm-up never saw shows what the count is without it.
/// </summary>
public class GenericCodeWarmUpTests
{
    // Plain structs: a constructor of their own would be this assembly's code, compiled on first use like any.
#pragma warning disable CS0649
    private struct SeenByTheWarmUp { public int value; }

    private struct NotSeenByTheWarmUp { public int value; }
#pragma warning restore CS0649

    [Fact]
    public void Leaves_little_list_code_over_the_assemblys_own_structs_to_compile_on_first_use()
    {
        var cold = CompiledOnThisThreadBy(() =>
        {
            var list = new List<NotSeenByTheWarmUp> { default };
            foreach (var item in list) _ = item.value;
        });
        Assert.True(cold > 0, "the count saw no compiling of a list over a new struct");

        using var log = new LogCapture();
        var warmed = GenericCodeWarmUp.Run([typeof(GenericCodeWarmUpTests).Assembly]);
        Assert.Empty(log.Warnings);
        Assert.True(warmed > 0);

        var warm = CompiledOnThisThreadBy(() =>
        {
            var list = new List<SeenByTheWarmUp> { default };
            foreach (var item in list) _ = item.value;
            _ = list.Count;
        });
        Assert.True(warm * 3 <= cold, $"{warm} of the {cold} methods a list over a struct needs were left to compile");
    }

    [Fact]
    public void Compiles_plain_methods_of_a_library_and_skips_generic_ones()
    {
        using var log = new LogCapture();
        Assert.True(GenericCodeWarmUp.RunPlain(typeof(Xunit.Assert).Assembly) > 100);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    private static long CompiledOnThisThreadBy(Action body)
    {
        // The delegate's own body and the count's call are compiled before the count is taken.
        System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(body.Method.MethodHandle);
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        before = JitInfo.GetCompiledMethodCount(currentThread: true);
        body();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
