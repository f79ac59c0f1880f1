namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Sound-effect categories; each has its own clip lists and overlap limit.</summary>
public enum SFXType : byte
{
    Object = 0,
    UI = 1,
    Character = 2,
    Skill = 3,
    CharFootStep = 4,
}
