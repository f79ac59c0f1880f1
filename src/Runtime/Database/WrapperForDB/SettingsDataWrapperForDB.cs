/*
 * Wraps the settings record in an object with a data member, and lists the key text of each field
 * inside that record.
 */
namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>Column "setting": {"data":{...}}.</summary>
public sealed class SettingsDataWrapperForDB
{
    /// <summary>
    /// The text follows the field SettingsData.icsp; the constant's own name orders the letters
    /// differently.
    /// </summary>
    public const string ICPS = "icsp";
    public const string IJD = "ijd";
    public const string IFI = "ifi";
    public const string ILF = "ilf";
    public const string IRU = "iru";
    public const string IBT = "ibt";
    public const string HBRBP = "hbrbp";
    public const string AVT = "avt";
    public const string ICWM = "icwm";
    public const string ICBTM = "icbtm";
    public const string IFRC = "ifrc";

    public SettingsData data;

    /// <summary>
    /// Leaves every field of data at 0.
    /// </summary>
    public SettingsDataWrapperForDB() { }

    public SettingsDataWrapperForDB(SettingsData data) => this.data = data;
}
