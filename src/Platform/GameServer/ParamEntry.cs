using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>One column of a parameter set: a plain value, or a calculation on a numeric column.</summary>
internal readonly record struct ParamEntry(string Key, JsonNode? Value, GameInfoOperator? Operator, double Operand, bool IsInteger);
