using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// A device store that stopped being written while the server's rows went on (an unwritable folder, saves that
/// failed): the next start does not push the older store over the newer rows, and the player hears at once
/// that saving has stopped.
/// </summary>
public sealed class StaleStoreTests : IDisposable
{
    private readonly RestartedGame game = new("dovozovo-stale");

    public void Dispose() => game.Dispose();

    private GameSceneFixture Play() => game.Play();

    [Fact]
    public void The_next_start_reads_the_newer_server_rows_over_a_store_that_stopped_being_saved()
    {
        var f = Play();
        var p = PlayerData.Instance!;
        f.OnMainThread(() => p.CurrentPremium1Currency = 500);
        PlayerPrefs.FlushNow();
        var stale = File.ReadAllBytes(PlayerPrefs.path);

        // From here the store is not written any more; the server's rows are.
        f.host.clock.AdvanceSeconds(30);
        f.OnMainThread(() => p.CurrentPremium1Currency = 900);
        Task<bool>? push = null;
        f.OnMainThread(() => push = p.UpdateAllDataToServerDB());
        Assert.True(f.host.RunUntil(() => push!.IsCompleted, 600), "the push did not end");
        Assert.True(push is { IsCompletedSuccessfully: true, Result: true }, "the rows did not reach the server");
        var storePath = PlayerPrefs.path;
        game.Stop();
        File.WriteAllBytes(storePath, stale);

        f = Play();
        Assert.Equal(900ul, PlayerData.Instance!.CurrentPremium1Currency);
        Assert.Empty(f.Errors());
    }

    [Fact]
    public void A_save_the_disk_refuses_tells_the_player_at_once_that_saving_has_stopped()
    {
        var f = Play();
        var prompt = EngineObject.FindObjectsByType<PromptView>(FindObjectsInactive.Include).First(v => v.name == "PromptView");
        // The store's folder is now a file: every save fails.
        var storePath = PlayerPrefs.path;
        var folder = Path.Combine(f.host.dataDirectory, "gone");
        File.WriteAllText(folder, "");
        f.OnMainThread(() => PlayerPrefs.path = Path.Combine(folder, PlayerPrefs.FileName));
        f.OnMainThread(() => PlayerData.Instance!.CurrentPremium1Currency = 5);
        f.OnMainThread(() => PlayerPrefs.Save());
        // Within the pace of frame saves, and the write off the main thread reported back.
        f.host.RunSeconds(PlayerPrefs.minimumFrameSaveInterval + 0.5f);
        PlayerPrefs.WaitForWrite();
        f.host.Step(2);
        Assert.True(prompt.IsOpened, "the player was not told: " + string.Join(" | ", f.Errors()) + " failing=" + PlayerPrefs.isSaveFailing + " desc=" + prompt.txtDescription!.text);
        Assert.Contains("saving has stopped", prompt.txtDescription!.text, StringComparison.OrdinalIgnoreCase);
        f.OnMainThread(() => PlayerPrefs.path = storePath);
    }
}
