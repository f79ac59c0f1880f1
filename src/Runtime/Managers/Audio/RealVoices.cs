namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Per clip of one list: how many of its plays are still sounding.</summary>
[Serializable]
public sealed class RealVoices
{
    public List<int> currentRealVoices = new();
}
