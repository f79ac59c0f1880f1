using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>
/// A headless battlefield for skills: a seeded engine, a hero-side caster, the game manager skills ask for,
/// camera shakes and skill sounds recorded. Shared statics of the skill families are reset both ways.
/// </summary>
public abstract class SkillTest : HeadlessTest
{
    public const int PlayerLayer = 8;
    public const int EnemyLayer = 9;

    internal readonly SkillTestGameManager manager = new();
    internal readonly List<(float intensity, float seconds)> shakes = new();
    internal readonly List<(int list, int clip, SFXType type)> sounds = new();
    private readonly Action<int, int, SFXType> recordSound;

    protected SkillTest()
    {
        ResetStatics();
        DamagerBase.SharedGameManager = manager;
        AIBase.CameraShake = (a, d) => shakes.Add((a, d));
        recordSound = (a, b, c) => sounds.Add((a, b, c));
        SkillOld.OnSFXTriggered += recordSound;
        Skill.OnSFXTriggered += recordSound;
    }

    public override void Dispose()
    {
        SkillOld.OnSFXTriggered -= recordSound;
        Skill.OnSFXTriggered -= recordSound;
        ResetStatics();
        base.Dispose();
    }

    private static void ResetStatics()
    {
        DamagerBase.SharedGameManager = null;
        DamagerBase.SharedObjectPooler = null;
        AIBase.CameraShake = null;
        WealthVision.ResetActiveCasts();
        WealthVision.OnGoldMultiplierUpdated = null;
    }

    internal static SkillTestUnit Hero(Vector3? at = null, int finalDamage = 100) =>
        SkillTestUnit.Make("Hero", at ?? Vector3.Zero, PlayerLayer, "Player", finalDamage);

    internal static SkillTestUnit Enemy(Vector3 at, string name = "Enemy") => SkillTestUnit.Make(name, at, EnemyLayer, "Enemy");

    /// <summary>Skill settings with one parameter list per entry (each with its flat value) and a damage parameter at 0.</summary>
    internal static SOSkill Settings(float skillTime, int hits = 1, SkillCastType type = SkillCastType.Melee, params (float flat, float[] levels)[] parameters)
    {
        var s = new SOSkill { skillTime = skillTime, numberOfHit = hits, skillType = type, sfxCode = 3 };
        foreach (var (flat, levels) in parameters) s.skillParameter.Add(new SkillDetails { parameter = flat, parameters = levels });
        s.skillParameterIndexDatas = new[] { new SkillParameterIndexData { skillParameterType = SkillParameterType.Damage, index = 0 } };
        return s;
    }

    /// <summary>A skill object of type <typeparamref name="T"/> with a damage box, built inactive as a pool builds it.</summary>
    internal static T Build<T>(SOSkill settings, float boxSize = 2f, Action<T>? setup = null) where T : DamagerBase, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(boxSize, boxSize);
        box.isTrigger = true;
        var skill = go.AddComponent<T>();
        switch (skill)
        {
            case SkillOld old:
                old.soSkill = settings;
                break;
            case Skill data:
                data.soSkill = settings;
                break;
        }
        setup?.Invoke(skill);
        return skill;
    }

    /// <summary>Casts as the units do: layer and holder of the caster, targets, activation, then the cast.</summary>
    internal static void Cast(SkillOld skill, SkillTestUnit caster, params Transform?[] targets)
    {
        if (targets.Length > 0) skill.SetTargets(targets);
        skill.gameObject.layer = caster.gameObject.layer;
        skill.Holder = caster.transform;
        skill.gameObject.SetActive(true);
        skill.Execute();
    }

    internal static void Cast(Skill skill, SkillTestUnit caster)
    {
        skill.gameObject.layer = caster.gameObject.layer;
        skill.Holder = caster.transform;
        skill.gameObject.SetActive(true);
        skill.Execute();
    }
}
