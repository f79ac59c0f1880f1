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
                if (File.Exists(file))
                {
                    var stored = File.ReadAllText(file).Trim();
                    if (stored.Length >= 16) return uniqueId = stored;
                }
                var fresh = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Guid.NewGuid().ToString()))).ToLowerInvariant()[..32];
                File.WriteAllText(file, fresh);
                return uniqueId = fresh;
            }
            catch (IOException)
            {
                return uniqueId = Guid.NewGuid().ToString("N");
            }
        }
        set => uniqueId = value;
    }
}
