using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A page of the skill details: the head (frame, icon, name, rarity, stars), the cool-down and the unlock hint,
/// which both pages show alike, around the descriptions each page writes its own way.
/// </summary>
public abstract class SkillDetailsPage : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Image? imgSkillIcon, imgSkillRarity;
    public Image[] imgStars = Array.Empty<Image>();
    public Text? txtSkillName, txtSkillRarity, txtSkillCooldown, txtSkillUnlockInfo;
    public Sprite? emptyStarSprite, filledStarSprite;

    /// <summary>The page's root with its head built; <paramref name="page"/> is the area its own lines go under.</summary>
    protected static T CreatePage<T>(string name, Transform parent, out Transform page) where T : SkillDetailsPage, new()
    {
        var view = UIFactory.ViewRoot<T>(name, parent);
        page = UIFactory.Content(view);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        (view.imgSkillRarity, view.imgSkillIcon, view.txtSkillName, view.txtSkillRarity, view.imgStars) = SkillDetailsParts.Head(page);
        view.emptyStarSprite = SkillDetailsParts.EmptyStar;
        view.filledStarSprite = SkillDetailsParts.FilledStar;
        return view;
    }

    /// <summary>The cool-down line with its top edge at <paramref name="top"/>, and the unlock hint at <paramref name="hintTop"/>.</summary>
    protected void BuildCooldownAndHint(Transform page, float top, float hintTop)
    {
        SkillDetailsParts.Line(page, "CooldownTitle", top, 56f, UITheme.BodySize, UITheme.TextDim).text = "Cooldown";
        txtSkillCooldown = SkillDetailsParts.Line(page, "Cooldown", top, 56f, UITheme.BodySize, UITheme.Text, TextAnchor.UpperRight);
        txtSkillUnlockInfo = SkillDetailsParts.Line(page, "UnlockInfo", hintTop, 56f, UITheme.BodySize, UITheme.BadText, TextAnchor.MiddleCenter);
    }

    public void UpdatePlayerSkillInfo(PlayerSkill skill)
    {
        var so = skill.soSkill;
        if (so == null) return;
        SkillDetailsParts.FillHead(soItemGlobalSettings, so, imgSkillRarity, imgSkillIcon, txtSkillName, txtSkillRarity);
        UpdateDescriptions(so, SkillDetailsParts.ShownLevel(inventory, so, skill));
        if (txtSkillCooldown != null) txtSkillCooldown.text = SkillDetailsParts.Cooldown(so);
        UpdateStars(skill);
        UpdateUnlockInfo(skill);
    }

    /// <summary>Writes the page's descriptions of <paramref name="so"/> for the player's <paramref name="level"/>.</summary>
    protected abstract void UpdateDescriptions(SOSkill so, int level);

    public void UpdateStars(PlayerSkill skill) => SkillDetailsParts.Stars(soItemGlobalSettings, imgStars, skill);

    public void UpdateUnlockInfo(PlayerSkill skill) => SkillDetailsParts.UnlockHint(txtSkillUnlockInfo, skill);
}
