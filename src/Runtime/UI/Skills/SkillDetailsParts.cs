using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The widgets and fills the two skill pages share: the head (frame, icon, name, rarity, stars) and the hints.</summary>
internal static class SkillDetailsParts
{
    // As many as a skill's cell shows, so a level reads the same on the list and here.
    public const int StarCount = SkillSlot.StarImageCount;
    public const float Top = -40f;

    public static Sprite FilledStar => IconPainters.Get(IconPainters.IconKind.Star);
    public static Sprite EmptyStar => IconPainters.Get(IconPainters.IconKind.Star, 0, 1);

    public static (Image frame, Image icon, Text name, Text rarity, Image[] stars) Head(Transform page)
    {
        var frame = UIFactory.Panel(UIFactory.Rect("SkillFrame", page, UIFactory.Top, new Vector2(-280f, Top - 120f), new Vector2(230f, 230f)), UITheme.RarityColor(0), UITheme.CornerMedium);
        var icon = UIFactory.Icon("SkillIcon", frame.transform, UIFactory.Centre, Vector2.Zero, new Vector2(160f, 160f), IconPainters.Get(IconPainters.IconKind.PlayerSkill));
        var name = UIFactory.Label("SkillName", page, UIFactory.Top, new Vector2(120f, Top - 40f), new Vector2(540f, 64f), "", UITheme.HeadingSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        var rarity = UIFactory.Label("SkillRarity", page, UIFactory.Top, new Vector2(120f, Top - 105f), new Vector2(540f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        var stars = new Image[StarCount];
        for (var i = 0; i < StarCount; i++)
            stars[i] = UIFactory.Icon("Star" + i, page, UIFactory.Top, new Vector2(-130f + 58f + i * 58f, Top - 180f), new Vector2(54f, 54f), FilledStar);
        return (frame, icon, name, rarity, stars);
    }

    /// <summary>A text line of the page whose top edge is <paramref name="top"/> below the page's top.</summary>
    public static Text Line(Transform page, string name, float top, float height, float size, Color color, TextAnchor anchor = TextAnchor.UpperLeft) =>
        UIFactory.Label(name, page, UIFactory.Top, new Vector2(0f, top - height / 2f), new Vector2(800f, height), "", size, color, anchor);

    public static void FillHead(SOItemGlobalSettings? settings, SOSkill so, Image? frame, Image? icon, Text? name, Text? rarity)
    {
        if (icon != null) icon.sprite = IconPainters.ForSkill(so.skillID, (int)so.skillRarity);
        if (frame != null) frame.color = SkillTexts.RarityColor(settings, so.skillRarity);
        if (name != null) name.text = so.skillName;
        if (rarity != null)
        {
            rarity.text = so.skillRarity.ToString();
            rarity.color = UITheme.TextTint(SkillTexts.RarityColor(settings, so.skillRarity));
        }
    }

    public static string Cooldown(SOSkill so) => so.SkillCoolDown.ToString(View.FormatF0, CultureInfo.InvariantCulture) + View.SecondsText;

    /// <summary>The level the player's record of the skill has, within 1 .. the top level.</summary>
    public static int ShownLevel(Inventory? shared, SOSkill so, PlayerSkill fallback)
    {
        var level = (shared ?? PlayerData.Instance?.inventory)?.GetPlayerSkillBySkillID(so.skillID)?.level ?? fallback.level;
        return Math.Clamp(level, 1, Math.Max(1, so.maxLevel));
    }

    /// <summary>Filled up to the level, empty after; levels past the row paint the first stars in the second colour.</summary>
    public static void Stars(SOItemGlobalSettings? settings, Image[] stars, PlayerSkill skill)
    {
        var m = stars.Length;
        for (var i = 0; i < m; i++)
        {
            var star = stars[i];
            if (star == null) continue;
            star.gameObject.SetActive(skill.isUnlocked);
            if (!skill.isUnlocked) continue;
            var filled = i < skill.level;
            star.sprite = filled ? FilledStar : EmptyStar;
            var second = filled && skill.level > m && i <= (skill.level - 1) % m;
            star.color = SkillTexts.StarColor(settings, second ? 1 : 0);
        }
    }

    public static void UnlockHint(Text? hint, PlayerSkill skill)
    {
        if (hint == null) return;
        hint.gameObject.SetActive(!skill.isUnlocked);
        if (skill.isUnlocked) return;
        var level = skill.soSkill?.unlockAtPlayerLevel ?? 0;
        hint.text = string.Format(CultureInfo.InvariantCulture, SkillDetailsView.UnlockInfoFormat, level);
        // Red only while the player is below the level; once reached it reads as a condition met (green), so
        // beside the acquire button it does not look like a level still to reach.
        hint.color = HintColour(level, PlayerData.Instance?.currentLevel ?? 0);
    }

    public static Color HintColour(int unlockLevel, int playerLevel) => playerLevel >= unlockLevel ? UITheme.GoodText : UITheme.Danger;
}
