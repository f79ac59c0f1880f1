using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// One column of a parameter set: a plain value, held as its JSON text in UTF-8, or a calculation on a numeric
/// column. A write splices the text into the stored row as it stands; the tree is only built for a caller that asks.
/// </summary>
internal readonly record struct ParamEntry(string Key, byte[]? Raw, GameInfoOperator? Operator, double Operand, bool IsInteger)
{
    /// <summary>The value as a fresh JSON tree (null for a JSON null).</summary>
    public JsonNode? Value => Raw == null ? null : JsonNode.Parse(Raw);
}
