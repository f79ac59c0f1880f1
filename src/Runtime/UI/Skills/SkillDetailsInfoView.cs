using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The skill details' first page: the skill, what it does at the player's level, its cool-down and stars.</summary>
public class SkillDetailsInfoView : View
{
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Image? imgSkillIcon, imgSkillRarity;
    public Image[] imgStars = Array.Empty<Image>();
    public Text? txtSkillName, txtSkillRarity, txtSkillDescription, txtSkillCooldown, txtSkillUnlockInfo;
    public Sprite? emptyStarSprite, filledStarSprite;

    public static SkillDetailsInfoView Create(Transform parent)
    {
        var view = UIFactory.ViewRoot<SkillDetailsInfoView>("InfoPage", parent);
        var page = UIFactory.Content(view);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        (view.imgSkillRarity, view.imgSkillIcon, view.txtSkillName, view.txtSkillRarity, view.imgStars) = SkillDetailsParts.Head(page);
        view.emptyStarSprite = SkillDetailsParts.EmptyStar;
        view.filledStarSprite = SkillDetailsParts.FilledStar;
        SkillDetailsParts.Line(page, "DescriptionTitle", -320f, 50f, UITheme.SmallSize, UITheme.Accent).text = "Effect";
        view.txtSkillDescription = SkillDetailsParts.Line(page, "Description", -380f, 200f, UITheme.BodySize, UITheme.Text);
        SkillDetailsParts.Line(page, "CooldownTitle", -610f, 56f, UITheme.BodySize, UITheme.TextDim).text = "Cooldown";
        view.txtSkillCooldown = SkillDetailsParts.Line(page, "Cooldown", -610f, 56f, UITheme.BodySize, UITheme.Text, TextAnchor.UpperRight);
        view.txtSkillUnlockInfo = SkillDetailsParts.Line(page, "UnlockInfo", -700f, 56f, UITheme.BodySize, UITheme.Danger, TextAnchor.MiddleCenter);
        return view;
    }

    public void UpdatePlayerSkillInfo(PlayerSkill skill)
    {
        var so = skill.soSkill;
        if (so == null) return;
        SkillDetailsParts.FillHead(soItemGlobalSettings, so, imgSkillRarity, imgSkillIcon, txtSkillName, txtSkillRarity);
        UpdateDescription(so, skill);
        if (txtSkillCooldown != null) txtSkillCooldown.text = SkillDetailsParts.Cooldown(so);
        UpdateStars(skill);
        UpdateUnlockInfo(skill);
    }

    public void UpdateDescription(SOSkill so) => UpdateDescription(so, new PlayerSkill { soSkill = so, level = 1 });

    private void UpdateDescription(SOSkill so, PlayerSkill record)
    {
        if (txtSkillDescription != null) txtSkillDescription.text = SkillTexts.Describe(so, SkillDetailsParts.ShownLevel(inventory, so, record));
    }

    public void UpdateStars(PlayerSkill skill) => SkillDetailsParts.Stars(soItemGlobalSettings, imgStars, skill);

    public void UpdateUnlockInfo(PlayerSkill skill) => SkillDetailsParts.UnlockHint(txtSkillUnlockInfo, skill);
}
