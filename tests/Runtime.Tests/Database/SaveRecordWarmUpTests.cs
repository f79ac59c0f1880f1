using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

/// <summary>
/// Every save record, and an array of each, is written ahead: one the made-up values cannot write would quietly
/// compile its JSON code on the frame of its first save again.
/// </summary>
public class SaveRecordWarmUpTests
{
    [Fact]
    public void Writes_every_record_and_an_array_of_it()
    {
        var records = typeof(EquippedItemDataForDB).Assembly.GetTypes().Where(t => t.IsPublic && t.Namespace == typeof(EquippedItemDataForDB).Namespace).ToArray();
        Assert.True(records.Length > 20, $"only {records.Length} record types were found");
        // A wrapper made only around its record (no empty constructor) is not written itself, only as an array.
        var wrappers = records.Count(t => !t.IsValueType && t.GetConstructor(Type.EmptyTypes) == null);
        Assert.Equal(2 * records.Length - wrappers, SaveRecordWarmUp.Run());
    }
}
