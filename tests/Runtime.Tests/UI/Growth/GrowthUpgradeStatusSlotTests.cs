/*
 * Tests one growth row by itself, without the growth screen or a profile. A single attack row with
 * an upgrade and a reset button is built on a test scene, and the tests feed it state through its
 * update methods, then read its texts, colours, buttons and lock. The row is handed the level,
 * funds, cost and requirement in each call, so what it shows depends on the last update, and
 * several tests update it repeatedly to catch leftovers from the state before.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using static Ziradodu.Dovozovo.Runtime.Tests.UI.WidgetBoxes;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Growth;

public sealed class GrowthUpgradeStatusSlotTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly GrowthUpgradeStatusSlot row;

    public GrowthUpgradeStatusSlotTests()
    {
        row = GrowthUpgradeStatusSlot.Create(scene.root, StatusType.Attack, "Attack", Vector2.Zero, new Vector2(980f, 150f), true, true, "Upgrade");
        scene.host.Step();
    }

    public void Dispose() => scene.Dispose();

    private static Requirement Needs(RequirementType type, float value) => new() { requirementType = type, value = value };

    [Theory]
    // level, max, funds, cost: button shown, interactable, max mark, price colour (white 1 / red 0), dot
    [InlineData(3, 10, 500UL, 500UL, true, true, false, true, true)]
    [InlineData(3, 10, 499UL, 500UL, true, false, false, false, false)]
    [InlineData(10, 10, 9000UL, 500UL, false, false, true, true, false)]
    [InlineData(12, 10, 0UL, 0UL, false, false, true, true, false)]
    public void An_open_row_greys_its_button_by_funds_and_marks_the_top_level(int level, int max, ulong funds, ulong cost,
        bool buttonShown, bool interactable, bool maxShown, bool white, bool dot)
    {
        row.UpdateStatusValue(true, 5, max, 1f, 10_000, 1, default); // start from a lit, interactable row
        // Funds equal to the cost are enough, and one less is not. At or above the highest level
        // the button gives way to the max mark, and the price stays white whatever the funds.
        row.UpdateStatusValue(true, level, max, 12.5f, funds, cost, default);

        Assert.Equal(buttonShown, row.btnUpgradeStatus!.gameObject.activeSelf);
        // A hidden button's state is left unchecked, as it cannot be pressed.
        if (buttonShown) Assert.Equal(interactable, row.btnUpgradeStatus.isInteractable);
        Assert.Equal(maxShown, row.txtMaxLevel!.gameObject.activeSelf);
        Assert.Equal(white ? GrowthUpgradeStatusSlot.AffordableColor : GrowthUpgradeStatusSlot.UnaffordableColor, row.txtUpgradeCost!.color);
        // The dot is lit in the one case where the upgrade can be bought, and goes out at the top
        // level even with 9000 in funds.
        Assert.Equal(dot, row.uiNotification!.IsLit);
        Assert.Equal(level.ToString(), row.txtStatusLevel!.text);
        Assert.Equal("12.5", row.txtStatusValue!.text);
        Assert.False(row.lockedIndicatorGO!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_rows_requirement_stands_where_its_buttons_were_clear_of_the_name_and_values(bool withReset)
    {
        // The two flags are opposites, so the theory covers a row with one kind of button and then
        // the other. The long name and the lower height of 118 leave the requirement little room.
        var shaped = GrowthUpgradeStatusSlot.Create(scene.root, StatusType.Hp, "Movement Speed", Vector2.Zero, new Vector2(980f, 118f), !withReset, withReset, "+1");
        scene.host.Step();
        // A three-digit level makes the requirement text longer than the level 10 used elsewhere.
        shaped.UpdateStatusValue(false, 0, 10, 1f, 0, 1, Needs(RequirementType.PlayerLevel, 150f));
        var label = shaped.txtUnlockRequirement!;
        var at = Box(label.rectTransform);
        // Limited to texts directly under the row. Captions inside the buttons are left out, since
        // the requirement takes the buttons' place and may lie over them.
        foreach (var text in shaped.GetComponentsInChildren<Ziradodu.Engine.Text>().Where(t => t != label && t.transform.parent == shaped.transform))
            Assert.False(Overlap(at, Box(text.rectTransform)), $"the requirement lies over {text.name}");
        // At its smallest size the longest requirement still fits its place, on two lines at most.
        label.fontSize = label.fontSizeMin;
        // The preferred height is what the text needs at the size just set, and the rectangle's
        // height is what it has.
        Assert.True(label.preferredHeight <= label.rectTransform.rect.height, "the requirement does not fit where the buttons were");
    }

    [Fact]
    public void A_locked_row_names_its_requirement_and_hides_its_buttons_unless_it_has_none()
    {
        // The pairs cover how a requirement is worded: a whole number loses its decimals, 2.5
        // keeps them, and a type without a name of its own shows the bare number.
        foreach (var (type, value, text) in new[]
                 {
                     (RequirementType.PlayerLevel, 10f, "PLAYER Lv. 10 Required"), (RequirementType.Premium1, 300f, "RUBY 300 Required"),
                     (RequirementType.Premium2, 2.5f, "EMERALD 2.5 Required"), (RequirementType.AtkUpgradeLevel, 100f, "ATK Lv. 100 Required"),
                     (RequirementType.CanNotBeFulfilled, 1f, "1 Required"),
                 })
        {
            row.UpdateStatusValue(false, 0, 10, 1f, 10_000, 1, Needs(type, value));
            Assert.Equal(text, row.txtUnlockRequirement!.text);
            Assert.True(row.txtUnlockRequirement.gameObject.activeSelf);
            Assert.True(row.lockedIndicatorGO!.activeSelf);
            Assert.False(row.btnUpgradeStatus!.gameObject.activeSelf);
            Assert.False(row.btnResetStatus!.gameObject.activeSelf);
            Assert.False(row.txtMaxLevel!.gameObject.activeSelf);
        }

        // Locked with no requirement: the buttons stay, the text is left as it was.
        row.UpdateStatusValue(false, 0, 10, 1f, 10_000, 1, default);
        Assert.True(row.btnUpgradeStatus!.gameObject.activeSelf);
        Assert.True(row.btnResetStatus!.gameObject.activeSelf);
        // This text is left from the last pass of the loop above, which shows that an empty
        // requirement does not overwrite it.
        Assert.Equal("1 Required", row.txtUnlockRequirement!.text);

        // Opened again, the lock goes.
        row.UpdateStatusValue(true, 0, 10, 1f, 10_000, 1, Needs(RequirementType.PlayerLevel, 10));
        Assert.False(row.lockedIndicatorGO!.activeSelf);
        Assert.False(row.txtUnlockRequirement.gameObject.activeSelf);
        Assert.True(row.btnUpgradeStatus.gameObject.activeSelf);
    }

    [Fact]
    public void Percentages_show_a_hundred_times_the_value_and_the_reset_needs_a_level()
    {
        // 0.05 * 100 gives 5%. The level is 0, so there is nothing to reset and that button is
        // greyed.
        row.UpdatePercentageStatusValue(true, 0, 10, 0.05f, 1, 1, default);
        Assert.Equal("5%", row.txtStatusValue!.text);
        Assert.False(row.btnResetStatus!.isInteractable);
        row.UpdatePercentageStatusValue(true, 2, 10, 0.125f, 1, 1, default);
        Assert.Equal("12.5%", row.txtStatusValue.text);
        Assert.True(row.btnResetStatus.isInteractable);
        // A level times a small step, as the content's rates are made.
        row.UpdatePercentageStatusValue(true, 5, 10, 0f + 0.001f * 5, 1, 1, default);
        Assert.Equal("0.5%", row.txtStatusValue.text);
        row.UpdatePercentageStatusValue(true, 7, 10, 0f + 0.01f * 7, 1, 1, default);
        Assert.Equal("7%", row.txtStatusValue.text);
    }

    [Fact]
    public void Subscribing_again_replaces_the_action_and_unsubscribing_removes_it()
    {
        var clicks = new List<string>();
        row.SubscribeToUpgradeButtonOnClick(() => clicks.Add("first"));
        // If the actions were added up instead of replaced, one click would record both first and
        // second.
        row.SubscribeToUpgradeButtonOnClick(() => clicks.Add("second"));
        row.SubscribeToResetButtonOnClick(() => clicks.Add("reset"));
        // Level 1 of 10 with funds of 10 against a cost of 1 makes both buttons live: the upgrade
        // can be paid for and there is a level to reset.
        row.UpdateStatusValue(true, 1, 10, 1f, 10, 1, default);
        GrowthScreenFixture.Click(row.btnUpgradeStatus);
        GrowthScreenFixture.Click(row.btnResetStatus);
        Assert.Equal(new[] { "second", "reset" }, clicks);

        row.UnsubscribeFromUpgradeButtonOnClick();
        row.UnsubscribeFromResetButtonOnClick();
        // The row has not been updated since, so the buttons are still live, and the unchanged
        // count comes from the removed actions.
        GrowthScreenFixture.Click(row.btnUpgradeStatus);
        GrowthScreenFixture.Click(row.btnResetStatus);
        Assert.Equal(2, clicks.Count);
        Assert.Null(row.OnBtnUpgradeStatusClicked);
    }
}
