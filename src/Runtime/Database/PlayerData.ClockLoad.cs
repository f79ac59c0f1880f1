namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Where the stored and the server's stamps enter the game clock's day rules.</summary>
public partial class PlayerData
{
    /// <summary>
    /// The stamps of the device store, read once the back end is known. The current time is stored as the last
    /// play, while the in-memory stamp keeps the old value for the offline reward.
    /// </summary>
    public void LoadDateTimesFromLocalDB()
    {
        lastLoginDateTimeInString = GetLastLoginDateTimeInString();
        TryConvertStringToDateTimeWithFormat(lastLoginDateTimeInString, out lastLoginDateTime);
        lastPlayDateTimeInString = GetLastPlayDateTimeInString();
        TryConvertStringToDateTimeWithFormat(lastPlayDateTimeInString, out curLastPlayedDateTime);
        prevLastPlayedDateTime = curLastPlayedDateTime;
        UpdateValueToDatabase(LastPlayDateTimeKeyInString, TryConvertDateTimeToString(GetServerTime(false)));
        isDifferentDay = GetIsDifferentDay();
        if (isDifferentDay) UpdateLastLoginDateTime();
        UpdateGameTimer();
    }

    /// <summary>The stamps of the server's player-info row replace the device's.</summary>
    public void ApplyServerDateTimes(DateTime lastPlayed, DateTime lastLogin)
    {
        curLastPlayedDateTime = lastPlayed;
        prevLastPlayedDateTime = lastPlayed;
        lastLoginDateTime = lastLogin;
        isDifferentDay = CheckIfDateIsDifferent(lastLogin);
        UpdateValueToDatabase(LastPlayDateTimeKeyInString, TryConvertDateTimeToString(GetServerTime(false)));
        if (isDifferentDay) UpdateLastLoginDateTime();
        UpdateGameTimer();
    }
}
