/*
 * Applies the shared byte-enum formatter to SkillTypeData, adding nothing itself.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class SkillTypeDataFormatter : ByteEnumFormatter<SkillTypeData>
{
}
