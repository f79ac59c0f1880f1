using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

internal enum WhereTest { Equal, NotEqual, Greater, GreaterOrEqual, Less, LessOrEqual, Between, IsNotEmpty, IsEmpty, Contains, NotContains, BeginsWith }

/// <summary>One test of a row filter. Values are kept as JSON and compared in code, never in SQL.</summary>
internal readonly record struct WhereCondition(string Column, WhereTest Test, JsonNode? First, JsonNode? Second);
