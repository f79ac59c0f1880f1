using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ziradodu.Engine;

/// <summary>
/// Compiles, on worker threads while the game starts (asked for below-normal priority, which Linux does not give them:
/// there they run as any other thread), the framework's generic code over the game's own value types: lists,
/// dictionaries, spans and tuples of the game's structs, the generic methods the game calls, and the boxes its async
/// methods run in. A precompiled assembly cannot carry that code (it belongs to the framework's generics), so the
/// runtime otherwise compiles each piece on the main thread the first time a frame meets it: a new stage, a reward, a
/// save. Instantiations over reference types share code the framework ships precompiled, and are left alone. A game
/// assembly built without precompiled code (a debug build, as `dotnet run` makes) has all its own methods compiled here
/// too; a precompiled one has them readied, last. Nothing of the game's is run: methods are only compiled or readied,
/// and the stubs of its delegates called over methods that do nothing.
/// </summary>
public static class GenericCodeWarmUp
{
    /// <summary>
    /// Starts the warm-up over the given assemblies, and over every plain method of <paramref name="libraries"/>
    /// (packages that ship without precompiled code); the task ends with the number of methods compiled.
    /// </summary>
    /// <param name="first">Run on the worker before it begins (a wait for the start's own work to be done).</param>
    public static Task<int> Start(IReadOnlyList<Assembly> assemblies, IReadOnlyList<Assembly>? libraries = null, Action? first = null) =>
        Begin(assemblies, libraries, first).all;

