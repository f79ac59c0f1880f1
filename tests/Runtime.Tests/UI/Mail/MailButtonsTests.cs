/*
 * Checks which mailbox buttons can be pressed, or are shown at all, for different mixes of claimed
 * and unclaimed letters. Each test puts letters straight into the mailbox's list, then either
 * redraws the list or opens the reading pane on one letter, and reads the state of the buttons.
 * xUnit builds a new instance for each case, so no letters carry over from one case to the next.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Mail;

/// <summary>The mailbox's buttons answer only when they have something to do, and a claimed letter offers no claim.</summary>
public sealed class MailButtonsTests : IDisposable
{
    private readonly OpenMailbox box = new();
    private UITestScene scene => box.scene;
    private MailView view => box.view;

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Each letter carries the same 100 gold, so cases differ only in the claimed flag, which also
    /// sets the read flag.
    /// </summary>
    private static MailContent Letter(int id, bool claimed) => new()
    {
        ID = id, Title = "Letter " + id, IsHaveReward = true, IsClaimed = claimed, IsRead = claimed,
        RewardItems = new[] { new RewardItem(RewardItemType.Gold, 0, 0, 100, 0) },
    };

    [Theory]
    [InlineData(new bool[0], false, false)]
    [InlineData(new[] { false }, true, false)]
    [InlineData(new[] { true }, false, true)]
    [InlineData(new[] { true, false }, true, true)]
    public void Claim_all_and_clear_claimed_are_pressable_only_with_mail_they_act_on(bool[] claimed, bool claimAll, bool clear)
    {
        // The position becomes the ID: { true, false } gives a claimed letter 0 and an unclaimed
        // letter 1, so both buttons have work.
        view.mailBox!.mailContents = claimed.Select((c, i) => Letter(i, c)).ToList();
        view.RefreshMailPanels();

        Assert.Equal(claimAll, view.mailReadView!.btnClaimAll!.IsInteractable);
        Assert.Equal(clear, view.mailReadView.btnDeleteReadMail!.IsInteractable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_letter_offers_its_claim_only_while_it_is_unclaimed(bool claimed)
    {
        var letter = Letter(0, claimed);
        view.mailBox!.mailContents = new() { letter };
        var read = view.mailReadView!;
        read.MailContent = letter;
        read.Show(false, ViewAnimationType.Custom);
        scene.host.Step();

        Assert.Equal(!claimed, read.btnClaimOneMail!.gameObject.activeSelf);
        Assert.True(read.btnBackReadMail!.gameObject.activeSelf);
        Assert.Equal(claimed, read.pnlRewardClaimed!.activeSelf);
    }
}
