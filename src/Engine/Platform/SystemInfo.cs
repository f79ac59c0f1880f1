/*
 * Holds the machine's name and system description, and an install ID worked out on first read. The
 * getter tries the cached value, then the file in the data folder, then makes a new ID; whichever
 * it gets stays cached for the process.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ziradodu.Engine;

[ProcessWide("the device the process runs on")]
public static class SystemInfo
{
    public static string deviceModel { get; set; } = Environment.MachineName;
    public static string operatingSystem { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    private static string? uniqueId;

    /// <summary>A stable per-install id, kept in the data folder; never the raw machine name.</summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            if (uniqueId != null) return uniqueId;
            var file = Path.Combine(Application.persistentDataPath, "device-id");
            try
            {
                var kind = DataFile.KindOf(file, out var what);
                if (kind == DataFile.Kind.File)
                {
                    var stored = DataFile.ReadAllTextBounded(file, DataFile.SettingsLimit).Trim();
                    // A stored ID under 16 characters once trimmed, as from an empty file, falls
                    // through and is overwritten below.
                    if (stored.Length >= 16) return uniqueId = stored;
                }
                else if (kind != DataFile.Kind.Missing)
                {
                    // Writing into a pipe or a device would never end: this run goes on a fresh ID of its own.
                    Debug.LogWarning($"[device] the device ID file is {what}; this run uses a new ID");
                    return uniqueId = Guid.NewGuid().ToString("N");
                }
                // The hash gives 64 hex digits; the 32 kept pass the length check on the next run.
                var fresh = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Guid.NewGuid().ToString()))).ToLowerInvariant()[..32];
                OwnerOnlyFile.WriteAllText(file, fresh);
                return uniqueId = fresh;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // This ID is cached but not written, so it lasts only for this run.
                return uniqueId = Guid.NewGuid().ToString("N");
            }
        }
        // Replaces only the cached value; the file is left as it was.
        set => uniqueId = value;
    }
}
