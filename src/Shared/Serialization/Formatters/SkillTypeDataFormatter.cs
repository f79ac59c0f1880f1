using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Serialization;

public sealed class SkillTypeDataFormatter : ByteEnumFormatter<SkillTypeData>
{
}
