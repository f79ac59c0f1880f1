/*
 * Applies the shared byte-enum formatter to GenderTypeData, adding nothing itself.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class GenderTypeDataFormatter : ByteEnumFormatter<GenderTypeData>
{
}
