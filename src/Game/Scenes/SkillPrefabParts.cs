using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>The pieces skill objects are built from: damage boxes, drawn effects, projectiles, throwables and sub-strikes.</summary>
internal static class SkillPrefabParts
{
    /// <summary>Effects draw above the units.</summary>
    public const int EffectSortingOrder = 2000;

    public static BoxCollider2D Box(GameObject go, float width, float height)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        box.isTrigger = true;
        box.enabled = false;
        return box;
    }

    /// <summary>A drawn effect on a child of <paramref name="owner"/>; listed so the skill-effect setting can hide it.</summary>
    public static EffectRenderer Vfx(GameObject owner, EffectShape shape, Color color, float radius, float duration, bool loop = false, List<GameObject>? switchable = null)
    {
        var go = new GameObject(owner.name + "Vfx");
        go.transform.SetParent(owner.transform, false);
        var fx = go.AddComponent<EffectRenderer>();
        fx.shape = shape;
        fx.color = color;
        fx.radius = radius;
        fx.duration = duration;
        fx.loop = loop;
        fx.sortingOrder = EffectSortingOrder;
        switchable?.Add(go);
        return fx;
    }

    /// <summary>A projectile child that deals its own damage on contact.</summary>
    public static Projectile Projectile(Transform parent, string name, EffectShape shape, Color color, float radius, float boxSize)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        Box(go, boxSize, boxSize).enabled = true;
        var p = go.AddComponent<Projectile>();
        p.graphicsGO = Vfx(go, shape, color, radius, 0.5f, loop: true).gameObject;
        go.SetActive(false);
        return p;
    }

    /// <summary>A projectile child whose damage comes from the sub-damager it carries; the first hit spends it.</summary>
    public static Projectile CarrierProjectile(Transform parent, string name, EffectShape shape, Color color, float radius)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var p = go.AddComponent<Projectile>();
        p.graphicsGO = Vfx(go, shape, color, radius, 0.4f, loop: true).gameObject;
        p.subDamagers = new DamagerBase[] { SubDamager(go.transform, radius * 2f) };
        go.SetActive(false);
        return p;
    }

    /// <summary>A thrown child that deals its own damage to what walks into it once it lands.</summary>
    public static Throwable Throwable(Transform parent, string name, EffectShape shape, Color color, float radius, bool carrier)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var t = go.AddComponent<Throwable>();
        if (carrier) t.subDamagers = new DamagerBase[] { SubDamager(go.transform, radius * 2.5f) };
        else Box(go, radius * 2f, radius * 2f).enabled = true;
        t.graphicsGO = Vfx(go, shape, color, radius, 0.6f, loop: true).gameObject;
        go.SetActive(false);
        return t;
    }

    private static SkillSubDamager SubDamager(Transform parent, float size)
    {
        var go = new GameObject("Damage");
        go.transform.SetParent(parent, false);
        Box(go, size, size).enabled = true;
        return go.AddComponent<SkillSubDamager>();
    }

    /// <summary>A single-hit strike child driven by a combo or lightning skill.</summary>
    public static HeavyStrike SubStrike(Transform parent, string name, SOSkill? settings, EffectShape shape, Color color, float radius, Vector2? boxSize = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var size = boxSize ?? new Vector2(radius * 2f, radius * 1.6f);
        Box(go, size.X, size.Y);
        var strike = go.AddComponent<HeavyStrike>();
        strike.soSkill = SubStrikeSettings(settings);
        strike.isUsingPlayerSkill = false;
        Vfx(go, shape, color, radius, 0.25f, switchable: strike.objSkillVfXs);
        go.SetActive(false);
        return strike;
    }

    /// <summary>
    /// Settings of one sub-strike: the parent skill's sound and numbers, but one hit in a short window, since the
    /// parent's hit count is the number of its sub-strikes.
    /// </summary>
    public static SOSkill? SubStrikeSettings(SOSkill? parent) => parent == null ? null : new SOSkill
    {
        skillID = parent.skillID,
        skillName = parent.skillName,
        skillType = SkillCastType.Melee,
        skillParameter = parent.skillParameter,
        skillParameterIndexDatas = parent.skillParameterIndexDatas,
        numberOfHit = 1,
        skillTime = 0.25f,
        sfxCode = parent.sfxCode,
    };

    public static Color Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
