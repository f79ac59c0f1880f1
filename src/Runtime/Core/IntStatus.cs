using Ziradodu.Engine;
namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>A 32-bit stat; buff sums wrap like plain integer addition.</summary>
public sealed class IntStatus : StatusValueBase<int, int>
{
    public event Action? OnFinalValueUpdated;

    public IntStatus(int baseValue = 0)
    {
        this.baseValue = baseValue;
        ClearBuffValues();
    }

    protected override int Accumulate(int total, int buff) => unchecked(total + buff);

    protected override bool IsFreeSlot(int buff) => buff == 0;

    protected override void NotifyFinalValueUpdated() => OnFinalValueUpdated?.Invoke();

    protected override void OnBuffAdded(int value, int index, BuffSlotKind kind)
    {
        var where = kind switch
        {
            BuffSlotKind.FirstInEmptyList => "ADD NEW BUFF ON 0 COUNT",
            BuffSlotKind.ReusedFreeSlot => "TO EMPTY/0 BUFF",
            _ => "ON END ADD NEW BUFF",
        };
        var key = (value, index, kind);
        if (!addMessages.TryGetValue(key, out var message))
        {
            // Bounded: buff sizes follow the stats they scale, which grow over a long game.
            if (addMessages.Count >= MaxKeptMessages) addMessages.Clear();
            addMessages[key] = message = $"<color=magenta>[skill] status buff add {value} with index = {index}, {where}</color>";
        }
        Ziradodu.Engine.Debug.Log(message);
    }

    private const int MaxKeptMessages = 512;

    // Skill effects add the same buffs over and over in a fight: each line is made once and kept, keyed by value.
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<(int value, int index, BuffSlotKind kind), string> addMessages => addMessagesSlot.value;
    private static readonly WorldSlot<Dictionary<(int value, int index, BuffSlotKind kind), string>> addMessagesSlot = new(() => new Dictionary<(int value, int index, BuffSlotKind kind), string>());
}
