using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ziradodu.Engine;

/// <summary>
/// Opens a file of the data folder for writing without following a link in its place. The look before the open
/// sets aside what it finds, but a link put there between the look and the open would still be followed; the open
/// itself refuses one, and never waits on a pipe. Made with the owner's rights alone.
/// </summary>
internal static class NoFollowOpen
{
    /// <summary>
    /// The open file, or null where the C library's open cannot be asked this way (not Linux, or an unknown
    /// processor), and the caller opens as usual. An IOException when a link, or nothing that can be written
    /// as a file, stands in its place.
    /// </summary>
    public static SafeFileHandle? Open(string path, bool append)
    {
        if (!OperatingSystem.IsLinux()) return null;
        // The one flag whose value differs between the two: x64 keeps the old numbering, arm64 the generic one.
        var noFollow = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 0x20000,
            Architecture.Arm64 => 0x8000,
            _ => -1,
        };
        if (noFollow < 0) return null;
        const int writeOnly = 0x1, create = 0x40, truncate = 0x200, appendAtEnd = 0x400, noWait = 0x800, closeOnExec = 0x80000;
        var flags = writeOnly | create | noWait | closeOnExec | noFollow | (append ? appendAtEnd : truncate);
        int fd;
        try
        {
            fd = OpenFile(path, flags, 0x180); // owner read and write
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{Path.GetFileName(path)} could not be opened for writing: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
        return new SafeFileHandle(fd, true);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);
}
