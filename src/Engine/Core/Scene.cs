/*
 * Keeps a scene's ordered roots and its load state, which SceneManager reads to place new objects.
 */
namespace Ziradodu.Engine;

/// <summary>A loaded scene: its build index, name and root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    /// <summary>
    /// Set while isLoaded is still true, so LiveScene already refuses the scene during its
    /// teardown.
    /// </summary>
    internal bool unloading;
    public int rootCount => roots.Count;

    /// <summary>
    /// Skips destroyed roots still listed, so it can return fewer than rootCount.
    /// </summary>
    public GameObject[] GetRootGameObjects() => roots.FindAll(static g => !g.destroyed).ToArray();

    internal void AddRoot(GameObject go)
    {
        go.ownerScene = this;
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>
    /// The index applies after removal: in A, B, C, moving A to 1 gives B, A, C.
    /// </summary>
    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"{name} ({buildIndex})";
}
