using Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// A cost written as owned over needed ("40/12", "120/1") reads like a fraction: every screen that writes one keeps
/// the key that says which number is which beside it.
/// </summary>
[Collection(ShippedContentCollection.Name)]
public class CostKeyTests
{
    public CostKeyTests(ShippedContentFixture content) => content.Enter();

    public static TheoryData<string> Screens => new() { "skill details", "item upgrade", "companion ascend", "grant roll", "auto roll", "nickname" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_owned_over_needed_cost_carries_its_key(string screen)
    {
        using var scene = new TestSupport.CanvasScene(new HeadlessHost());
        var (root, cost) = Build(scene.root, screen);
        var key = root.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.text == UIFactory.OwnedNeededKey);
        Assert.True(key != null, screen + " writes its cost without the key");
        // Beside the cost it explains: within a cost's height or two of it, not somewhere else on the page.
        var (k, c) = (WidgetBoxes.Box(key!.rectTransform), WidgetBoxes.Box(cost.rectTransform));
        var gap = MathF.Max(0f, MathF.Max(k.y0 - c.y1, c.y0 - k.y1));
        Assert.True(gap <= 2f * (c.y1 - c.y0), $"{screen}: the key stands {gap:0} units from its cost");
    }

    private static (Transform root, Text cost) Build(Transform parent, string screen)
    {
        switch (screen)
        {
            case "skill details":
                var skill = SkillDetailsView.Create(parent);
                return (skill.transform, skill.txtCosts[0]!);
            case "item upgrade":
                var item = InventoryItemDetailsUpgradeView.Create(parent);
                return (item.transform, item.txtUpgradeCost!);
            case "companion ascend":
                var companion = PartyDetailsView.Create(parent);
                return (companion.btnAscend!.transform, companion.txtAscendCost!);
            case "grant roll":
                var grant = PartyDetailsGrantView.Create(parent);
                return (grant.transform, grant.txtRollCost!);
            case "auto roll":
                var auto = PartyDetailsGrantAutoRollView.Create(parent);
                return (auto.transform, auto.txtRollCost!);
            default:
                var nickname = ChangeNicknameView.Create(parent);
                return (nickname.transform, nickname.txtChangeNicknameCost!);
        }
    }
}
