using Ziradodu.Engine;

// Logs numbered lines through the engine's console log for a few frames, warnings among them, and ends in the
// middle of the last frame the way it is told to: "thread" (an exception no one catches, on another thread),
// "exit" (the process exits from game code) or "return" (frames end as usual).
if (args.Length < 1 || args[0] is not ("thread" or "exit" or "return"))
{
    Console.Error.WriteLine("usage: LogHelper thread|exit|return");
    return 2;
}
using var host = new HeadlessHost();
var talker = new GameObject().AddComponent<Talker>();
talker.ending = args[0];
host.Step(Talker.Frames);
return 0;

internal sealed class Talker : MonoBehaviour
{
    public const int Frames = 3;
    public const int LinesPerFrame = 200;
    public string ending = "return";

    protected override void Update()
    {
        for (var i = 0; i < LinesPerFrame; i++)
        {
            var n = (Time.frameCount - 1) * LinesPerFrame + i;
            if (i % 50 == 7) Debug.LogWarning("line " + n);
            else Debug.Log("line " + n);
        }
        if (Time.frameCount < Frames || ending == "return") return;
        if (ending == "exit") Environment.Exit(3);
        var crash = new Thread(() => throw new InvalidOperationException("the helper crashes"));
        crash.Start();
        crash.Join();
    }
}
