namespace Ziradodu.Platform.GameServer;

/// <summary>A player's row of one game-data table: its columns as one JSON object.</summary>
internal sealed record GameServerRow(string TableName, string InDate, string OwnerInDate, string UpdatedAt, string Data);
