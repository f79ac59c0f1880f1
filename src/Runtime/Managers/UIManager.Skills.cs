namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    /// <summary>
    /// The hero's skill timers as the cool-down display reads them: seconds left and each skill's full cool-down,
    /// index by index. The battle units fill it in; without them nothing cools down.
    /// </summary>
    public Func<int, (float remaining, float coolDown)>? skillCooldownAt;
    public Func<int>? skillCount;

    /// <summary>The skill slots the bottom HUD shows; only those indices are displayed.</summary>
    public int skillSlotCount;

    /// <summary>Share of a cool-down still to run, for the slot's dial.</summary>
    public static float CooldownFill(float remaining, float coolDown) => remaining > 0f && coolDown > 0f ? Math.Clamp(remaining / coolDown, 0f, 1f) : 0f;

    public void UpdateSkillCooldownProgressBars()
    {
        if (skillCooldownAt == null) return;
        var n = Math.Min(skillCount?.Invoke() ?? 0, skillSlotCount);
        for (var i = 0; i < n; i++)
        {
            var (remaining, coolDown) = skillCooldownAt(i);
            SkillCooldownFillChanged?.Invoke(i, CooldownFill(remaining, coolDown));
        }
    }

    public void UpdateSkillCooldownTexts()
    {
        if (!isAnySkillCoolingDown || skillCooldownAt == null) return;
        var n = Math.Min(skillCount?.Invoke() ?? 0, skillSlotCount);
        for (var i = 0; i < n; i++)
        {
            var (remaining, _) = skillCooldownAt(i);
            SkillCooldownTextChanged?.Invoke(i, remaining > 0f ? remaining : 0f);
        }
    }

    /// <summary>A skill was cast: its slot shows the cool-down until it ends.</summary>
    public void OnSkillUsed(int slot)
    {
        isAnySkillCoolingDown = true;
        UpdateSkillCooldownTexts();
    }

    /// <summary>A cool-down ended; the display stops once none runs.</summary>
    public void OnSkillCooldownFinished(int slot)
    {
        if (skillCooldownAt == null) { isAnySkillCoolingDown = false; return; }
        var n = skillCount?.Invoke() ?? 0;
        for (var i = 0; i < n; i++)
            if (skillCooldownAt(i).remaining > 0f) return;
        isAnySkillCoolingDown = false;
    }

    /// <summary>The bottom HUD's skill slots follow these: slot index and dial fill, slot index and seconds left (0: no text).</summary>
    public Action<int, float>? SkillCooldownFillChanged { get; set; }
    public Action<int, float>? SkillCooldownTextChanged { get; set; }
}
