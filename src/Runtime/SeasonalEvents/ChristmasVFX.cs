/*
 * Rearranges the seasonal fireworks when the object starts and again at each stage start. Start
 * collects the children of fireworks and records their positions once, and Shuffle deals those
 * recorded points back out. The stage event is listened to only between OnEnable and OnDisable.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo;

/// <summary>Seasonal fireworks that swap places among their starting points at every stage start.</summary>
public sealed class ChristmasVFX : MonoBehaviour
{
    public GameObject? fireworks;
    public List<Transform> objectsToSwap = new();
    public Vector3[] initialPositions = Array.Empty<Vector3>();
    public List<Vector3> possibleNewPositions = new();

    protected override void Start()
    {
        objectsToSwap.Clear();
        if (fireworks != null)
            for (var i = 0; i < fireworks.transform.childCount; i++) objectsToSwap.Add(fireworks.transform.GetChild(i));
        initialPositions = objectsToSwap.Select(t => t.position).ToArray();
        Shuffle();
    }

    private readonly ListenKey stageEvents = new();

    protected override void OnEnable() => Listen(stageEvents, () => Runtime.StageManager.OnStageStarted += HandleStageStarted);

    protected override void OnDisable() => StopListening(stageEvents);

    private void HandleStageStarted(Runtime.GameMode mode, int chapter, int stage) => Shuffle();

    /// <summary>Every firework takes one of the starting points, none twice.</summary>
    public void Shuffle()
    {
        // Works on a copy, since dealt points are removed while initialPositions must stay whole
        // for the next shuffle. Until Start has run both lists are empty, so a stage event moves
        // nothing.
        possibleNewPositions = new List<Vector3>(initialPositions);
        for (var i = 0; i < initialPositions.Length && i < objectsToSwap.Count; i++)
        {
            var k = Ziradodu.Engine.Random.Range(0, possibleNewPositions.Count);
            objectsToSwap[i].position = possibleNewPositions[k];
            possibleNewPositions.RemoveAt(k);
        }
    }
}
