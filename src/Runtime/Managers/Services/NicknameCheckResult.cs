namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>Why the back end refused a nickname; Nothing when every check passed.</summary>
public enum NicknameCheckResult : byte
{
    Nothing = 0,
    IsNullOrWhiteSpace = 1,
    LowerThanMinNicknameLength = 2,
    GreaterThanMaxNicknameLength = 3,
    FirstOrLastCharIsBlank = 4,
    SameNameAlreadyExist = 5,
    ProfanityOrOffensiveKeyword = 6,
    Other = 7,
    InvisibleCharacter = 8,
    UndrawableCharacter = 9,
}
