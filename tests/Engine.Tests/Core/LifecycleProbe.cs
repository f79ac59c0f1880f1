namespace Ziradodu.Engine.Tests.Core;

/// <summary>Records every engine callback it gets into a journal its world shares.</summary>
public class LifecycleProbe : MonoBehaviour
{
    // One journal per world: the classes that read it run side by side, each in a world of its own.
    public static List<string> journal => journalSlot.value;
    private static readonly WorldSlot<List<string>> journalSlot = new(() => new());
    public string label = "probe";

    protected override void Awake() => journal.Add(label + ".Awake");
    protected override void OnEnable() => journal.Add(label + ".OnEnable");
    protected override void Start() => journal.Add(label + ".Start");
    protected override void FixedUpdate() => journal.Add(label + ".FixedUpdate");
    protected override void Update() => journal.Add(label + ".Update");
    protected override void LateUpdate() => journal.Add(label + ".LateUpdate");
    protected override void OnDisable() => journal.Add(label + ".OnDisable");
    protected override void OnDestroy() => journal.Add(label + ".OnDestroy");
    protected override void OnApplicationPause(bool paused) => journal.Add(label + ".Pause:" + paused);
    protected override void OnApplicationQuit() => journal.Add(label + ".Quit");
}
