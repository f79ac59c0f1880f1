using System.Collections;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Formats large amounts for the screens and animates number labels towards new values.</summary>
public class NumberCounterManager : MonoBehaviour
{
    public static NumberCounterManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<NumberCounterManager?> instanceSlot = new();

    /// <summary>Counting steps per second.</summary>
    public int CountFPS = 30;
    /// <summary>Format of the values shown while counting.</summary>
    public string NumberFormat = "N0";

    // One count per label: a new count on a label replaces the old one instead of both writing to it.
    private readonly Dictionary<Text, Coroutine> runningCounts = new();

    protected override void Awake() => Instance = SingleInstance.LastWins(Instance, this);

    protected override void OnDisable() => runningCounts.Clear();

    /// <summary>The abbreviated format of every screen: 12,300 shows as "12.3 k", 2,500,000 as "2.5 M".</summary>
    public static string ConvertToStaticFormattedNumber(float value) => NumberFormatting.Abbreviate(value);

    public string ConvertToFormattedNumber(float value) => NumberFormatting.Abbreviate(value);

    /// <summary>Counts the label from one value to the other, one step per tick, and ends on the new value in the abbreviated format.</summary>
    public void UpdateText(ulong prevValue, ulong newValue, float duration, Text text)
    {
        StopCount(text);
        // Without steps per second a tick would never end.
        var countFps = Math.Max(1, CountFPS);
        var routine = new NumberCountRoutine(prevValue, newValue, duration, countFps, NumberFormat);
        var started = StartCoroutine(CountText(routine, text, 1f / countFps));
        if (!started.isDone) runningCounts[text] = started;
    }

    /// <summary>
    /// Stops the count running on the label, if any, so a value then set on it at once is not overwritten by the
    /// count's later steps and its old target.
    /// </summary>
    public void StopCount(Text text)
    {
        if (runningCounts.Remove(text, out var running)) StopCoroutine(running);
    }

    /// <summary>Whether a label is still counting towards its value (a screen pictured now would show a number on its way).</summary>
    public bool IsCounting => runningCounts.Count > 0;

    /// <summary>Kept for callers that stop a count before starting another; a new count on a label already replaces the old one.</summary>
    public void ForceStopCountText()
    {
    }

    private IEnumerator CountText(NumberCountRoutine routine, Text text, float tick)
    {
        // On the screens' own clock: a count under a paused or fast-forwarded fight still ends, in its own time.
        var wait = new WaitForSecondsRealtime(tick);
        while (routine.TryAdvance(out var shown))
        {
            text.text = shown;
            yield return wait;
        }
        yield return wait;
        text.text = routine.FinalText;
        runningCounts.Remove(text);
    }
}
