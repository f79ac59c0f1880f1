namespace Ziradodu.Engine;

/// <summary>
/// A body material: its values (the unit bodies use "_FillColor" and "_FillPhase" for the hit flash).
/// Made with the defaults a body needs: white fill at phase 0.
/// </summary>
public sealed class Material : MaterialValues
{
    public static readonly int FillColorId = Shader.PropertyToID("_FillColor");
    public static readonly int FillPhaseId = Shader.PropertyToID("_FillPhase");

    public Material(string name = "Material")
    {
        this.name = name;
        SetColor(FillColorId, Color.white);
        SetFloat(FillPhaseId, 0f);
    }

    public Material(Material source) : this(source.name) => CopyFrom(source);

    public string name { get; set; }

    public Color color
    {
        get => TryGetColor(Shader.PropertyToID("_Color"), out var c) ? c : Color.white;
        set => SetColor("_Color", value);
    }

    public override string ToString() => name;
}
