/*
 * Checks how AudioPrefab turns a sound sheet into audio settings and a manager, for the shipped
 * sheet, a sheet with an unknown sound and one full of nulls. A sound's code is its position in
 * the list, so bad entries have to keep their place instead of being dropped.
 */
using Ziradodu.Dovozovo.Game.Scenes;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

public class AudioPrefabTests
{
    [Fact]
    public void TheShippedSoundListsNameOnlySoundsTheGameCanMake()
    {
        using var log = new LogCapture();
        var sheet = ContentLoader.Load<SoundSheet>(AudioPrefab.SettingsName);
        Assert.NotNull(sheet);
        Assert.Equal(5, sheet!.voiceLimits.Length);
        var data = AudioPrefab.ToSettings(sheet, null);
        // Walks the enum by numeric value, so a type added between these two ends is covered and
        // needs at least one list.
        for (var type = SFXType.Object; type <= SFXType.CharFootStep; type++)
        {
            Assert.NotEmpty(data.GetLists(type));
            Assert.All(data.GetLists(type), list => Assert.All(list.audioClips, c => Assert.NotNull(c.audioClip)));
        }
        // Views play list 0 on show and list 1 on hide.
        Assert.True(data.uiSFXClip.Count >= 2);
        // An unknown sound logs a warning, so an empty log confirms that each name was resolved.
        Assert.Equal(0, log.Count);
    }

    [Fact]
    public void AnUnknownSoundStaysSilentButKeepsTheCodesAfterIt()
    {
        using var log = new LogCapture();
        var sheet = new SoundSheet
        {
            uiSFXClip = new[]
            {
                new SoundSheetList { sounds = new[] { new SoundSheetEntry { sound = "trumpet" }, new SoundSheetEntry { sound = "CLICK", volume = 0.5f } } },
            },
        };
        var list = AudioPrefab.ToSettings(sheet, null).uiSFXClip[0];
        Assert.Null(list.audioClips[0].audioClip);
        // "CLICK" resolves to the same clip as "click", so names ignore case, and it stays at
        // index 1 behind the silent entry.
        Assert.Same(SoundKinds.Get("click"), list.audioClips[1].audioClip);
        Assert.Equal(0.5f, list.audioClips[1].volume);
        Assert.True(log.Contains("trumpet", LogType.Warning));
    }

    /// <summary>
    /// Null voice limits still give five handles, each allowing 1 voice. A null group becomes an
    /// empty list, while the null list and the list with null sounds both count, giving 2.
    /// </summary>
    [Fact]
    public void ASheetWithNullListsStillMakesTheManager()
    {
        using var root = new TempFolder("dovozovo-audio");
        Directory.CreateDirectory(root.Combine("data"));
        File.WriteAllText(root.Combine("data", AudioPrefab.SettingsName + ".json"),
            """{ "voiceLimits": null, "uiSFXClip": null, "objSFXClip": [ null, { "sounds": null } ] }""");
        // The content folder is the world's: this one reads the sheet above.
        using var host = new HeadlessHost();
        ContentLoader.Root = root;
        var manager = AudioPrefab.Create();
        Assert.Equal(5, manager.realVoicesHandle.Count);
        Assert.All(manager.realVoicesHandle, v => Assert.Equal(1, v.maxCurrentRealVoicesAllowed));
        Assert.Empty(manager.SOAudioData.uiSFXClip);
        Assert.Equal(2, manager.SOAudioData.objSFXClip.Count);
    }
}
