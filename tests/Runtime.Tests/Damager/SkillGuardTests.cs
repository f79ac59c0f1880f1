using System.Numerics;
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

/// <summary>Every skill cast with nothing to work with: no parameters, no targets, no record, no game manager.</summary>
public class SkillGuardTests : SkillTest
{
    private readonly LogCapture log = new();

    public SkillGuardTests()
    {
        GameAssets.Clear();
        DamagerBase.SharedGameManager = null;
    }

    public override void Dispose()
    {
        log.Dispose();
        GameAssets.Clear();
        base.Dispose();
    }

    public static IEnumerable<object[]> Names => SkillPools.Builders.Select(b => new object[] { b.Key });

    [Theory]
    [MemberData(nameof(Names))]
    public void ASkillWithoutParametersOrTargetsCastsAndEndsQuietly(string name)
    {
        var skill = PooledSkills.Make<DamagerBase>(name, s =>
        {
            s.skillParameter = new List<SkillDetails>();
            s.skillParameterIndexDatas = Array.Empty<SkillParameterIndexData>();
        });
        var caster = SkillTestUnit.Make("Caster", Vector3.Zero, PlayerLayer, "PlayerCompanion");
        CastEither(skill, caster);
        host.RunSeconds(12f);
        Assert.False(skill.gameObject.activeSelf, name + " never ended");
        Assert.DoesNotContain(log.lines, l => l.type is LogType.Exception or LogType.Error);
        // A second cast on the same pooled object with a target gone missing also holds.
        var enemy = Enemy(new Vector3(2f, 0f, 0f));
        CastEither(skill, caster, enemy.transform);
        EngineObject.DestroyImmediate(enemy.gameObject);
        host.RunSeconds(12f);
        Assert.False(skill.gameObject.activeSelf, name + " never ended after its target went");
        Assert.DoesNotContain(log.lines, l => l.type is LogType.Exception or LogType.Error);
    }

    // The enemies' skills are of the data-driven family, which finds its own targets.
    private static void CastEither(DamagerBase skill, SkillTestUnit caster, params Transform?[] targets)
    {
        if (skill is SkillOld old) Cast(old, caster, targets);
        else Cast((Skill)skill, caster);
    }
}
