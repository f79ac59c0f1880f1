namespace Ziradodu.Engine;

/// <summary>The looks an <see cref="EffectRenderer"/> can draw.</summary>
public enum EffectShape : byte
{
    /// <summary>A crescent sweep, as a sword cut.</summary>
    Slash,
    /// <summary>A ring that widens and fades, as an impact.</summary>
    Burst,
    /// <summary>A lasting disc on the ground with a pulsing rim.</summary>
    Field,
    /// <summary>A shaft with a head, pointing along the object's up axis.</summary>
    Arrow,
    /// <summary>A thin crescent pointing along the up axis, as a flying wind blade.</summary>
    Blade,
    /// <summary>A glowing ball with a tail.</summary>
    Orb,
    /// <summary>Rising sparks and a ring around a unit, as a buff.</summary>
    Aura,
    /// <summary>A jagged bolt falling from above.</summary>
    Bolt,
    /// <summary>Falling streaks over an area.</summary>
    Rain,
    /// <summary>A small spiked star.</summary>
    Spike,
    /// <summary>A round bomb with a blinking fuse.</summary>
    Bomb,
    /// <summary>Speed lines trailing behind a moving unit.</summary>
    Trail,
}
