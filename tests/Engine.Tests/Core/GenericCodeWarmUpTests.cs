using System.Collections.Concurrent;
using System.Reflection.Emit;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Ziradodu.Engine.Tests.Core;

/// <summary>
/// The warm-up must leave none of the framework's generic code over an assembly's own structs and enums that the
/// assembly's code meets for the calling thread to compile; a scan that resolved no instantiation would quietly warm
/// nothing, so each case runs first over types of its own before the warm-up, to show what the count is without it.
/// </summary>
public class GenericCodeWarmUpTests
{
    // Plain structs: a constructor of their own would be this assembly's code, compiled on first use like any.
#pragma warning disable CS0649
    private struct ColdItem { public int value; }

    private struct WarmItem { public int value; }

    private struct ColdCalledLater { public int value; }

    private struct WarmCalledLater { public int value; }
#pragma warning restore CS0649

    private enum ColdKind { A, B }

    private enum WarmKind { A, B }

    // An awaiter of the game's own that is never done at once: the await hands it to the builder's inner wait.
    private struct ColdAwaiter : ICriticalNotifyCompletion
    {
        public readonly bool IsCompleted => false;
        public readonly ColdAwaiter GetAwaiter() => this;
        public readonly void GetResult() { }
        public readonly void OnCompleted(Action continuation) => continuation();
        public readonly void UnsafeOnCompleted(Action continuation) => continuation();
    }

    private struct WarmAwaiter : ICriticalNotifyCompletion
    {
        public readonly bool IsCompleted => false;
        public readonly WarmAwaiter GetAwaiter() => this;
        public readonly void GetResult() { }
        public readonly void OnCompleted(Action continuation) => continuation();
        public readonly void UnsafeOnCompleted(Action continuation) => continuation();
    }

    private static async Task ColdAwaitAsync() => await new ColdAwaiter();

    private static async Task WarmAwaitAsync() => await new WarmAwaiter();

    // Ends without waiting: its result goes into a finished task the framework makes.
    private static async Task<ColdItem> ColdFinishedAsync()
    {
        await Task.CompletedTask;
        return default;
    }

    private static async Task<WarmItem> WarmFinishedAsync()
    {
        await Task.CompletedTask;
        return default;
    }

    private delegate void ColdHeard(int amount, ColdKind kind);

    private delegate void WarmHeard(int amount, WarmKind kind);

    // Each case's first body runs before the warm-up, the second after it over types of its own. The types are
    // named closed in the bodies, as the game's code names them: a generic helper would hide them from the metadata.
    private static readonly Action ColdLater = ListUseCompiledLater(typeof(List<ColdCalledLater>), typeof(ColdCalledLater));
    private static readonly Action WarmLater = ListUseCompiledLater(typeof(List<WarmCalledLater>), typeof(WarmCalledLater));

    // The last figure is what a case compiles of its own whatever the warm-up did.
    private static readonly (string name, Action cold, Action warm, int own)[] Cases =
    [
        // Called from code compiled only after the warm-up, as a precompiled game's code is: nothing had asked for
        // the list's Add or Count before, and the runtime took the request to prepare them as done.
        ("list over a struct, called from code compiled later", () => ColdLater(), () => WarmLater(), 1),
        ("list over a struct", () =>
        {
            var list = new List<ColdItem> { default };
            list.Add(list[0]);
            foreach (var item in list) _ = item.value;
            _ = list.Count;
        }, () =>
        {
            var list = new List<WarmItem> { default };
            list.Add(list[0]);
            foreach (var item in list) _ = item.value;
            _ = list.Count;
        }, 0),
        // The default comparer is made through reflection, so no metadata names it.
        ("dictionary keyed by an enum", () =>
        {
            var map = new Dictionary<ColdKind, string> { [ColdKind.B] = "x" };
            _ = map.TryGetValue(ColdKind.A, out _);
        }, () =>
        {
            var map = new Dictionary<WarmKind, string> { [WarmKind.B] = "x" };
            _ = map.TryGetValue(WarmKind.A, out _);
        }, 0),
        ("dictionary keyed by a tuple with an enum", () =>
        {
            var map = new Dictionary<(int, ColdKind), string> { [(1, ColdKind.B)] = "x" };
            _ = map.TryGetValue((1, ColdKind.A), out _);
        }, () =>
        {
            var map = new Dictionary<(int, WarmKind), string> { [(1, WarmKind.B)] = "x" };
            _ = map.TryGetValue((1, WarmKind.A), out _);
        }, 0),
        ("enum in an interpolated string", () => _ = $"{ColdKind.B}!", () => _ = $"{WarmKind.B}!", 0),
        // The queue keeps its items in segments of a generic type of their own, which no metadata names.
        ("concurrent queue of a struct", () =>
        {
            var queue = new ConcurrentQueue<ColdItem>();
            queue.Enqueue(default);
            _ = queue.Count;
            _ = queue.TryDequeue(out _);
        }, () =>
        {
            var queue = new ConcurrentQueue<WarmItem>();
            queue.Enqueue(default);
            _ = queue.Count;
            _ = queue.TryDequeue(out _);
        }, 0),
        ("an await on a struct awaiter of the game's own", () => ColdAwaitAsync().GetAwaiter().GetResult(), () => WarmAwaitAsync().GetAwaiter().GetResult(), 0),
        // A debug build's async method is a class, and its builder's start over it is shared code compiled on first use.
        ("an async method with a struct result that ends without waiting", () => _ = ColdFinishedAsync().Result, () => _ = WarmFinishedAsync().Result, 1),
        // Raising a delegate that holds two methods runs a stub the runtime compiles on the type's first such call.
        ("an event with two listeners", () =>
        {
            ColdHeard heard = (_, _) => { };
            heard += (_, _) => { };
            heard(1, ColdKind.B);
        }, () =>
        {
            WarmHeard heard = (_, _) => { };
            heard += (_, _) => { };
            heard(1, WarmKind.B);
        }, 0),
    ];

