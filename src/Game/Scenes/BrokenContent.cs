using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The game does not play on half its content: a content file it needs that is missing, is a folder or cannot be
/// read (cut short, malformed) stops the start, and the player is told which file it is.
/// </summary>
public static class BrokenContent
{
    /// <summary>Reads every asset (those read already are not read again); what is broken, or null when nothing is.</summary>
    public static string? Check()
    {
        GameAssets.LoadAll();
        // The files the gameplay scene reads by name of its own, so one missing there stops the start as well.
        foreach (var (name, _) in SkillPools.Builders) GameAssets.Get<SOSkill>(name);
        AudioPrefab.CheckSoundSheet();
        var files = ContentLoader.BrokenFiles;
        if (files.Count == 0) return null;
        var (path, reason) = files[0];
        var text = $"The content file {Shown(path)} is broken ({reason})";
        if (files.Count > 1) text += $", and {files.Count - 1} more";
        return text + ". Reinstall the game to mend it.";
    }

    // Named from the content folder's parent, so the player sees "content/data/NAME.json" and not the whole path.
    private static string Shown(string path)
    {
        var above = Path.GetDirectoryName(Path.GetFullPath(ContentLoader.Root).TrimEnd(Path.DirectorySeparatorChar));
        return above == null ? path : Path.GetRelativePath(above, path);
    }
}
