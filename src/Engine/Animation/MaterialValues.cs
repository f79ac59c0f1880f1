/*
 * Keeps colours and floats in two dictionaries keyed by the ids of Shader.PropertyToID, so one id
 * can hold a value in both. The overloads that take a name resolve it and pass the id on. Each
 * write raises a counter, which MeshRenderer.GetFill compares with the count it last saw to decide
 * whether its cached fill still holds.
 */
namespace Ziradodu.Engine;

/// <summary>Named colour and float values, shared by materials and property blocks.</summary>
public abstract class MaterialValues
{
    private readonly Dictionary<int, Color> colors = new();
    private readonly Dictionary<int, float> floats = new();

    /// <summary>Bumped by every change, so what is read off the values can be kept until the next one.</summary>
    internal int changes;

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value)
    {
        colors[id] = value;
        // Counts even when the value stays the same, so a repeated set also makes GetFill look up
        // again.
        changes++;
    }

    public void SetFloat(int id, float value)
    {
        floats[id] = value;
        changes++;
    }

    /// <summary>The colour, or clear black when it was never set.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));
    public Color GetColor(int id) => colors.TryGetValue(id, out var c) ? c : default;
    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));
    public float GetFloat(int id) => floats.TryGetValue(id, out var f) ? f : 0f;

    /// <summary>
    /// Tells an unset id from a stored default, which lets the renderer fall back from block to
    /// material.
    /// </summary>
    public bool TryGetColor(int id, out Color value) => colors.TryGetValue(id, out value);
    public bool TryGetFloat(int id, out float value) => floats.TryGetValue(id, out value);

    public bool HasColor(string name) => colors.ContainsKey(Shader.PropertyToID(name));
    public bool HasFloat(string name) => floats.ContainsKey(Shader.PropertyToID(name));
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));
    public bool HasProperty(int id) => colors.ContainsKey(id) || floats.ContainsKey(id);

    public bool isEmpty => colors.Count == 0 && floats.Count == 0;

    public virtual void Clear()
    {
        colors.Clear();
        floats.Clear();
        changes++;
    }

    internal void CopyFrom(MaterialValues other)
    {
        // Drops ids that the other lacks, making this a replacement and not a merge.
        Clear();
        foreach (var kv in other.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
        changes++;
    }
}
