using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// Loads the tuning assets one per frame so the bar shows real progress; the bar eases towards the share loaded.
/// When the assets are read on another thread, the bar follows that read instead, and the rest of the title is
/// built in the first frame after it.
/// </summary>
public sealed class TitleScreen : MonoBehaviour
{
    public Image? fill;
    public Text? status;
    /// <summary>What the start flow is doing, shown once the bar is full; "Ready" while nothing is said.</summary>
    public string? message;

    private int next;
    private float shown;
    private BackgroundContentLoad? waitingFor;
    private Action? whenStartReady;
    private Action? whenRead;
    private float waited;

    /// <summary>A read still going after this long is stuck rather than slow: the log says so once.</summary>
    public const float SlowReadSeconds = 20f;

    public bool isLoaded => waitingFor == null && next >= GameAssets.Roots.Count;

    /// <summary>
    /// Leaves the assets alone until <paramref name="load"/> is done, then runs <paramref name="build"/> in that frame;
    /// <paramref name="startReady"/> runs before it, in the first frame the load says the start screen's needs are ready.
    /// </summary>
    public void WaitFor(BackgroundContentLoad load, Action build, Action? startReady = null)
    {
        waitingFor = load;
        whenRead = build;
        whenStartReady = startReady;
    }

    protected override void Update()
    {
        var roots = GameAssets.Roots;
        float target;
        if (waitingFor != null)
        {
            target = waitingFor.progress;
            if (whenStartReady != null && waitingFor.isStartReady)
            {
                var early = whenStartReady;
                whenStartReady = null;
                early();
            }
            if (waitingFor.isDone)
            {
                waitingFor = null;
                var build = whenRead;
                whenRead = null;
                build?.Invoke();
                // Every asset is in memory by now; going through them here only reports the ones that did not load.
                while (next < roots.Count) LoadNext(roots);
                target = 1f;
            }
            else if (waited < SlowReadSeconds && (waited += Time.unscaledDeltaTime) >= SlowReadSeconds)
                Debug.LogWarning($"[title] the content is still being read after {SlowReadSeconds:F0} s ({Mathf.RoundToInt(target * 100f)}% of it); the start menu waits for it");
        }
        else
        {
            if (next < roots.Count) LoadNext(roots);
            target = roots.Count == 0 ? 1f : (float)next / roots.Count;
        }
        shown = Mathf.MoveTowards(shown, target, Time.unscaledDeltaTime * 1.5f);
        if (fill != null) fill.fillAmount = shown;
        if (status != null) status.text = shown >= 1f ? message ?? "Ready" : $"Loading... {Mathf.RoundToInt(shown * 100f)}%";
    }

    private void LoadNext(IReadOnlyList<(string name, Func<object?> load)> roots)
    {
        var (name, load) = roots[next++];
        if (load() == null) Debug.LogWarning($"[title] content '{name}' did not load; its defaults are used");
    }
}
