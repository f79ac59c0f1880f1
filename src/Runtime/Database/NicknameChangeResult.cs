namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Why a nickname change was refused; Nothing means it was accepted.</summary>
public enum NicknameChangeResult : byte
{
    Nothing = 0,
    IsNullOrWhiteSpace = 1,
    LowerThanMinNicknameLength = 2,
    GreaterThanMaxNicknameLength = 3,
    FirstOrLastCharIsBlank = 4,
    SameNameAlreadyExist = 5,
    ProfanityOrOffensiveKeyword = 6,
    Other = 7,
}
