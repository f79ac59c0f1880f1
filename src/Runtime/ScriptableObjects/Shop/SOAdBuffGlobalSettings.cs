namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The advert buffs on offer, in order; their count sizes the profile's advert records.</summary>
public sealed class SOAdBuffGlobalSettings
{
    /// <summary>The gameplay time scale while every buff is active.</summary>
    public float extraBuffTimeModifier = 1.5f;
    public AdBuffSetting[] adBuffSettings = Array.Empty<AdBuffSetting>();
    public bool isAutoSuccessDungeonAd;

    /// <summary>
    /// The level a buff has reached after that many activations: levels begin at counts 0, b, 2b + c, ... and
    /// stop at the buff's top level. -1 for a buff that does not exist.
    /// </summary>
    public int GetAdBuffLevel(int buff, int count, Action<int, int>? range = null)
    {
        if (buff < 0 || buff >= adBuffSettings.Length) return -1;
        var s = adBuffSettings[buff];
        int lower = 0, upper = 0, i = 0;
        var stopped = false;
        while (i < s.maxLevel)
        {
            var threshold = lower + s.baseAdsRequirement + s.incrementalAdsRequirement * i;
            if (threshold > count)
            {
                upper = threshold;
                stopped = true;
                break;
            }
            lower = threshold;
            i++;
        }
        if (!stopped) upper = lower;
        var level = Math.Max(i + 1, 1);
        if (level > s.maxLevel) level = Math.Max(s.maxLevel, 1);
        range?.Invoke(lower, upper);
        return level;
    }

    /// <summary>A buff's bonus on one of its stats at a level.</summary>
    public float GetAdBuffStatValue(int buff, int operation, int level)
    {
        if (buff < 0 || buff >= adBuffSettings.Length) return 0f;
        var s = adBuffSettings[buff];
        if (operation < 0 || operation >= s.statOperations.Count) return 0f;
        return s.statOperations[operation].value + s.incrementalValue * (level - 1);
    }
}
