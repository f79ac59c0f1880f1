using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>The shapes the floor paints its bodies with, of the kinds and counts the game's painters write.</summary>
public sealed partial class BattleFloor
{
    /// <summary>One shape of a body, in the body rectangle's own fractions (u right, v up) and its smaller side.</summary>
    private readonly record struct Shape(DrawKind kind, float u0, float v0, float u1, float v1, float u2, float v2, float size, float line, Color colour);

    private static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);
    private static readonly Color Fur = new(0.96f, 0.62f, 0.26f), Marks = new(0.78f, 0.4f, 0.12f), Accent = new(1f, 0.85f, 0.3f);
    private static readonly Color Slime = new(0.45f, 0.8f, 0.4f), SlimeDark = new(0.25f, 0.5f, 0.2f);

    // The kinds and counts of the game's painters: a blob and its shadow for a melee enemy (seven shapes), a blob
    // with horns for a ranged one (nine), a cat with its weapon for the hero (thirteen) and for a companion (the
    // game's companions paint twelve or thirteen: thirteen here).
    private static readonly Shape[] MeleeLook =
    {
        new(DrawKind.FillRoundedRect, 0.15f, -0.04f, 0.7f, 0.08f, 0f, 0f, 0.04f, 0f, Shadow),
        new(DrawKind.FillRoundedRect, 0.1f, 0f, 0.8f, 0.55f, 0f, 0f, 0.2f, 0f, Slime),
        new(DrawKind.FillRoundedRect, 0.3f, 0.05f, 0.4f, 0.2f, 0f, 0f, 0.1f, 0f, SlimeDark),
        new(DrawKind.FillCircle, 0.5f, 0.55f, 0f, 0f, 0f, 0f, 0.35f, 0f, Slime),
        new(DrawKind.FillCircle, 0.4f, 0.6f, 0f, 0f, 0f, 0f, 0.06f, 0f, Color.black),
        new(DrawKind.FillCircle, 0.6f, 0.6f, 0f, 0f, 0f, 0f, 0.06f, 0f, Color.black),
        new(DrawKind.FillCircle, 0.45f, 0.7f, 0f, 0f, 0f, 0f, 0.05f, 0f, Color.white),
    };

    private static readonly Shape[] RangedLook = MeleeLook.Concat(new Shape[]
    {
        new(DrawKind.Triangle, 0.3f, 0.8f, 0.35f, 1f, 0.42f, 0.82f, 0f, 0f, SlimeDark),
        new(DrawKind.Triangle, 0.58f, 0.82f, 0.65f, 1f, 0.7f, 0.8f, 0f, 0f, SlimeDark),
    }).ToArray();

    private static readonly Shape[] CatLook =
    {
        new(DrawKind.FillRoundedRect, 0.15f, -0.04f, 0.7f, 0.08f, 0f, 0f, 0.04f, 0f, Shadow),
        new(DrawKind.FillCircle, 0.18f, 0.3f, 0f, 0f, 0f, 0f, 0.08f, 0f, Fur),
        new(DrawKind.FillRoundedRect, 0.25f, 0f, 0.5f, 0.45f, 0f, 0f, 0.15f, 0f, Fur),
        new(DrawKind.FillRoundedRect, 0.38f, 0.08f, 0.24f, 0.25f, 0f, 0f, 0.1f, 0f, Marks),
        new(DrawKind.Triangle, 0.27f, 0.8f, 0.35f, 0.98f, 0.45f, 0.82f, 0f, 0f, Fur),
        new(DrawKind.Triangle, 0.55f, 0.82f, 0.65f, 0.98f, 0.73f, 0.8f, 0f, 0f, Fur),
        new(DrawKind.FillCircle, 0.5f, 0.64f, 0f, 0f, 0f, 0f, 0.27f, 0f, Fur),
        new(DrawKind.OutlineCircle, 0.5f, 0.64f, 0f, 0f, 0f, 0f, 0.27f, 0.03f, Accent),
        new(DrawKind.FillCircle, 0.57f, 0.68f, 0f, 0f, 0f, 0f, 0.045f, 0f, Color.black),
        new(DrawKind.FillCircle, 0.68f, 0.68f, 0f, 0f, 0f, 0f, 0.045f, 0f, Color.black),
        new(DrawKind.Triangle, 0.6f, 0.6f, 0.66f, 0.6f, 0.63f, 0.56f, 0f, 0f, new Color(0.95f, 0.5f, 0.6f)),
    };

    private static readonly Shape[] HeroLook = CatLook.Concat(new Shape[]
    {
        new(DrawKind.Line, 0.78f, 0.25f, 0.95f, 0.7f, 0f, 0f, 0f, 0.05f, new Color(0.85f, 0.88f, 0.92f)),
        new(DrawKind.Line, 0.72f, 0.27f, 0.84f, 0.23f, 0f, 0f, 0f, 0.04f, new Color(0.45f, 0.3f, 0.18f)),
    }).ToArray();

    private static readonly Shape[] CompanionLook = CatLook.Concat(new Shape[]
    {
        new(DrawKind.OutlineCircle, 0.85f, 0.35f, 0f, 0f, 0f, 0f, 0.18f, 0.03f, new Color(0.55f, 0.35f, 0.2f)),
        new(DrawKind.OutlineCircle, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0.6f, 0.04f, Accent.WithAlpha(0.8f)),
    }).ToArray();
}
