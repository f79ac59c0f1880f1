using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Managers;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Skills;

/// <summary>
/// The inventory fixture's profile, three skills and manager, with the skills page, the skill details and the
/// collection book built on a canvas of the same frame loop. Nothing redraws the screens after a rule ran (that
/// is the UI manager's part, tested in the running game): a test calls the refresh it needs.
/// </summary>
internal sealed class SkillScreenFixture : IDisposable
{
    public readonly InventoryFixture inv;
    public readonly SkillsView skills;
    public readonly SkillDetailsView details;
    public readonly ZadIreDetailsView book;
    public readonly List<UnlockInfoData> notices = new();

    public HeadlessHost host => inv.f.host;
    public PlayerSkill[] records => inv.inv.playerSkills;

    public SkillScreenFixture()
    {
        ClearScreenEvents();
        inv = new InventoryFixture();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        skills = SkillsView.Create(canvas.transform);
        skills.soItemGlobalSettings = inv.items;
        details = SkillDetailsView.Create(canvas.transform);
        skills.skillDetailsView = details;
        book = ZadIreDetailsView.Create(canvas.transform);
        SkillsView.OnUnlockInfoTriggeredEvent += notices.Add;
        host.Step(2);
    }

    private static void ClearScreenEvents()
    {
    }

    /// <summary>A tap as the pointer makes it: enter, down, up, click, exit.</summary>
    public void Tap(CustomInput? control) => Utils.Taps.Tap(control);

    public PlayerSkill Own(int index, int level = 1, int books = 0)
    {
        var s = records[index];
        (s.isUnlocked, s.level, s.skillBookCount) = (true, level, books);
        return s;
    }

    public void Dispose()
    {
        ClearScreenEvents();
        inv.Dispose();
    }
}
