using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The skill details' upgrade page: what the skill does now and what it will do at the next level.</summary>
public class SkillDetailsUpgradeView : View
{
    public const string MaxLevelLabel = "(Max Level)";

    public SOItemGlobalSettings? soItemGlobalSettings;
    public Image? imgSkillIcon, imgSkillRarity;
    public Image[] imgStars = Array.Empty<Image>();
    public Text? txtSkillName, txtSkillRarity, txtSkillCurLevelDescription, txtSkillNextLevelDescription, txtSkillCooldown, txtSkillUnlockInfo;
    public Sprite? emptyStarSprite, filledStarSprite;

    public static SkillDetailsUpgradeView Create(Transform parent)
    {
        var view = UIFactory.ViewRoot<SkillDetailsUpgradeView>("UpgradePage", parent);
        var page = UIFactory.Content(view);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        (view.imgSkillRarity, view.imgSkillIcon, view.txtSkillName, view.txtSkillRarity, view.imgStars) = SkillDetailsParts.Head(page);
        view.emptyStarSprite = SkillDetailsParts.EmptyStar;
        view.filledStarSprite = SkillDetailsParts.FilledStar;
        SkillDetailsParts.Line(page, "CurrentTitle", -320f, 50f, UITheme.SmallSize, UITheme.Accent).text = "Now";
        view.txtSkillCurLevelDescription = SkillDetailsParts.Line(page, "CurrentDescription", -375f, 140f, UITheme.BodySize, UITheme.Text);
        SkillDetailsParts.Line(page, "NextTitle", -530f, 50f, UITheme.SmallSize, UITheme.Primary).text = "Next level";
        view.txtSkillNextLevelDescription = SkillDetailsParts.Line(page, "NextDescription", -585f, 140f, UITheme.BodySize, UITheme.Text);
        SkillDetailsParts.Line(page, "CooldownTitle", -745f, 56f, UITheme.BodySize, UITheme.TextDim).text = "Cooldown";
        view.txtSkillCooldown = SkillDetailsParts.Line(page, "Cooldown", -745f, 56f, UITheme.BodySize, UITheme.Text, TextAnchor.UpperRight);
        view.txtSkillUnlockInfo = SkillDetailsParts.Line(page, "UnlockInfo", -815f, 56f, UITheme.BodySize, UITheme.Danger, TextAnchor.MiddleCenter);
        return view;
    }

    public void UpdatePlayerSkillInfo(PlayerSkill skill)
    {
        var so = skill.soSkill;
        if (so == null) return;
        SkillDetailsParts.FillHead(soItemGlobalSettings, so, imgSkillRarity, imgSkillIcon, txtSkillName, txtSkillRarity);
        var level = SkillDetailsParts.ShownLevel(inventory, so, skill);
        UpdateDescription(txtSkillCurLevelDescription, so, level);
        UpdateDescription(txtSkillNextLevelDescription, so, level + 1);
        if (txtSkillCooldown != null) txtSkillCooldown.text = SkillDetailsParts.Cooldown(so);
        UpdateStars(skill);
        UpdateUnlockInfo(skill);
    }

    public void UpdateDescription(Text? text, SOSkill so, int level)
    {
        if (text != null) text.text = level > so.maxLevel ? MaxLevelLabel : SkillTexts.Describe(so, level);
    }

    public void UpdateStars(PlayerSkill skill) => SkillDetailsParts.Stars(soItemGlobalSettings, imgStars, skill);

    public void UpdateUnlockInfo(PlayerSkill skill) => SkillDetailsParts.UnlockHint(txtSkillUnlockInfo, skill);
}
