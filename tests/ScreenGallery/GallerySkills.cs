using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>The skills page, the skill details and the collection book, on a player who has learned a few skills and raised companions.</summary>
internal static class GallerySkills
{
    private static Inventory? Inv => PlayerData.Instance?.inventory;

    // Six skills learned at falling levels, two placed, books for the next level of the first; the data is set
    // directly, so no rule restarts the stage.
    private static void SeedSkills()
    {
        var inv = Inv;
        if (inv == null) return;
        for (var i = 0; i < inv.playerSkills.Length; i++)
        {
            var s = inv.playerSkills[i];
            s.canUnlock = i < 7;
            s.isUnlocked = i < 6;
            s.level = s.isUnlocked ? Math.Max(1, 6 - i) : 1;
            s.skillBookCount = i == 0 ? 40 : 3 + i;
        }
        var ids = inv.GetCurrentPlayerSkillPreset()?.skillIDs;
        if (ids is { Length: >= 2 } && inv.playerSkills.Length > 2)
        {
            ids[0] = inv.playerSkills[0].soSkill?.skillID ?? -1;
            ids[1] = inv.playerSkills[2].soSkill?.skillID ?? -1;
        }
    }

    public static View? Page(GalleryContext g)
    {
        SeedSkills();
        var growth = g.UI.GrowthView;
        if (growth == null) return null;
        growth.Show(false, ViewAnimationType.Custom);
        growth.tglViewTabs[GrowthView.SkillsPageIndex]?.SetIsLocked(false);
        growth.ForceShowPageByPageIndex(GrowthView.SkillsPageIndex, false);
        g.UI.SkillsView?.UpdateSkillSlots();
        g.UI.SkillsView?.UpdatePlayerSkillPresetSlots();
        return growth;
    }

    /// <summary>The details of a learned skill on one of its pages, or of one still to learn.</summary>
    public static View? Details(GalleryContext g, int page, bool learned = true)
    {
        SeedSkills();
        var view = g.UI.SkillDetailsView;
        var inv = Inv;
        if (view == null || inv == null || inv.playerSkills.Length < 7) return null;
        var skill = learned ? inv.playerSkills[0] : inv.playerSkills[6];
        view.Show(false, ViewAnimationType.Custom);
        view.UpdatePlayerSkill(skill, learned);
        view.ForceShowPageByPageIndex(page, false);
        return view;
    }

    /// <summary>The book of the first race, its companions raised a while and the first missions paid.</summary>
    public static View? Book(GalleryContext g, bool ascend)
    {
        var view = g.UI.ZadIreDetailsView;
        var inv = Inv;
        if (view == null || inv == null) return null;
        var race = CompanionRace.Catus;
        var n = 0;
        foreach (var c in inv.playerCompanionDatas.Where(c => c.soCompanionData?.data.race == race))
        {
            c.isUnlocked = true;
            c.level = Math.Max(c.level, 42 - n * 15);
            c.grade = Math.Max(c.grade, 3 - n);
            c.count = Math.Max(c.count, 2);
            c.claimedLevelUpIndex = Math.Max(c.claimedLevelUpIndex, n == 0 ? 1 : -1);
            c.claimedAscendIndex = Math.Max(c.claimedAscendIndex, n == 0 ? 0 : -1);
            n++;
        }
        view.Show(false, ViewAnimationType.Custom);
        view.UpdateUI(true, race);
        if (ascend) view.tglMissionTypes[1]?.ForceUpdateToggleState(true);
        return view;
    }
}
