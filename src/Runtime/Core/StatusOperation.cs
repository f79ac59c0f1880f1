namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>A stat, what to do with it and by how much: item effects, advert buffs, combat-power weights.</summary>
public struct StatusOperation
{
    public StatusType statusType;
    public StatusOperationType operationType;
    public float value;

    public StatusOperation(StatusType statusType, StatusOperationType operationType, float value)
    {
        this.statusType = statusType;
        this.operationType = operationType;
        this.value = value;
    }
}
