namespace Ziradodu.Engine;

/// <summary>
/// The renderer of a skeletal body: its materials and a property block over them. A value is looked up in the
/// block first, then in the first material. Reading <see cref="materials"/> gives this renderer its own copies,
/// so changing them does not reach other units that share the materials.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material[] shared = { new Material("Body") };
    private bool ownsMaterials;
    private readonly MaterialPropertyBlock block = new();

    public int sortingOrder;
    public string sortingLayerName = "Default";

    public Material[] sharedMaterials
    {
        get => shared;
        set
        {
            shared = value ?? Array.Empty<Material>();
            ownsMaterials = false;
        }
    }

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set => sharedMaterials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    public Material[] materials
    {
        get
        {
            if (!ownsMaterials)
            {
                var copies = new Material[shared.Length];
                for (var i = 0; i < copies.Length; i++) copies[i] = new Material(shared[i]);
                shared = copies;
                ownsMaterials = true;
            }
            return shared;
        }
        set
        {
            shared = value ?? Array.Empty<Material>();
            ownsMaterials = true;
        }
    }

    public Material? material
    {
        get
        {
            var m = materials;
            return m.Length > 0 ? m[0] : null;
        }
        set => materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>Copies the renderer's block into <paramref name="properties"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties) => properties.CopyFrom(block);

    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties == null) block.Clear();
        else block.CopyFrom(properties);
    }

    public bool HasPropertyBlock() => !block.isEmpty;

    // The fill read by the body's painter every frame, kept until the block or the first material changes: four
    // look-ups a unit a frame were a share of a large fight's drawing.
    private Material? fillMaterial;
    private int fillBlockChanges = -1, fillMaterialChanges = -1, fillColorId, fillPhaseId;
    private Color fillColor;
    private float fillPhase;

    /// <summary>The fill colour and phase the body is drawn with: <see cref="GetEffectiveColor"/> and <see cref="GetEffectiveFloat"/> of the two.</summary>
    public void GetFill(int colorId, int phaseId, out Color color, out float phase)
    {
        var material = shared.Length > 0 ? shared[0] : null;
        if (block.changes != fillBlockChanges || !ReferenceEquals(material, fillMaterial) || (material?.changes ?? 0) != fillMaterialChanges
            || colorId != fillColorId || phaseId != fillPhaseId)
        {
            fillColor = GetEffectiveColor(colorId);
            fillPhase = GetEffectiveFloat(phaseId);
            fillBlockChanges = block.changes;
            fillMaterial = material;
            fillMaterialChanges = material?.changes ?? 0;
            fillColorId = colorId;
            fillPhaseId = phaseId;
        }
        color = fillColor;
        phase = fillPhase;
    }

    /// <summary>The colour the body is drawn with for <paramref name="id"/>: the block's, else the first material's.</summary>
    public Color GetEffectiveColor(int id)
    {
        if (block.TryGetColor(id, out var c)) return c;
        return shared.Length > 0 ? shared[0].GetColor(id) : default;
    }

    public float GetEffectiveFloat(int id)
    {
        if (block.TryGetFloat(id, out var f)) return f;
        return shared.Length > 0 ? shared[0].GetFloat(id) : 0f;
    }
}
