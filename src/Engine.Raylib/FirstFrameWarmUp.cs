using System.Numerics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Compiles, on a worker thread while the window opens, what the first frame would otherwise stop to compile on the
/// main thread: the marshalling stubs of the raylib functions this assembly calls and the binding's own wrappers (the
/// runtime makes both on first call), and the framework's list code over the engine's drawing and text types (a
/// precompiled assembly cannot carry another assembly's generic code over its own types). Nothing is drawn and nothing
/// shared is touched: functions are only bound and compiled, and the lists are private ones. A function this raylib
/// lacks is left for its first call to report, as before.
/// </summary>
internal static class FirstFrameWarmUp
{
    /// <summary>Starts it on worker threads: the raylib calls on one, the frame's framework code on another.</summary>
    internal static Task Start() => Task.WhenAll(Task.Run(() => Guard(BindRaylibCalls)), Task.Run(() => Guard(CompileFrameCode)));

    /// <summary>Compiles it all on the calling thread; returns how many of the binding's members were compiled.</summary>
    internal static int Run()
    {
        var bound = Guard(BindRaylibCalls);
        Guard(CompileFrameCode);
        return bound;
    }

    private static int CompileFrameCode()
    {
        CompileFrameLists();
        CompileFrameGenerics();
        return 0;
    }

    private static int Guard(Func<int> part)
    {
        try
        {
            return part();
        }
        catch (Exception e)
        {
            // Only time is lost: whatever was not compiled here is compiled when the frame first needs it.
            Debug.LogWarning($"[startup] the first frame's warm-up stopped early: {e.Message}");
            return 0;
        }
    }

    /// <summary>Binds and compiles every member of the binding that this assembly's code refers to.</summary>
    private static unsafe int BindRaylibCalls()
    {
        var self = typeof(FirstFrameWarmUp).Assembly;
        if (!self.TryGetRawMetadata(out var blob, out var length)) return 0;
        var reader = new MetadataReader(blob, length);
        var binding = typeof(Raylib_cs.Raylib).Assembly;
        var wanted = new Dictionary<Type, HashSet<string>>();
        foreach (var handle in reader.MemberReferences)
        {
            var member = reader.GetMemberReference(handle);
            if (member.GetKind() != MemberReferenceKind.Method || member.Parent.Kind != HandleKind.TypeReference) continue;
            var typeRef = reader.GetTypeReference((TypeReferenceHandle)member.Parent);
            if (!reader.StringComparer.Equals(typeRef.Namespace, "Raylib_cs")) continue;
            if (binding.GetType("Raylib_cs." + reader.GetString(typeRef.Name)) is not { } type) continue;
            if (!wanted.TryGetValue(type, out var names)) wanted[type] = names = new HashSet<string>(StringComparer.Ordinal);
            names.Add(reader.GetString(member.Name));
        }
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var compiled = 0;
        foreach (var (type, names) in wanted)
        {
            foreach (var method in type.GetMethods(All))
                if (names.Contains(method.Name) && Compile(method)) compiled++;
            if (!names.Contains(".ctor")) continue;
            foreach (var ctor in type.GetConstructors(All))
                if (Compile(ctor)) compiled++;
        }
        return compiled;
    }

    private static bool Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        try
        {
            // A wrapper taking text calls the function of the same name that takes bytes: both are bound here.
            if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) Marshal.Prelink((MethodInfo)method);
            else
            {
                // A method no caller has asked the address of has no entry point yet, and preparing it then compiles
                // nothing: asking for the address first gives it one.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Compiles, without running any of it, the framework's code over the engine's types that the first frame meets
    /// besides: the world's slots of points and times, the drawing order's list, the cat skins' table.
    /// </summary>
    private static void CompileFrameGenerics()
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        foreach (var type in FrameGenericTypes())
        {
            foreach (var method in type.GetMethods(All)) Compile(method);
            foreach (var ctor in type.GetConstructors(All)) Compile(ctor);
        }
    }

    /// <summary>The types <see cref="CompileFrameGenerics"/> compiles; two are private to the engine and found by name.</summary>
    internal static List<Type> FrameGenericTypes()
    {
        var types = new List<Type> { typeof(WorldSlot<Vector2>), typeof(WorldSlot<DateTime>), typeof(Queue<char>), typeof(Dictionary<string, (Color, Color)>) };
        foreach (var slot in new[] { typeof(Vector2), typeof(DateTime) })
            if (typeof(WorldSlot<>).GetNestedType("Cell", BindingFlags.NonPublic) is { } cell) types.Add(cell.MakeGenericType(slot));
        if (typeof(RenderPipeline).GetNestedType("WorldItem", BindingFlags.NonPublic) is { } item) types.Add(typeof(List<>).MakeGenericType(item));
        return types;
    }

    /// <summary>Runs the list code a frame's drawing, its text and its input use, on lists of its own.</summary>
    private static void CompileFrameLists()
    {
        var list = new DrawList();
        list.Begin(540, 960);
        list.Clear(Color.black);
        var box = new Rect(0f, 0f, 10f, 10f);
        list.FillRect(box, Color.white);
        list.FillRoundedRect(box, 2f, Color.white);
        list.FillCircle(Vector2.One, 2f, Color.white);
        list.Triangle(Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Color.white);
        list.PushClip(box);
        list.Text("warm", Vector2.Zero, 12f, Color.white);
        list.PopClip();
        for (var i = 0; i < list.count; i++) _ = list.TextOf(list.commands[i]);

        var spans = new List<TextSpan>();
        RichText.Parse("<b>warm</b> <color=#ffffff>up</color>\n<size=20>now</size>", 12f, true, spans);
        foreach (var span in spans) _ = span.text;
        var layout = new TextLayout();
        layout.pieces.Add(default);
        layout.lines.Add(default);
        _ = layout.pieces[0].width + layout.lines[0].width + layout.pieces.Count + layout.lines.Count;
        layout.pieces.Clear();
        layout.lines.Clear();

        var changes = new Queue<PointerButtonChange>();
        changes.Enqueue(default);
        changes.TryDequeue(out _);
        var chars = new Queue<char>();
        chars.Enqueue('a');
        chars.TryDequeue(out _);

        // The title's first frame reads the stored preferences, drains the main thread's queue, looks for objects
        // to destroy and compares each canvas's layout numbers with the last; its drawing takes each colour's bytes
        // and hands raylib its points as spans.
        var prefs = new Dictionary<string, PlayerPrefs.Entry>(StringComparer.Ordinal) { ["warm"] = default };
        prefs.TryGetValue("warm", out _);
        var posted = new System.Collections.Concurrent.ConcurrentQueue<(SendOrPostCallback, object?)>();
        posted.Enqueue((static _ => { }, null));
        _ = posted.Count;
        posted.TryDequeue(out _);
        var doomed = new List<(EngineObject, float)>();
        _ = doomed.Count;
        if (spans.Count > 0) spans[0] = spans[0];
        int[] numbers = [1, 2], last = [1, 2];
        _ = numbers.AsSpan(0, 2).SequenceEqual(last.AsSpan(0, 2));
        _ = Color.white.ToBytes();
        var points = new Vector2[3];
        ReadOnlySpan<Vector2> read = points;
        Span<Vector2> written = points;
        _ = read.Length + written.Length;
    }
}
