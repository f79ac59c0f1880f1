/*
 * Carries three stamps, the level and the experience as one record, filled either field by field
 * or at once from typed values.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "info" of Player_Info: the stamps, level and experience (as decimal text, which keeps all 64 bits).</summary>
public sealed class PlayerInfoDataWrapperForDB
{
    public const string LpInStr = "lp";
    public const string LlInStr = "ll";
    public const string ChgNmInStr = "chgNm";
    public const string LvInStr = "lv";
    public const string XpInStr = "xp";

    public DateTime lp;
    public DateTime ll;
    public DateTime chgNm;
    public int lv;
    /// <summary>
    /// Starts as "0" so that a record made without arguments still holds a readable number, not
    /// null.
    /// </summary>
    public string xp = "0";

    public PlayerInfoDataWrapperForDB() { }

    public PlayerInfoDataWrapperForDB(DateTime lastPlayed, DateTime lastLogin, DateTime nicknameChanged, int level, ulong experience)
    {
        lp = lastPlayed;
        ll = lastLogin;
        chgNm = nicknameChanged;
        lv = level;
        // The invariant culture keeps the text the same on every device; the largest value,
        // 18446744073709551615, would not fit in a long.
        xp = experience.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
