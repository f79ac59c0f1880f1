using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The skill details' first page: the skill, what it does at the player's level, its cool-down and stars.</summary>
public class SkillDetailsInfoView : SkillDetailsPage
{
    public Text? txtSkillDescription;

    public static SkillDetailsInfoView Create(Transform parent)
    {
        var view = CreatePage<SkillDetailsInfoView>("InfoPage", parent, out var page);
        SkillDetailsParts.Line(page, "DescriptionTitle", -320f, 50f, UITheme.SmallSize, UITheme.Accent).text = "Effect";
        view.txtSkillDescription = SkillDetailsParts.Line(page, "Description", -380f, 200f, UITheme.BodySize, UITheme.Text);
        view.BuildCooldownAndHint(page, -610f, -700f);
        return view;
    }

    /// <summary>The description of <paramref name="so"/> as a level-1 skill of the player's would read.</summary>
    public void UpdateDescription(SOSkill so) => UpdateDescriptions(so, SkillDetailsParts.ShownLevel(inventory, so, new PlayerSkill { soSkill = so, level = 1 }));

    protected override void UpdateDescriptions(SOSkill so, int level)
    {
        if (txtSkillDescription != null) txtSkillDescription.text = SkillTexts.Describe(so, level);
    }
}
