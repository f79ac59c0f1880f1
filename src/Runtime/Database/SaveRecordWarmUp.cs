using System.Reflection;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The save's records, each written once as a made-up value on the warm-up's thread: the JSON code over a record is
/// not precompiled, and the first save of one (an item equipped the first time, say) would compile it on the frame.
/// </summary>
public static class SaveRecordWarmUp
{
    /// <summary>Returns how many record types were written.</summary>
    public static int Run()
    {
        Type[] types;
        try { types = typeof(EquippedItemDataForDB).Assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
        return Param.PrepareValueTypes(types.Where(t => t.IsPublic && t.Namespace == typeof(EquippedItemDataForDB).Namespace));
    }
}
