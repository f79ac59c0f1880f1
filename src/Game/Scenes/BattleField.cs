using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The fighters of the gameplay scene: "PlayersPool" holds the hero (the enemies' targets), "PlayerCompanionPool"
/// one inactive companion per companion definition, already carrying that definition in its record, and
/// "EnemiesPool" the parent the spawner puts enemies under (the hero's and companions' targets).
/// </summary>
public sealed class BattleField
{
    public const string PlayersPoolName = "PlayersPool";
    public const string PlayerCompanionPoolName = "PlayerCompanionPool";
    public const string EnemiesPoolName = "EnemiesPool";

    public Transform playersPool = null!;
    public Transform playerCompanionPool = null!;
    public Transform enemiesPool = null!;
    public Player hero = null!;
    public readonly List<PlayerCompanion> companions = new();

    public static BattleField Create(SOAI heroTemplate, SOAIGlobalSetting? settings, IEnumerable<SOCompanionData> companionDefinitions) =>
        SceneBuilder.AllAtOnce<BattleField>(made => CreateInSteps(heroTemplate, settings, companionDefinitions, made));

    /// <summary>The same, in parts a scene built over several frames runs one a frame (the hero, then the companions); <paramref name="made"/> gets the field.</summary>
    public static IEnumerable<object?> CreateInSteps(SOAI heroTemplate, SOAIGlobalSetting? settings, IEnumerable<SOCompanionData> companionDefinitions, Action<BattleField> made)
    {
        KeepSidesApart();
        var field = new BattleField
        {
            playersPool = new GameObject(PlayersPoolName).transform,
            playerCompanionPool = new GameObject(PlayerCompanionPoolName).transform,
            enemiesPool = new GameObject(EnemiesPoolName).transform,
        };
        field.hero = UnitPrefabs.CreateHero(heroTemplate, settings);
        field.hero.transform.SetParent(field.playersPool, false);
        field.hero.transform.position = new Vector3(-2f, -2f, 0f);
        field.hero.targetPools = field.enemiesPool;
        yield return null;
        foreach (var definition in companionDefinitions)
        {
            var data = definition.data;
            if (data.soAI is null) continue;
            var companion = UnitPrefabs.CreateCompanion(data.name, data.soAI, data.race, data.rarity, settings);
            companion.transform.SetParent(field.playerCompanionPool, false);
            companion.targetPools = field.enemiesPool;
            companion.CurPlayerCompanionData = new PlayerCompanionData { soCompanionData = definition, level = 1, isUnlocked = true };
            companion.gameObject.SetActive(false);
            field.companions.Add(companion);
        }
        made(field);
    }

    /// <summary>
    /// A side's weapons, shots and skills carry their unit's layer and act only on the other side, so the layer
    /// matrix lets a side's triggers meet only the other side and the field: in a crowd, a swing would otherwise
    /// touch every ally around it, each contact found, kept and reported to a damager that ignores it.
    /// </summary>
    public static void KeepSidesApart()
    {
        Physics2D.IgnoreLayerCollision(UnitPrefabs.PlayerLayer, UnitPrefabs.PlayerLayer);
        Physics2D.IgnoreLayerCollision(UnitPrefabs.EnemyLayer, UnitPrefabs.EnemyLayer);
    }
}
