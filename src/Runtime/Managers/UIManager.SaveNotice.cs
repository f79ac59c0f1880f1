using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The notice that the device store cannot be written: what is played from then on may not be kept.</summary>
public partial class UIManager
{
    public const string SaveStoppedTitle = "SAVING HAS STOPPED";
    public const string SaveStoppedText =
        "Saving has stopped: the game cannot write to its data folder, so what you play from now on may not be kept on this device. " +
        "Free some disk space or make the folder writable; the game keeps trying.";

    private readonly ListenKey saveNotice = new();

    private void SubscribeSaveNotice()
    {
        Listen(saveNotice, () => PlayerPrefs.SaveFailed += ShowSaveStopped);
    }

    private void UnsubscribeSaveNotice() => StopListening(saveNotice);

    private void ShowSaveStopped(string why)
    {
        if (!Alive) return;
        // The general notice, not one of the prompts a screen keeps for its own questions.
        PromptView? prompt = null;
        foreach (var view in views)
            if (view is PromptView p && (prompt == null || p.name == "PromptView")) prompt = p;
        if (prompt == null) return;
        prompt.UpdatePrompt(new PromptData(SaveStoppedTitle, SaveStoppedText), null);
        prompt.Show(true, ViewAnimationType.Custom);
    }
}
