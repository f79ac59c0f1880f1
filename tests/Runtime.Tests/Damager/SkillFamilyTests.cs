using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Damager;

public sealed class SkillFamilyTests
{
    // The two families share their base's code, not its events: a sound or an inventory request of one family
    // reaching the other's listeners would play twice or hand one family the other's inventory.
    [Fact]
    public void Each_skill_family_hears_only_its_own_sounds_and_inventory_requests()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        Skill.OnSFXTriggered += (_, code, _) => heard.Add($"data sound {code}");
        SkillOld.OnSFXTriggered += (_, code, _) => heard.Add($"class sound {code}");
        Skill.OnGetInventory += _ => heard.Add("data inventory");
        SkillOld.OnGetInventory += _ => heard.Add("class inventory");

        new GameObject("data").AddComponent<Skill>().TriggerSkillSFX(0, 1, SFXType.Skill);
        new GameObject("class").AddComponent<SkillOld>().TriggerSkillSFX(0, 2, SFXType.Skill);
        StaticEvents.Handlers<Action<Action<Inventory>>>(typeof(SkillOld), "OnGetInventory")?.Invoke(_ => { });

        Assert.Equal(new[] { "data sound 1", "class sound 2", "class inventory" }, heard);
    }
}