    /// <summary>
    /// As <see cref="Start"/>, with a second task that ends once the sign-in's share (the libraries and the async
    /// methods' code) is compiled, before the long sweep.
    /// </summary>
    /// <param name="signIn">
    /// Those of <paramref name="assemblies"/> the start screen's first press runs through (the engine's store, the
    /// server's calls): their generic code is the sign-in's share too.
    /// </param>
    /// <param name="notSignedInThrough">
    /// Types whose async methods no sign-in calls (another service's client): they are left out of the sign-in's
    /// share, which a press waits for, and compiled with the sweep.
    /// </param>
    public static (Task<int> all, Task signIn) Begin(IReadOnlyList<Assembly> assemblies, IReadOnlyList<Assembly>? libraries = null, Action? first = null,
        IReadOnlyList<Assembly>? signIn = null, IReadOnlyCollection<Type>? notSignedInThrough = null)
    {
        // The first press of the start screen signs in and reads the player through the libraries and a chain of
        // async methods, moments after the buttons show: that is compiled at once, beside the content's read, rather
        // than behind <paramref name="first"/> and the long sweep of generic code. Both are cut into pieces a few
        // workers share, so each is done within the first moments of play.
        var workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);
        var early = new HashSet<Assembly>(signIn ?? []);
        early.IntersectWith(assemblies);
        // Both pools sweep generic types: each is compiled by whichever meets it first.
        var seen = new HashSet<Type>();
        var later = new HashSet<Type>(notSignedInThrough ?? []);
        var ahead = Pool("sign-in code warm-up", workers, AheadPieces(assemblies, libraries ?? [], early, seen, later));
        var rest = Pool("generic code warm-up", workers, SweepPieces(assemblies, first, early, seen, later));
        return (Task.WhenAll(ahead, rest).ContinueWith(t => t.Result.Sum(), TaskScheduler.Default), ahead);
    }

    /// <summary>Workers that take the pieces in turn; what the pieces are is worked out as they are taken.</summary>
    private static Task<int> Pool(string name, int workers, IEnumerable<Func<int>> pieces)
    {
        var gate = new object();
        IEnumerator<Func<int>>? source = null;
        var all = new Task<int>[workers];
        for (var i = 0; i < workers; i++)
            all[i] = Worker(name, () =>
            {
                var count = 0;
                while (true)
                {
                    Func<int> piece;
                    lock (gate)
                    {
                        source ??= pieces.GetEnumerator();
                        if (!source.MoveNext()) return count;
                        piece = source.Current;
                    }
                    count += piece();
                }
            });
        return Task.WhenAll(all).ContinueWith(t => t.Result.Sum(), TaskScheduler.Default);
    }

    /// <summary>
    /// The libraries, the builders' calls of each assembly's async methods, the generic code of the sign-in's
    /// assemblies, then the boxes of the async methods' state machines (but those of <paramref name="later"/>), a few
    /// dozen at a time.
    /// </summary>
    private static IEnumerable<Func<int>> AheadPieces(IReadOnlyList<Assembly> assemblies, IReadOnlyList<Assembly> libraries, HashSet<Assembly> signIn,
        HashSet<Type> seenTypes, HashSet<Type> later)
    {
        foreach (var library in libraries) yield return () => RunPlain(library);
        var (own, plain) = Split(assemblies);
        foreach (var assembly in assemblies)
            yield return () => PrepareBuilderCalls(assembly, plain);
        foreach (var assembly in assemblies)
            if (signIn.Contains(assembly))
                foreach (var piece in GenericPieces(assembly, own, plain, seenTypes))
                    yield return piece;
        foreach (var assembly in assemblies)
            foreach (var piece in AsyncPieces(assembly, own, plain, seenTypes, machine => !IsWithin(machine, later)))
                yield return piece;
    }

    private static IEnumerable<Func<int>> AsyncPieces(Assembly assembly, HashSet<Assembly> own, HashSet<Assembly> plain, HashSet<Type> seen, Func<Type, bool> which)
    {
        foreach (var machines in AsyncMachines(assembly).Where(which).Chunk(PieceSize))
            yield return () =>
            {
                var count = 0;
                foreach (var machine in machines) count += PrepareAsyncBox(machine, own, plain, seen);
                return count;
            };
    }

    // Whether the type is one of those, or nested in one (an async method's state is nested in its class).
    private static bool IsWithin(Type type, HashSet<Type> types)
    {
        if (types.Count == 0) return false;
        for (Type? t = type; t != null; t = t.DeclaringType)
            if (types.Contains(t)) return true;
        return false;
    }

    /// <summary>
    /// What <see cref="Run(IReadOnlyList{Assembly})"/> compiles but the async methods' code and the generic code of
    /// <paramref name="signIn"/>, in pieces, once <paramref name="first"/> is done: the async methods of
    /// <paramref name="later"/> first.
    /// </summary>
    private static IEnumerable<Func<int>> SweepPieces(IReadOnlyList<Assembly> assemblies, Action? first, HashSet<Assembly> signIn, HashSet<Type> seen,
        HashSet<Type> later)
    {
        first?.Invoke();
        var (own, plain) = Split(assemblies);
        if (later.Count > 0)
            foreach (var assembly in assemblies)
                foreach (var piece in AsyncPieces(assembly, own, plain, seen, machine => IsWithin(machine, later)))
                    yield return piece;
        foreach (var assembly in plain) yield return () => RunPlain(assembly);
        foreach (var assembly in assemblies)
            if (!signIn.Contains(assembly))
                foreach (var piece in GenericPieces(assembly, own, plain, seen))
                    yield return piece;
        foreach (var assembly in assemblies) yield return () => MulticastStubWarmUp.Run(assembly);
        foreach (var assembly in own)
            foreach (var types in PlainTypes(assembly).Chunk(PieceSize))
                yield return () =>
                {
                    var count = 0;
                    foreach (var type in types) count += PreparePlainMethods(type);
                    return count;
                };
    }

    private const int PieceSize = 40;

    /// <summary>The generic types and methods an assembly's metadata names, a few dozen at a time.</summary>
    private static IEnumerable<Func<int>> GenericPieces(Assembly assembly, HashSet<Assembly> own, HashSet<Assembly> plain, HashSet<Type> seen)
    {
        foreach (var module in assembly.GetModules())
        {
            foreach (var types in ClosedTypes(module).Chunk(PieceSize))
                yield return () =>
                {
                    var count = 0;
                    foreach (var type in types) count += PrepareType(type, own, plain, seen);
                    return count;
                };
            foreach (var methods in ClosedMethods(module, plain).Where(m => !IsBuilderMethod(m)).Chunk(PieceSize))
                yield return () =>
                {
                    var count = 0;
                    foreach (var method in methods) count += (Prepare(method) ? 1 : 0) + PrepareEnumFormatting(method);
                    return count;
                };
        }
    }

    private static Task<int> Worker(string name, Func<int> work)
    {
        var done = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            var count = 0;
            try
            {
                count = work();
            }
            catch (Exception e)
            {
                // Only time is lost: what was not compiled here is compiled where it is first called.
                Debug.LogWarning($"[startup] the generic code's warm-up stopped early: {e.Message}");
            }
            done.SetResult(count);
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = name,
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>Compiles it all on the calling thread; returns how many methods were compiled.</summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        var (own, plain) = Split(assemblies);
        var seen = new HashSet<Type>();
        var count = 0;
        // A build that ships the game's own code without precompiled code (a debug build) would compile all of it on
        // first call: that is warmed too, first, as the frames meet it most.
        foreach (var assembly in plain)
            count += RunPlain(assembly);
        foreach (var assembly in assemblies)
        {
            foreach (var module in assembly.GetModules())
            {
                foreach (var type in ClosedTypes(module))
                    count += PrepareType(type, own, plain, seen);
                foreach (var method in ClosedMethods(module, plain))
                {
                    if (IsBuilderMethod(method)) continue;
                    if (Prepare(method)) count++;
                    count += PrepareEnumFormatting(method);
                }
            }
        }
        foreach (var assembly in assemblies)
            count += MulticastStubWarmUp.Run(assembly);
        foreach (var assembly in own)
            foreach (var type in PlainTypes(assembly))
                count += PreparePlainMethods(type);
        return count + RunAsyncMachines(assemblies);
    }

    /// <summary>Compiles the boxes the assemblies' async methods run in and what they call of their builders; returns how many methods were compiled.</summary>
    private static int RunAsyncMachines(IReadOnlyList<Assembly> assemblies)
    {
        var (own, plain) = Split(assemblies);
        var seen = new HashSet<Type>();
        var count = 0;
        foreach (var assembly in assemblies)
            count += PrepareBuilderCalls(assembly, plain);
        foreach (var assembly in assemblies)
            foreach (var machine in AsyncMachines(assembly))
                count += PrepareAsyncBox(machine, own, plain, seen);
        return count;
    }

    /// <summary>What the assembly's async methods call of their builders, as its metadata names it, and what that calls in turn.</summary>
    private static int PrepareBuilderCalls(Assembly assembly, HashSet<Assembly> plain)
    {
        var count = 0;
        foreach (var module in assembly.GetModules())
            foreach (var method in ClosedMethods(module, plain))
            {
                if (!IsBuilderMethod(method)) continue;
                if (Prepare(method)) count++;
                count += PrepareBuilderInnards(method);
            }
        return count;
    }

    private static bool IsBuilderMethod(MethodBase method) => method.DeclaringType is { } owner && owner.Assembly == typeof(Task).Assembly
        && owner.Namespace == "System.Runtime.CompilerServices" && owner.Name.Contains("MethodBuilder", StringComparison.Ordinal);

    private static (HashSet<Assembly> own, HashSet<Assembly> plain) Split(IReadOnlyList<Assembly> assemblies)
    {
        // Generic code over the game's types that a precompiled assembly of the game declares is in that image already;
        // one without precompiled code needs all its instantiations compiled, over classes too.
        var own = new HashSet<Assembly>(assemblies.Where(IsPrecompiled));
        return (own, new HashSet<Assembly>(assemblies.Where(a => !own.Contains(a))));
    }

    /// <summary>Whether the assembly's file carries precompiled code (a ReadyToRun image); true when that cannot be read.</summary>
    public static bool IsPrecompiled(Assembly assembly)
    {
        try
        {
            if (string.IsNullOrEmpty(assembly.Location)) return true;
            using var file = File.OpenRead(assembly.Location);
            using var pe = new System.Reflection.PortableExecutable.PEReader(file);
            return pe.PEHeaders.CorHeader is not { } header || header.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>Compiles every method of the assembly that is not generic; returns how many.</summary>
    public static int RunPlain(Assembly assembly)
    {
        var count = 0;
        foreach (var type in PlainTypes(assembly)) count += PreparePlainMethods(type);
        return count;
    }

    private static IEnumerable<Type> PlainTypes(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        return types.Where(t => !t.ContainsGenericParameters);
    }

    /// <summary>
    /// Readies a type's own methods. In a precompiled assembly nothing is compiled, but the first call of each method
    /// still finds its code in the image and loads the types it names: a scene's first wake and start call thousands,
    /// on the main thread, unless this was done here first.
    /// </summary>
    private static int PreparePlainMethods(Type type)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var count = 0;
        foreach (var method in type.GetMethods(All).Concat<MethodBase>(type.GetConstructors(All)))
            if (Prepare(method)) count++;
        return count;
    }

    /// <summary>The closed generic types a module names in its metadata.</summary>
    private static IEnumerable<Type> ClosedTypes(Module module)
    {
        const int TypeSpec = 0x1B000000;
        for (var row = 1; ; row++)
        {
            Type? type;
            try { type = module.ResolveType(TypeSpec | row); }
            catch (ArgumentOutOfRangeException) { yield break; }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException) { continue; }
            if (type is { IsConstructedGenericType: true, ContainsGenericParameters: false }) yield return type;
        }
    }

    /// <summary>The closed generic methods a module calls, as its metadata lists them.</summary>
    private static IEnumerable<MethodBase> ClosedMethods(Module module, HashSet<Assembly> plain)
    {
        const int MethodSpec = 0x2B000000;
        for (var row = 1; ; row++)
        {
            MethodBase? method;
            try { method = module.ResolveMethod(MethodSpec | row); }
            catch (ArgumentOutOfRangeException) { yield break; }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMethodException) { continue; }
            if (method is { ContainsGenericParameters: false } && (HasValueTypeArgument(method.GetGenericArguments()) || method.DeclaringType is { } t && plain.Contains(t.Assembly))) yield return method;
        }
    }

    /// <summary>The async methods' state machines that are structs (an optimised build makes them so).</summary>
    private static IEnumerable<Type> AsyncMachines(Assembly assembly)
    {
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        foreach (var type in types)
            if (type is { IsValueType: true, ContainsGenericParameters: false } && typeof(IAsyncStateMachine).IsAssignableFrom(type)) yield return type;
    }

    /// <summary>The box an async method's state runs in once it first waits, and the builder's method that makes it.</summary>
    private static int PrepareAsyncBox(Type machine, HashSet<Assembly> own, HashSet<Assembly> plain, HashSet<Type> seen)
    {
        var builder = machine.GetField("<>t__builder", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType;
        if (builder == null) return 0;
        Type? result = null;
        if (builder.IsConstructedGenericType && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>))
            result = builder.GetGenericArguments()[0];
        else if (builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder))
            result = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
        if (result == null) return 0;
        var generic = typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result);
        var count = 0;
        try
        {
            if (typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic) is { } box)
                count += PrepareType(box.MakeGenericType(result, machine), own, plain, seen);
            if (generic.GetMethod("GetStateMachineBox", BindingFlags.Static | BindingFlags.NonPublic) is { IsGenericMethodDefinition: true } make
                && Prepare(make.MakeGenericMethod(machine)))
                count++;
            count += PrepareFinishedTask(result, seen);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException) { }
        return count;
    }

    // Stands for a result type's finished task among the types seen.
    private sealed class FinishedTask<T>;

    /// <summary>An async method that ends without waiting hands its result to a finished task the framework makes.</summary>
    private static int PrepareFinishedTask(Type result, HashSet<Type> seen)
    {
        if (!result.IsValueType) return 0;
        lock (seen)
            if (!seen.Add(typeof(FinishedTask<>).MakeGenericType(result))) return 0;
        var count = 0;
        if (typeof(Task).GetMethod(nameof(Task.FromResult), BindingFlags.Static | BindingFlags.Public) is { IsGenericMethodDefinition: true } make
            && Prepare(make.MakeGenericMethod(result)))
            count++;
        if (typeof(Task).Assembly.GetType("System.Threading.Tasks.TaskCache")?.GetMethod("CreateCacheableTask", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            is { IsGenericMethodDefinition: true } cached && Prepare(cached.MakeGenericMethod(result)))
            count++;
        return count;
    }

    /// <summary>
    /// What an async method's builder calls inside the framework with the same state machine: the shared start, and
    /// the generic builder's own wait that the plain builders hand theirs to.
    /// </summary>
    private static int PrepareBuilderInnards(MethodBase called)
    {
        var owner = called.DeclaringType;
        if (called is not MethodInfo { IsGenericMethod: true } method || owner == null || !IsBuilderMethod(called)) return 0;
        var arguments = method.GetGenericArguments();
        var count = 0;
        try
        {
            if (method.Name == "Start" && arguments.Length == 1
                && typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore") is { } core
                && core.GetMethod("Start", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) is { IsGenericMethodDefinition: true } start
                && Prepare(start.MakeGenericMethod(arguments)))
                count++;
            // A generic builder's wait hands to a static one of its own that takes the task's field.
            var generic = owner.IsGenericType ? (owner.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) ? owner : null)
                : typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult") is { } voidResult ? typeof(AsyncTaskMethodBuilder<>).MakeGenericType(voidResult) : null;
            // That one hands the awaiter on to one more, generic over the awaiter alone.
            if (method.Name is "AwaitUnsafeOnCompleted" or "AwaitOnCompleted" && arguments.Length == 2 && generic != null)
            {
                foreach (var inner in generic.GetMethods(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (inner.Name != method.Name || !inner.IsGenericMethodDefinition) continue;
                    var over = inner.GetGenericArguments().Length switch { 2 => arguments, 1 => [arguments[0]], _ => null };
                    if (over == null) continue;
                    try { if (Prepare(inner.MakeGenericMethod(over))) count++; }
                    catch (ArgumentException) { }
                }
            }
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or AmbiguousMatchException) { }
        return count;
    }

    /// <summary>An enum put into text (an interpolated string) is formatted by a generic method of the framework's over it.</summary>
    private static int PrepareEnumFormatting(MethodBase called)
    {
        if (called is not MethodInfo { IsGenericMethod: true, Name: "AppendFormatted" } method || method.DeclaringType?.Assembly != typeof(Enum).Assembly) return 0;
        var count = 0;
        foreach (var argument in method.GetGenericArguments())
        {
            if (!argument.IsEnum) continue;
            foreach (var format in typeof(Enum).GetMethods(BindingFlags.Static | BindingFlags.NonPublic))
                if (format is { Name: "TryFormatUnconstrained", IsGenericMethodDefinition: true } && format.GetGenericArguments().Length == 1)
                {
                    try { if (Prepare(format.MakeGenericMethod(argument))) count++; }
                    catch (ArgumentException) { }
                }
        }
        return count;
    }

    /// <summary>
    /// Every method of a framework generic type closed over at least one value type, of its nested types and of the
    /// generic types it keeps its data in (a concurrent queue's segments). A precompiled game assembly's own generic
    /// type carries its code in its image, but only over the game's own types: over one of the framework's structs
    /// (a reply that wraps a date) it is compiled too.
    /// </summary>
    private static int PrepareType(Type type, HashSet<Assembly> own, HashSet<Assembly> plain, HashSet<Type> seen)
    {
        var arguments = type.GetGenericArguments();
        if (own.Contains(type.Assembly) ? !HasForeignValueTypeArgument(arguments, own) : !(plain.Contains(type.Assembly) || HasValueTypeArgument(arguments))) return 0;
        // The warm-up's workers share what they have seen.
        lock (seen)
            if (!seen.Add(type)) return 0;
        var count = 0;
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        MethodBase[] methods;
        try { methods = type.GetMethods(All).Concat<MethodBase>(type.GetConstructors(All)).ToArray(); }
        catch (Exception e) when (e is TypeLoadException or NotSupportedException) { return 0; }
        foreach (var method in methods)
            if (Prepare(method)) count++;
        // A list's enumerator, a dictionary's entries: nested generics closed over the same arguments.
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!nested.IsGenericTypeDefinition || nested.GetGenericArguments().Length != arguments.Length) continue;
            try { count += PrepareType(nested.MakeGenericType(arguments), own, plain, seen); }
            catch (ArgumentException) { }
        }
        const BindingFlags Fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        FieldInfo[] fields;
        try { fields = type.GetFields(Fields); }
        catch (Exception e) when (e is TypeLoadException or NotSupportedException) { fields = []; }
        foreach (var field in fields)
        {
            var held = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
            if (held is { IsConstructedGenericType: true, ContainsGenericParameters: false } && held.Assembly == type.Assembly && held != type)
                count += PrepareType(held, own, plain, seen);
        }
        if (type.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)) count += PrepareFinishedTask(arguments[0], seen);
        if (type.Namespace == "System.Collections.Generic" && type.Assembly == typeof(List<>).Assembly)
            foreach (var argument in arguments)
                if (argument.IsValueType) count += PrepareDefaultComparers(argument, own, plain, seen);
        return count;
    }

    /// <summary>
    /// The comparers a collection over a struct or an enum takes by default: the framework makes them through
    /// reflection on first use, so no assembly's metadata names them.
    /// </summary>
    private static int PrepareDefaultComparers(Type argument, HashSet<Assembly> own, HashSet<Assembly> plain, HashSet<Type> seen)
    {
        var underlying = Nullable.GetUnderlyingType(argument);
        var (equality, order, over) = argument.IsEnum ? ("EnumEqualityComparer`1", "EnumComparer`1", argument)
            : underlying != null ? ("NullableEqualityComparer`1", "NullableComparer`1", underlying)
            : (typeof(IEquatable<>).MakeGenericType(argument).IsAssignableFrom(argument) ? "GenericEqualityComparer`1" : "ObjectEqualityComparer`1",
                typeof(IComparable<>).MakeGenericType(argument).IsAssignableFrom(argument) ? "GenericComparer`1" : "ObjectComparer`1", argument);
        var count = PrepareType(typeof(EqualityComparer<>).MakeGenericType(argument), own, plain, seen)
            + PrepareType(typeof(Comparer<>).MakeGenericType(argument), own, plain, seen);
        foreach (var name in new[] { equality, order })
        {
            if (typeof(List<>).Assembly.GetType("System.Collections.Generic." + name) is not { } comparer) continue;
            try { count += PrepareType(comparer.MakeGenericType(over), own, plain, seen); }
            catch (ArgumentException) { }
        }
        // A tuple's key compares its parts with their own defaults.
        if (argument.IsConstructedGenericType && underlying == null)
            foreach (var part in argument.GetGenericArguments())
                if (part.IsValueType && part != argument) count += PrepareDefaultComparers(part, own, plain, seen);
        return count;
    }

    private static bool HasForeignValueTypeArgument(Type[] arguments, HashSet<Assembly> own)
    {
        foreach (var argument in arguments)
            if (argument.IsValueType && !own.Contains(argument.Assembly)) return true;
        return false;
    }

    private static bool HasValueTypeArgument(Type[] arguments)
    {
        foreach (var argument in arguments)
            if (argument.IsValueType) return true;
        return false;
    }

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        try
        {
            // A method nothing has asked the address of yet has no entry point, and the runtime then takes the request
            // to prepare it as done without compiling anything: a list's Add, a dictionary's TryGetValue. Asking for
            // the address first gives it one (and compiles nothing itself).
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or InvalidProgramException or NotSupportedException or MissingMethodException or FileNotFoundException)
        {
            return false;
        }
    }
}
