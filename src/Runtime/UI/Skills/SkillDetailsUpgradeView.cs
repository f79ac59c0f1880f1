/*
 * Builds the upgrade page and writes a skill's effect at two neighbouring levels. Create lays out
 * the lines and keeps references to the two descriptions, since the titles stay fixed.
 * UpdateDescriptions then fills both through UpdateDescription, passing the given level and the
 * one after it.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The skill details' upgrade page: what the skill does now and what it will do at the next level.</summary>
public class SkillDetailsUpgradeView : SkillDetailsPage
{
    public const string MaxLevelLabel = "(Max Level)";

    public Text? txtSkillCurLevelDescription, txtSkillNextLevelDescription;

    public static SkillDetailsUpgradeView Create(Transform parent)
    {
        var view = CreatePage<SkillDetailsUpgradeView>("UpgradePage", parent, out var page);
        SkillDetailsParts.Line(page, "CurrentTitle", -320f, 50f, UITheme.SmallSize, UITheme.Accent).text = "Now";
        view.txtSkillCurLevelDescription = SkillDetailsParts.Line(page, "CurrentDescription", -375f, 140f, UITheme.BodySize, UITheme.Text);
        SkillDetailsParts.Line(page, "NextTitle", -530f, 50f, UITheme.SmallSize, UITheme.GoodText).text = "Next level";
        view.txtSkillNextLevelDescription = SkillDetailsParts.Line(page, "NextDescription", -585f, 140f, UITheme.BodySize, UITheme.Text);
        view.BuildCooldownAndHint(page, -745f, -815f);
        return view;
    }

    protected override void UpdateDescriptions(SOSkill so, int level)
    {
        UpdateDescription(txtSkillCurLevelDescription, so, level);
        UpdateDescription(txtSkillNextLevelDescription, so, level + 1);
    }

    public void UpdateDescription(Text? text, SOSkill so, int level)
    {
        // The label replaces a description only past the top level: with maxLevel 5 and level 5,
        // the first line describes level 5 and the second, asked for level 6, shows the label.
        if (text != null) text.text = level > so.maxLevel ? MaxLevelLabel : SkillTexts.Describe(so, level);
    }
}
