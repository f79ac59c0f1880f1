using System.Globalization;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The first read of the game clock, as the profile loads behind the guest press, parses the server's time and the
/// stored stamps: the first parse of a UTC time loads the machine's time zone and the first in the stamps' culture
/// loads its date format, together more than a frame's worth of work. Both are the runtime's own caches, shared by
/// every thread, so a worker fills them while the start screen waits.
/// </summary>
public static class ClockWarmUp
{
    public static void Run()
    {
        _ = TimeZoneInfo.Local;
        DateTime.TryParse("2026-01-01T07:00:00.000Z", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc);
        var culture = CultureInfo.GetCultureInfo("en-US");
        DateTime.TryParseExact(utc.ToString(PlayerData.DateTimeFormat, culture), PlayerData.DateTimeFormat, culture, DateTimeStyles.None, out _);
    }
}
