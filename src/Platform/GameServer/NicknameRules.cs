using Ziradodu.Engine;
namespace Ziradodu.Platform.GameServer;

/// <summary>What the server accepts as a nickname, whatever the client checked before.</summary>
internal static class NicknameRules
{
    public const int MaxLength = 20;

    public static bool IsValid(string? nickname) =>
        !string.IsNullOrWhiteSpace(nickname) && nickname.Length <= MaxLength &&
        !char.IsWhiteSpace(nickname[0]) && !char.IsWhiteSpace(nickname[^1]) && !nickname.Any(char.IsControl) &&
        // Marks drawn as nothing or turning the text around would let two accounts show the same name.
        NameText.FirstHiddenMark(nickname) < 0;
}
