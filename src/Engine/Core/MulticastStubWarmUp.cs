using System.Reflection;
using System.Reflection.Emit;

namespace Ziradodu.Engine;

/// <summary>
/// Calling a delegate that holds several methods goes through a stub the runtime writes and compiles on the first such
/// call of each delegate type: a scene's first wake raises a dozen of the game's events so, on the main thread. This
/// calls each delegate type an assembly names once, made of two copies of a method that does nothing, so the stubs are
/// compiled on the calling thread instead. No game code runs.
/// </summary>
internal static class MulticastStubWarmUp
{
    /// <summary>Compiles the stubs of every delegate type the assembly declares or names; returns how many types were called.</summary>
    public static int Run(Assembly assembly)
    {
        var count = 0;
        foreach (var type in DelegateTypes(assembly))
            if (Call(type)) count++;
        return count;
    }

    /// <summary>The assembly's own delegate types, and the framework's it names (plain and closed generic ones), each once.</summary>
    private static IEnumerable<Type> DelegateTypes(Assembly assembly)
    {
        var seen = new HashSet<Type>();
        Type[] own;
        try { own = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { own = e.Types.Where(t => t != null).ToArray()!; }
        foreach (var type in own)
            if (IsCallable(type) && seen.Add(type)) yield return type;
        foreach (var module in assembly.GetModules())
        {
            // Types named from other assemblies, then the closed generic types.
            foreach (var table in new[] { 0x01000000, 0x1B000000 })
                for (var row = 1; ; row++)
                {
                    Type? type;
                    try { type = module.ResolveType(table | row); }
                    catch (ArgumentOutOfRangeException) { break; }
                    catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException) { continue; }
                    if (IsCallable(type) && seen.Add(type)) yield return type;
                }
        }
    }

    private static bool IsCallable(Type? type) =>
        type is { ContainsGenericParameters: false } && type.IsSubclassOf(typeof(MulticastDelegate)) && type.GetMethod("Invoke") is { } invoke
        && Plain(invoke.ReturnType, allowVoid: true) && invoke.GetParameters().All(p => Plain(p.ParameterType, allowVoid: false));

    // What a method built here can take and give back with nothing but a default: no spans, pointers or references.
    private static bool Plain(Type type, bool allowVoid) =>
        (allowVoid || type != typeof(void)) && !type.IsByRef && !type.IsPointer && !type.IsByRefLike && !type.ContainsGenericParameters;

    private static bool Call(Type delegateType)
    {
        try
        {
            var invoke = delegateType.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => p.ParameterType).ToArray();
            var nothing = new DynamicMethod("Nothing", invoke.ReturnType, parameters, typeof(MulticastStubWarmUp).Module, skipVisibility: true);
            var il = nothing.GetILGenerator();
            if (invoke.ReturnType != typeof(void))
            {
                il.DeclareLocal(invoke.ReturnType);
                il.Emit(OpCodes.Ldloc_0);
            }
            il.Emit(OpCodes.Ret);
            var once = nothing.CreateDelegate(delegateType);
            Delegate.Combine(once, once)!.DynamicInvoke(new object?[parameters.Length]);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TargetInvocationException or NotSupportedException or InvalidProgramException
            or TypeLoadException or MemberAccessException or MethodAccessException)
        {
            return false;
        }
    }
}