    [Fact]
    public void Leaves_no_generic_code_over_the_assemblys_own_types_to_compile_on_first_use()
    {
        var cold = Cases.Select(c => CompiledOnThisThreadBy(c.cold)).ToArray();

        using var log = new LogCapture();
        var warmed = GenericCodeWarmUp.Run([typeof(GenericCodeWarmUpTests).Assembly]);
        Assert.Empty(log.Warnings);
        Assert.True(warmed > 0);

        var left = new List<string>();
        for (var i = 0; i < Cases.Length; i++)
        {
            var warm = CompiledOnThisThreadBy(Cases[i].warm) - Cases[i].own;
            if (cold[i] <= Cases[i].own) left.Add($"{Cases[i].name}: the count saw nothing compiled over new types");
            else if (warm > 0) left.Add($"{Cases[i].name}: {warm} of the {cold[i]} methods were left to compile");
        }
        Assert.True(left.Count == 0, string.Join("; ", left));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_workers_compile_what_a_run_on_one_thread_does_and_only_after_the_wait_given(bool signInShare)
    {
        // A precompiled assembly among them (the framework ships its own so) has its plain methods readied too.
        var precompiled = typeof(System.Collections.Concurrent.ConcurrentBag<>).Assembly;
        Assert.True(GenericCodeWarmUp.IsPrecompiled(precompiled));
        var assemblies = new[] { typeof(GenericCodeWarmUpTests).Assembly, precompiled };
        using var log = new LogCapture();
        var waited = false;
        // The sign-in's share may take an assembly's generic code ahead of the wait: each type is still compiled once.
        var (started, signIn) = GenericCodeWarmUp.Begin(assemblies, [typeof(Xunit.Assert).Assembly], () =>
        {
            Thread.Sleep(50);
            waited = true;
        }, signInShare ? [typeof(GenericCodeWarmUpTests).Assembly] : null);
        var compiled = await started.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(waited);
        Assert.True(signIn.IsCompletedSuccessfully);
        Assert.Equal(GenericCodeWarmUp.Run(assemblies) + GenericCodeWarmUp.RunPlain(typeof(Xunit.Assert).Assembly), compiled);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void Compiles_plain_methods_of_a_library_and_skips_generic_ones()
    {
        using var log = new LogCapture();
        Assert.True(GenericCodeWarmUp.RunPlain(typeof(Xunit.Assert).Assembly) > 100);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    /// <summary>A list made, added to and counted by a method built at run time, so nothing compiles it before it is called.</summary>
    private static Action ListUseCompiledLater(Type list, Type item)
    {
        var method = new DynamicMethod("UseList", null, Type.EmptyTypes, typeof(GenericCodeWarmUpTests).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var value = il.DeclareLocal(item);
        il.Emit(OpCodes.Newobj, list.GetConstructor(Type.EmptyTypes)!);
        il.Emit(OpCodes.Dup);
        il.Emit(OpCodes.Ldloc, value);
        il.Emit(OpCodes.Call, list.GetMethod("Add")!);
        il.Emit(OpCodes.Call, list.GetProperty("Count")!.GetMethod!);
        il.Emit(OpCodes.Pop);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action>();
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
