namespace Ziradodu.Engine;

/// <summary>Turns material property names into small stable ids, so hot paths look values up by int.</summary>
[ProcessWide("a property name has one number for the whole run")]
public static class Shader
{
    private static readonly Dictionary<string, int> ids = new();
    private static readonly List<string> names = new();

    public static int PropertyToID(string name)
    {
        lock (ids)
        {
            if (ids.TryGetValue(name, out var id)) return id;
            id = names.Count + 1;
            names.Add(name);
            ids[name] = id;
            return id;
        }
    }

    internal static string NameOf(int id)
    {
        lock (ids) return id >= 1 && id <= names.Count ? names[id - 1] : string.Empty;
    }
}
