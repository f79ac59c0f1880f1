namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The ladder of trials, bottom first: trial i is shown by list slot i of the trial screen.</summary>
public sealed class DeradedaraduGlobalData
{
    public SODeradedaraduData[] soDeradedaraduDatas = Array.Empty<SODeradedaraduData>();
}
