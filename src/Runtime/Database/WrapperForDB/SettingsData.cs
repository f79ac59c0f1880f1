namespace Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

/// <summary>The account flags and the avatar, stored as the profile stores them (0 or 1 for flags).</summary>
public struct SettingsData
{
    public int icsp;
    public int ijd;
    public int ifi;
    public int ilf;
    public int iru;
    public int ibt;
    public int hbrbp;
    public int avt;
    public int icwm;
    public int icbtm;
    public int ifrc;
}
