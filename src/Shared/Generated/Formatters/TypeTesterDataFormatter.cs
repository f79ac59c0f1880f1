/*
 * Applies the shared byte-enum formatter to TypeTesterData, adding nothing itself.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Shared.Generated;

public sealed class TypeTesterDataFormatter : ByteEnumFormatter<TypeTesterData>
{
}
