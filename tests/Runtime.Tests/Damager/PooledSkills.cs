using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>The game's own skill objects, built from the shipped skill files as the pools build them.</summary>
internal static class PooledSkills
{
    public static T Make<T>(string settingsName, Action<SOSkill>? tune = null) where T : Component
    {
        var settings = GameAssets.Get<SOSkill>(settingsName) ?? throw new InvalidOperationException(settingsName + " did not load");
        tune?.Invoke(settings);
        var build = SkillPools.Builders.First(b => b.Key == settingsName).Value;
        var go = EngineObject.Instantiate(new Prefab(settingsName, () => build(settings)));
        go.SetActive(false);
        return go.GetComponent<T>()!;
    }

    /// <summary>A unit template read from the shipped content, its skills resolved, before a fixture resets the asset cache.</summary>
    public static SOAI ShippedTemplate(string name)
    {
        GameAssets.Clear();
        var template = GameAssets.Get<SOAI>(name) ?? throw new InvalidOperationException(name + " did not load");
        GameAssets.Clear();
        return template;
    }
}
