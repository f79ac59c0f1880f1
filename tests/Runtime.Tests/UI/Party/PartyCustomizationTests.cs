/*
 * Checks how the costume cards on the party customization page are chosen. The test clicks open
 * and locked cards in turn and after each step compares the marked cards with the page's chosen
 * index, then hides and shows the page to see that the choice is kept.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Party;

public class PartyCustomizationTests : IDisposable
{
    private readonly PartyScreenFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Lists the positions of all equipped cards, so two marks at once would read "1,2" and fail,
    /// and no mark gives an empty text.
    /// </summary>
    private string Marked(PartyDetailsCustomizationView page) =>
        string.Join(",", page._partyCompanionCostumeSlots.Select((c, i) => c!.IsEquipped ? i.ToString() : null).Where(i => i != null));

    [Fact]
    public void One_open_card_is_marked_at_a_time_and_a_locked_card_changes_nothing()
    {
        var page = s.details.GetNestedView<PartyDetailsCustomizationView>()!;
        page.Show(false, ViewAnimationType.Disappear);
        s.host.Step();
        var cards = page._partyCompanionCostumeSlots;
        Assert.Equal("", Marked(page));
        Assert.True(cards[4]!.IsLocked);

        s.Click(cards[4]!.btnSlot); // locked, nothing chosen yet
        Assert.Equal(("", -1), (Marked(page), page.ChosenIndex));
        s.Click(cards[1]!.btnSlot);
        s.Click(cards[2]!.btnSlot);
        s.Click(cards[2]!.btnSlot);
        Assert.Equal(("2", 2), (Marked(page), page.ChosenIndex));
        s.Click(cards[5]!.btnSlot);
        Assert.Equal("2", Marked(page));

        page.Hide(false, ViewAnimationType.Disappear);
        page.Show(false, ViewAnimationType.Disappear);
        Assert.Equal(("2", 2), (Marked(page), page.ChosenIndex));
    }
}
