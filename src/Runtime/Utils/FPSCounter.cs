using System.Globalization;
using System.Text;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Shows the frame rate in a label and sets the application's target frame rate.</summary>
public class FPSCounter : MonoBehaviour
{
    public Text? fpsCounterText;
    public bool showFPSCounterPerSecond;
    public bool showFPSText;
    public byte targetFPS = 60;
    public bool setGameFrameRate = true;

    // Made once so a refresh never formats a number.
    private string[] rateLabels = Array.Empty<string>();
    private readonly StringBuilder textBuilder = new(7);

    protected override void Awake()
    {
        if (setGameFrameRate) Application.targetFrameRate = targetFPS;
        rateLabels = new string[targetFPS + 1];
        for (var i = 0; i <= targetFPS; i++) rateLabels[i] = i.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        Refresh();
        var interval = showFPSCounterPerSecond ? 1f : Time.unscaledDeltaTime;
        // A first frame with no measured time would ask for a zero interval; refresh every frame instead.
        InvokeRepeating(nameof(Refresh), interval, interval > 0f ? interval : 1f / Math.Max((int)targetFPS, 1));
    }

    private void Refresh()
    {
        if (fpsCounterText is null) return;
        var index = RateIndex(Time.unscaledDeltaTime, targetFPS);
        if (!showFPSText)
        {
            fpsCounterText.text = rateLabels[index];
            return;
        }
        textBuilder.Append(rateLabels[index]).Append(" FPS");
        fpsCounterText.text = textBuilder.ToString();
        textBuilder.Clear();
    }

    /// <summary>
    /// The label index for a frame time: the whole rate capped at the target. Rates past a byte saturate
    /// rather than wrap, so a very fast frame never reads as a slow one; no measured time reads as fast.
    /// </summary>
    public static int RateIndex(float unscaledDeltaTime, byte targetFPS)
    {
        var rate = unscaledDeltaTime > 0f ? Math.Min(1f / unscaledDeltaTime, 255f) : 255f;
        return Math.Min((int)rate, targetFPS);
    }
}
