using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// Loads the tuning assets one per frame so the bar shows real progress; the bar eases towards the share loaded.
/// </summary>
public sealed class TitleScreen : MonoBehaviour
{
    public Image? fill;
    public Text? status;

    private int next;
    private float shown;

    public bool isLoaded => next >= GameAssets.Roots.Count;

    protected override void Update()
    {
        var roots = GameAssets.Roots;
        if (next < roots.Count)
        {
            var (name, load) = roots[next++];
            if (load() == null) Debug.LogWarning($"[title] content '{name}' did not load; its defaults are used");
        }
        var target = roots.Count == 0 ? 1f : (float)next / roots.Count;
        shown = Mathf.MoveTowards(shown, target, Time.unscaledDeltaTime * 1.5f);
        if (fill != null) fill.fillAmount = shown;
        if (status != null) status.text = shown >= 1f ? "Ready" : $"Loading... {Mathf.RoundToInt(shown * 100f)}%";
    }
}
