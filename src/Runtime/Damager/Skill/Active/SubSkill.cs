using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>One step of an active skill: when it runs, whom it picks, what it deals and what it shows.</summary>
[Serializable]
public struct SubSkill
{
    public SubSkillKind actionType;
    public SkillTargetKind targetType;
    public LayerMask targetLayerMask;
    public float skillPercentageValue;
    public Vector2 offset;
    public Vector2 size;
    /// <summary>Seconds after the previous step (after the cast for the first).</summary>
    public float delay;
    public SkillEffect[] effects;
    public bool isUsingForce;
    public bool isForceAway;
    public float forcePower;
    public float forceTime;
    public float camShakeIntensity;
    public float camShakeTime;
    public GameObject[] objVfxs;
    public bool isChildToCaster;
    public bool isChildToCasterMuzzle;
    public Action? OnSubSkillInitiated;
    public Action? OnSubSkillExecuted;
}
