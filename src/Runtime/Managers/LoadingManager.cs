/*
 * Offers two ways to load scenes behind a loading bar, one built on tasks and one on a coroutine
 * with callbacks. Both add the scenes one after another with activation held back, collect the
 * operations in sceneLoadOperations, and activate them in that order once the last is ready. The
 * task form remembers the old scene in currentScene and unloads it only when coming from the cut
 * scene or when UnloadCurrentScene is called. The coroutine keeps the old scene in a local
 * variable and unloads it itself. They share the bar, the indicator and the operation list, so two
 * loads must not overlap.
 */
using System.Collections;
using System.Diagnostics;
using Ziradodu.Engine;
using Ziradodu.Shared;
using Debug = Ziradodu.Engine.Debug;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Loads scenes in the background while a loading bar fills: every scene is added with its activation held
/// back, all are activated once all are ready, and the scene that was active is then unloaded. It lives on an
/// object kept across loads, so the scene it unloads is never its own.
/// </summary>
public sealed class LoadingManager : MonoBehaviour
{
    public const int FromTitle = 0;
    public const int FromCutScene = 3;

    public static event Action? OnLoadGameplaySceneFinished { add => onLoadGameplaySceneFinishedHandlers.Add(value); remove => onLoadGameplaySceneFinishedHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onLoadGameplaySceneFinishedHandlers = new();

    public bool idiomaticDelayLoadingScreen;
    public Slider? sldLoading;
    public GameObject? pnlLoadingIndicatorGO;
    public List<AsyncOperation> sceneLoadOperations = new();
    /// <summary>
    /// Bar positions for the callback form: the accepted pre-load check sets the first, the loads
    /// fill the stretch up to the second, and finished activation sets the third.
    /// </summary>
    public float preLoadProgress = 0.1f;
    public float activationProgress = 0.95f;
    public float completeProgress = 1f;
    /// <summary>
    /// Set by LoadScenes and read by UnloadScene; the callback form does not touch it.
    /// </summary>
    public Scene? currentScene;

    protected override void Awake() => ServiceLocator.Register(this);

    protected override void OnDestroy()
    {
        // Only the registered instance removes the registration, so destroying a second manager
        // leaves the first one reachable.
        if (ReferenceEquals(ServiceLocator.Get<LoadingManager>(), this)) ServiceLocator.Unregister<LoadingManager>();
    }

    /// <summary>
    /// Adds the scenes, filling the bar as they load, activates them together and then tells the caller by
    /// where it came from: the title hears <see cref="OnLoadGameplaySceneFinished"/>, the cut scene is unloaded.
    /// </summary>
    public async void LoadSceneAsync(List<int> indexScenes, Action? onStartLoading, bool isShouldPlayAudio, int loadingFromScene)
    {
        // The caller gets control back at the first wait and cannot await the end; code that needs
        // to wait uses LoadScenes.
        await LoadScenes(indexScenes, onStartLoading, isShouldPlayAudio, loadingFromScene);
    }

    internal async Task LoadScenes(List<int> indexScenes, Action? onStartLoading, bool isShouldPlayAudio, int loadingFromScene)
    {
        if (isShouldPlayAudio) AudioManager.instance?.PlaySfx(0, -1, SFXType.UI);
        SetActiveLoadingIndicator(true);
        onStartLoading?.Invoke();
        // Read before loading starts, so that a later unload hits the scene that was active at the
        // time of the call.
        var active = SceneManager.GetActiveScene();
        Debug.Log("[Loading] " + active?.buildIndex);
        currentScene = active;
        sceneLoadOperations = new List<AsyncOperation>();
        // One scene's share of the bar: four scenes get 0.25 each. An empty list takes 1 to avoid
        // dividing by zero.
        var step = indexScenes.Count == 0 ? 1f : 1f / indexScenes.Count;
        for (var i = 0; i < indexScenes.Count; i++)
        {
            var load = SceneManager.LoadSceneAsync(indexScenes[i], LoadSceneMode.Additive);
            if (load == null)
            {
                Debug.LogError("[Loading] scene " + indexScenes[i] + " is not in the build; it is skipped");
                // The skipped scene still counts in the step, so the bar jumps over its share.
                continue;
            }
            load.allowSceneActivation = false;
            sceneLoadOperations.Add(load);
            // Waiting for isDone here would never end, because a held load cannot finish; 0.9
            // means it is ready to activate.
            while (load.progress < 0.9f)
            {
                // The second of two scenes at progress 0.45 shows 0.45 * 0.5 + 0.5 = 0.725.
                SetLoadingBarValue(Math.Clamp(load.progress * step, 0f, 1f) + step * i);
                await NextFrame();
            }
        }
        SetLoadingBarValue(1f);
        // Scenes become active in list order, each one finished before the next is released.
        foreach (var load in sceneLoadOperations)
        {
            load.allowSceneActivation = true;
            while (!load.isDone) await NextFrame();
        }
        SetLoadingBarValue(completeProgress);
        // Any other origin gets neither the event nor the unload.
        if (loadingFromScene == FromTitle) onLoadGameplaySceneFinishedHandlers.value?.Invoke();
        else if (loadingFromScene == FromCutScene) await UnloadScene();
    }

    public async void UnloadCurrentScene() => await UnloadScene();

    internal async Task UnloadScene()
    {
        if (currentScene != null)
        {
            var unload = SceneManager.UnloadSceneAsync(currentScene);
            // No operation means there is nothing to wait for, and the method goes on to the
            // loading UI.
            if (unload != null)
                while (!unload.isDone) await NextFrame();
        }
        // The bar and panel may have gone with the unloaded scene, so replacements are looked up
        // after it is gone.
        FindLoadingUI();
    }

    /// <summary>
    /// The callback form: a check before loading and one before activating. A refused activation unloads the
    /// scenes loaded so far; a refused pre-load loads nothing.
    /// </summary>
    public IEnumerator LoadSceneAsync(List<int> indexScenes, Func<bool>? preLoad, Action? preLoadFail, Func<bool>? praLoad, Action? praLoadFail)
    {
        var watch = Stopwatch.StartNew();
        var log = ServiceLocator.Get<InternalDebug>();
        // Writes to the debug service when one is registered, adding the milliseconds since the
        // start unless withTime is false.
        void Say(string text, bool withTime = true)
        {
            log?.Message(text, InternalDebug.LogLevel.Log, nameof(LoadSceneAsync));
            if (withTime) log?.Message("current time: " + watch.ElapsedMilliseconds + " ms.", InternalDebug.LogLevel.Log, nameof(LoadSceneAsync));
        }
        AudioManager.instance?.PlaySfx(0, -1, SFXType.UI);
        SetLoadingBarValue(0f);
        SetActiveLoadingIndicator(true);
        Say("start process logic load scene.");
        if (idiomaticDelayLoadingScreen)
        {
            Say("idiomatic delay 1s before preLoad callback invoked.");
            yield return new WaitForSeconds(1f);
        }
        // A missing check counts as consent. A refusal returns before any scene is requested, so
        // only the indicator has to be put back.
        if (preLoad != null && !preLoad())
        {
            preLoadFail?.Invoke();
            SetActiveLoadingIndicator(false);
            Say("pre load callback result is fail when invoked.");
            yield break;
        }
        SetLoadingBarValue(preLoadProgress);
        var previous = SceneManager.GetActiveScene();
        sceneLoadOperations = new List<AsyncOperation>();
        // Splits what lies between the first two bar positions: with 0.1, 0.95 and two scenes,
        // each gets 0.85 / 2 = 0.425. The second scene at 0.9 then shows 0.1 + 0.3825 + 0.425 =
        // 0.9075, just short of the activation mark.
        var step = indexScenes.Count == 0 ? 0f : (1f - (preLoadProgress + (1f - activationProgress))) / indexScenes.Count;
        for (var i = 0; i < indexScenes.Count; i++)
        {
            Say("load scene index: " + indexScenes[i]);
            var load = SceneManager.LoadSceneAsync(indexScenes[i], LoadSceneMode.Additive);
            if (load == null) continue;
            load.allowSceneActivation = false;
            sceneLoadOperations.Add(load);
            Say("load scene index[" + indexScenes[i] + "] on progress...");
            while (load.progress < 0.9f)
            {
                SetLoadingBarValue(preLoadProgress + load.progress * step + step * i);
                yield return null;
            }
        }
        // Asked while the scenes are loaded but still held back, the last moment to refuse; a
        // missing check activates them.
        if (praLoad == null || praLoad())
        {
            SetLoadingBarValue(activationProgress);
            Say("scene activation...");
            foreach (var load in sceneLoadOperations)
            {
                load.allowSceneActivation = true;
                while (!load.isDone) yield return null;
            }
            SetLoadingBarValue(completeProgress);
            if (idiomaticDelayLoadingScreen)
            {
                Say("idiomatic delay 1s before unload current scene.");
                yield return new WaitForSeconds(1f);
            }
            SetActiveLoadingIndicator(false);
            // The old scene goes last, after the new ones are active and the indicator is hidden.
            var unload = previous == null ? null : SceneManager.UnloadSceneAsync(previous);
            if (unload != null)
                while (!unload.isDone) yield return null;
            Say("load scene is done.");
            yield break;
        }
        // The caller hears of the refusal before the unloading starts, while the indicator is
        // still showing.
        praLoadFail?.Invoke();
        foreach (var index in indexScenes)
        {
            Say("unload loaded scene index: " + index, false);
            Say("unload loaded scene index[" + index + "] on progress...", false);
            var unload = SceneManager.UnloadSceneAsync(index);
            if (unload != null)
                while (!unload.isDone) yield return null;
        }
        SetActiveLoadingIndicator(false);
        Say("pra load callback result is fail when invoked.");
    }

    public void SetActiveLoadingIndicator(bool isActive)
    {
        if (pnlLoadingIndicatorGO != null && IsAlive(pnlLoadingIndicatorGO)) pnlLoadingIndicatorGO.SetActive(isActive);
        if (sldLoading != null && IsAlive(sldLoading)) sldLoading.gameObject.SetActive(isActive);
    }

    public void SetLoadingBarValue(float value)
    {
        // A reference can outlive its engine object when a scene is unloaded, so null alone is not
        // enough to test.
        if (sldLoading != null && IsAlive(sldLoading)) sldLoading.value = value;
    }

    private void FindLoadingUI()
    {
        var ui = GameObject.FindWithTag("LoadingUI");
        if (ui == null || ui.transform.childCount == 0) return;
        var first = ui.transform.GetChild(0);
        // Expects the tagged object's first child to hold the slider as child 0 and the indicator
        // panel as child 1. References that are still alive are kept, so only lost ones are
        // replaced.
        if ((sldLoading == null || !IsAlive(sldLoading)) && first.childCount > 0) sldLoading = first.GetChild(0).GetComponent<Slider>();
        if ((pnlLoadingIndicatorGO == null || !IsAlive(pnlLoadingIndicatorGO)) && first.childCount > 1) pnlLoadingIndicatorGO = first.GetChild(1).gameObject;
    }

    // A load whose activation is held back reports 0.9 at most; this waits one frame of the engine loop.
    private static Task NextFrame() => Ziradodu.Engine.Async.EngineTask.NextFrame();
}
