using Ziradodu.Engine;
namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>
/// One stat: a base value plus buff slots, summed into a final value after every change.
/// Slot indices are stable: a removed buff leaves a free (zero) slot behind, so indices handed out
/// earlier keep naming their own slot until the whole list is cleared.
/// </summary>
public abstract class StatusValueBase<TValue, TBuff>
{
    protected TValue baseValue = default!;
    protected List<TBuff> buffValues = new();
    protected TValue finalValue = default!;

    public TValue BaseValue
    {
        get => baseValue;
        set
        {
            baseValue = value;
            RecalculateFinalValue();
        }
    }

    /// <summary>Stores the base without recomputing, for callers that recompute once after several writes.</summary>
    public TValue BaseValueWithNoAnim
    {
        get => baseValue;
        set => baseValue = value;
    }

    public List<TBuff> BuffValues
    {
        get => buffValues;
        set => buffValues = value;
    }

    public TValue FinalValue => finalValue;

    public void RecalculateFinalValue()
    {
        var list = EnsureBuffList();
        var total = baseValue;
        for (var i = 0; i < list.Count; i++) total = Accumulate(total, list[i]);
        finalValue = total;
        NotifyFinalValueUpdated();
    }

    public int AddBuffValue(TBuff value)
    {
        var list = EnsureBuffList();
        int index;
        BuffSlotKind kind;
        if (list.Count == 0)
        {
            list.Add(value);
            index = 0;
            kind = BuffSlotKind.FirstInEmptyList;
        }
        else
        {
            index = FindFreeSlot(list);
            if (index >= 0)
            {
                list[index] = value;
                kind = BuffSlotKind.ReusedFreeSlot;
            }
            else
            {
                list.Add(value);
                index = list.Count - 1;
                kind = BuffSlotKind.Appended;
            }
        }
        RecalculateFinalValue();
        OnBuffAdded(value, index, kind);
        return index;
    }

    public void RemoveBuffValue(int index)
    {
        var list = buffValues;
        if (list == null || list.Count == 0 || index < 0 || index >= list.Count) return;
        Ziradodu.Engine.Debug.Log(RemoveMessage(index));
        list[index] = default!;
        RecalculateFinalValue();
    }

    public void ClearBuffValues()
    {
        EnsureBuffList().Clear();
        RecalculateFinalValue();
    }

    protected abstract TValue Accumulate(TValue total, TBuff buff);

    protected abstract bool IsFreeSlot(TBuff buff);

    protected abstract void NotifyFinalValueUpdated();

    /// <summary>Hook for kinds that report where a buff landed.</summary>
    protected virtual void OnBuffAdded(TBuff value, int index, BuffSlotKind kind) { }

    private int FindFreeSlot(List<TBuff> list)
    {
        for (var i = 0; i < list.Count; i++)
            if (IsFreeSlot(list[i])) return i;
        return -1;
    }

    private List<TBuff> EnsureBuffList() => buffValues ??= new List<TBuff>();

    // Skill effects come and go all fight long: each line is made once per slot and kept, keyed by the slot.
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static Dictionary<int, string> removeMessages => removeMessagesSlot.value;
    private static readonly WorldSlot<Dictionary<int, string>> removeMessagesSlot = new(() => new Dictionary<int, string>());

    private static string RemoveMessage(int index)
    {
        if (!removeMessages.TryGetValue(index, out var message))
            removeMessages[index] = message = $"<color=magenta>[status] [skill] RemoveBuffValue on index = {index}</color>";
        return message;
    }
}
