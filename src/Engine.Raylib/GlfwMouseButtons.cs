using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Ziradodu.Engine.Raylib;

/// <summary>
/// Every mouse button press and release as the window system reports it, in order. raylib keeps only the state the
/// last event of a poll left, so a press and its release that arrive in the same poll (a quick tap on a touchpad,
/// a click while a slow frame is drawn) leave no trace in its calls. Its window library's button callback sees each
/// event: this puts a callback of ours in front of raylib's, which it then calls as before.
///
/// The callback's setter is not exported by the raylib library; where its full symbol table names it (the Linux
/// build is not stripped) it is called from there, checked against an exported function of the same table. Where
/// that fails, nothing is installed and the input falls back to raylib's button states.
/// </summary>
internal static unsafe partial class GlfwMouseButtons
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";
    private const string Exported = "InitWindow";
    private const int MaxKept = 256;

    [ProcessWide("the window library has one button callback for the one window of the process")]
    private static IntPtr previous;
    [ProcessWide("filled by the window library's callback on the window's thread, emptied by the input on that thread")]
    private static readonly (int button, bool down)[] events = new (int, bool)[MaxKept];
    [ProcessWide("the read and write positions of the events above")]
    private static int first, count;

    /// <summary>Whether the callback is in place: the button events then come from <see cref="TryTake"/>.</summary>
    [ProcessWide("the callback, once in place, serves the process's one window")]
    public static bool installed { get; internal set; }

    /// <summary>
    /// Where the window library's two functions lie in the loaded library, once looked for; none where they cannot be
    /// found. Looking needs no window, and reading the symbol table takes a good part of a frame.
    /// </summary>
    [ProcessWide("the loaded library is the same for the whole process")]
    private static readonly Lazy<(IntPtr context, IntPtr set)?> functions = new(Find);

    /// <summary>Starts looking for the functions on a worker thread, while the window opens.</summary>
    public static void Prepare()
    {
        if (OperatingSystem.IsLinux()) Task.Run(() => functions.Value);
    }

    /// <summary>Puts the callback in place for the window just opened; false (and raylib's states serve) where it cannot be.</summary>
    public static bool TryInstall()
    {
        if (installed) return true;
        if (!OperatingSystem.IsLinux() || functions.Value is not var (contextAt, setAt)) return false;
        var context = (delegate* unmanaged[Cdecl]<IntPtr>)contextAt;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setAt;
        var window = context();
        if (window == IntPtr.Zero) return false;
        previous = set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        installed = true;
        return true;
    }

    private static (IntPtr context, IntPtr set)? Find()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Exported, out var exported)
                || Dladdr(exported, out var where) == 0 || where.fileName == IntPtr.Zero)
                return null;
            var path = Marshal.PtrToStringUTF8(where.fileName);
            if (path == null) return null;
            var offsets = ElfSymbols.FunctionOffsets(path, new[] { SetCallback, CurrentContext, Exported });
            // The table must be the loaded library's own: its exported function lies where the table says.
            if (offsets == null || !offsets.TryGetValue(Exported, out var exportedAt) || (ulong)where.baseAddress + exportedAt != (ulong)exported
                || !offsets.TryGetValue(SetCallback, out var setAt) || !offsets.TryGetValue(CurrentContext, out var contextAt))
                return null;
            return (where.baseAddress + (nint)contextAt, where.baseAddress + (nint)setAt);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>The oldest button event not taken yet.</summary>
    public static bool TryTake(out int button, out bool down)
    {
        if (count == 0)
        {
            (button, down) = (0, false);
            return false;
        }
        (button, down) = events[first];
        first = (first + 1) % MaxKept;
        count--;
        return true;
    }

    /// <summary>Keeps one event; past the limit the oldest goes (a frame that stalled must not grow it without end).</summary>
    internal static void Record(int button, bool down)
    {
        if (count == MaxKept)
        {
            first = (first + 1) % MaxKept;
            count--;
        }
        events[(first + count) % MaxKept] = (button, down);
        count++;
    }

    // Called by the window library inside its event poll, on the window's thread: it only records, then hands the
    // event to raylib as raylib's own callback would have had it.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // 1 is a press, 0 a release; nothing else is reported for buttons.
        if (action is 0 or 1) Record(button, action == 1);
        if (previous != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous)(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr fileName;
        public IntPtr baseAddress;
        public IntPtr symbolName;
        public IntPtr symbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int Dladdr(IntPtr address, out DlInfo info);
}
