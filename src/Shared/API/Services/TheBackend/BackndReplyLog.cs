using Ziradodu.Engine;

namespace Services.TheBackend;

/// <summary>The wrappers' one-line reply log, in the engine's log.</summary>
internal static class BackndReplyLog
{
    public const string Green = "<color=green> Respon from Backnd";
    public const string Red = "<color=red> Respon from Backnd";

    public static void Write(string prefix, bool isSuccess) => Debug.Log(prefix + (isSuccess ? "True" : "False") + "</color>");
}
