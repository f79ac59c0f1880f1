namespace Ziradodu.Platform.GameServer;

/// <summary>One account as the store keeps it.</summary>
internal sealed record GameServerAccount(
    string GamerId,
    string InDate,
    string? Nickname,
    string? Country,
    string Kind,
    string? FederationId,
    string? WithdrawAt);
