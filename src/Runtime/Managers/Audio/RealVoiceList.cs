namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One category's overlap limit and the play counters of its clip lists.</summary>
[Serializable]
public sealed class RealVoiceList
{
    public int maxCurrentRealVoicesAllowed;
    public List<RealVoices> realVoices = new();
}
