using System.Numerics;
using Ziradodu.Dovozovo.PlayThrough;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// The play-through bot's own rules: on a game with a fault a player would trip over, it stops and says why,
/// rather than playing through what a player could not see.
/// </summary>
[Trait("Category", "Slow")]
public sealed class PlayThroughBotRulesTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose()
    {
        Input.source = null;
        f.Dispose();
    }

    /// <summary>An opaque box drawn over the object's place, last on the main canvas, taking no presses.</summary>
    private static Image DrawOver(GameObject over, Vector2 size)
    {
        var root = UIManager.Instance!.cnvMain!.transform;
        var box = UIFactory.Fill(UIFactory.Rect("Cover", root, UIFactory.Centre, Vector2.Zero, size), UITheme.Panel);
        box.raycastTarget = false;
        box.transform.position = over.transform.position;
        return box;
    }

    private static TutorialQuestView Panel => UIManager.GetView<TutorialQuestView>()!;

    private static void NotDrawn(Text? text) => text!.color = Color.clear;

    public static TheoryData<string, string> Faults => new()
    {
        // The first quests' arrow follows the panel out of the window.
        { "panel above the window", "outside the" },
        { "transparent arrow", "made no progress in 15 minutes, with no arrow to follow" },
        { "arrow picture not drawn", "made no progress in 15 minutes, with no arrow to follow" },
        { "arrow under a dialog", "the guiding arrow is drawn under MainCanvas's Cover" },
        // Over the panel, and over the first quests' arrow where it points at the panel.
        { "opaque panel over the quest panel", "MainCanvas's Cover" },
        { "panel title and count not drawn", "the quest panel shows no quest title and count" },
        { "panel never updates", "1. Clear Stage 1-1" },
        { "reward label not drawn", "BtnConfirm \"\" (its label is not drawn)" },
        { "reward button with other words", "BtnConfirm \"Delete Save\"]" },
        { "reward shown and not paid", "as a reward, but the top's count of" },
        { "mission reward shown and not paid", "REWARDS after MISSIONS's \"CLAIM ALL\" showed " },
        { "login reward shown and not paid", " LOGIN showed " },
        { "gear reward shown and not paid", "as a reward, but the bag's count of it went only from 0 to 1: it was not paid" },
        // The counts at the top stand still while the missions screen is open, and catch up once it closes.
        { "top counts not following a claim under the missions screen", "REWARDS after MISSIONS's \"CLAIM ALL\" showed " },
        { "claim all that acts every second press", "MissionView's BtnClaimAll \"CLAIM ALL\" was pressed and no reward came up" },
    };


    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_a_player_would_trip_over_stops_the_bot_with_why(string fault, string message)
    {
        f.SignInAsGuestAndPlay();
        f.host.RunSeconds(2f);
        var arrow = TutorialManager.Instance!.defaultArrow!;
        switch (fault)
        {
            case "panel above the window":
                // The panel's whole screen moved up past the window's top edge, as a layout slip would put it.
                Panel.btnTutorialQuest!.transform.position += new Vector3(0f, 3000f, 0f);
                break;
            case "transparent arrow":
                arrow.GetComponent<Image>()!.color = Color.clear;
                break;
            case "arrow picture not drawn":
                // The arrow's place is still drawn, as a plain square: nothing points anywhere.
                arrow.GetComponent<Image>()!.sprite = null;
                break;
            case "arrow under a dialog":
                // Wherever the arrow is drawn, a box is drawn right after it, over it.
                EngineObject.Destroy(arrow.GetComponent<StaysInFront>()!);
                f.host.Step();
                // Just the arrow's size: what it points at stays in sight.
                var box = DrawOver(arrow, ((RectTransform)arrow.transform).rect.size);
                ScreenFault.Each(() =>
                {
                    if (box.transform.parent != arrow.transform.parent) box.transform.SetParent(arrow.transform.parent!, true);
                    box.transform.SetSiblingIndex(arrow.transform.GetSiblingIndex() + 1);
                    box.transform.position = arrow.transform.position;
                    ((RectTransform)box.transform).sizeDelta = ((RectTransform)arrow.transform).rect.size;
                    box.transform.localRotation = arrow.transform.localRotation;
                });
                break;
            case "opaque panel over the quest panel":
                DrawOver(Panel.btnTutorialQuest!.gameObject, new Vector2(720f, 220f));
                break;
            case "panel title and count not drawn":
                NotDrawn(Panel.txtQuestTitle);
                NotDrawn(Panel.txtQuestProgress);
                break;
            case "reward label not drawn":
                ScreenFault.On<RewardScreenView>(screen => screen.btnConfirm!.txtLabels![0].color = Color.clear);
                break;
            case "reward button with other words":
                ScreenFault.On<RewardScreenView>(screen => screen.btnConfirm!.txtLabels![0].text = "Delete Save");
                break;
            case "reward shown and not paid":
                // The quest's reward overstated on its panel and on its reward screen alike. The first quest is
                // reached by waiting, without following its arrow.
                arrow.GetComponent<Image>()!.color = Color.clear;
                ScreenFault.On<TutorialQuestView>(ScreenFault.Overstate);
                ScreenFault.On<RewardScreenView>(ScreenFault.Overstate);
                break;
            case "mission reward shown and not paid":
                // Every reward screen overstates; a quest's no longer shows what its panel showed, so the first
                // one checked is the missions' Claim All's.
                ScreenFault.On<RewardScreenView>(ScreenFault.Overstate);
                break;
            case "login reward shown and not paid":
            {
                // The day's login granted a little into the play, its reward screens overstating what each day gave.
                var at = f.host.clock.UtcNow + TimeSpan.FromSeconds(30);
                var granted = false;
                ScreenFault.Each(() =>
                {
                    if (granted || f.host.clock.UtcNow < at || LoginRewardManager.Instance is not { } logins) return;
                    granted = true;
                    logins.TryGiveLoginRewards();
                });
                ScreenFault.On<RewardScreenView>(ScreenFault.Overstate);
                break;
            }
            case "gear reward shown and not paid":
                // The third quest's weapon shown as 91 weapons on the panel and on its reward screen alike.
                ScreenFault.On<TutorialQuestView>(ScreenFault.OverstateGear);
                ScreenFault.On<RewardScreenView>(ScreenFault.OverstateGear);
                break;
            case "top counts not following a claim under the missions screen":
            {
                // What the top's gold and gems read when the missions screen opened, drawn over what the counters roll
                // to until it closes.
                string? gold = null, gems = null;
                ScreenFault.Late(() =>
                {
                    if (UIManager.Instance?.TypedCurrencyHUDView is not { TxtGold: { } g, TxtPremium1: { } p } hud) return;
                    if (UIManager.GetView<MissionView>() is { IsOpened: true }) (g.text, p.text) = (gold ??= g.text, gems ??= p.text);
                    else if (gold != null && Runtime.Database.PlayerData.Instance is { } player)
                    {
                        // Caught up once the screen is closed.
                        (gold, gems) = (null, null);
                        hud.UpdateGold(player.currentGold);
                        hud.UpdatePremiumCurrencyMain(player.currentPremium1Currency);
                    }
                });
                break;
            }
            case "claim all that acts every second press":
            {
                // The screen sets the button's action as it fills: each new one is wrapped to act every second time.
                Action? wrapped = null;
                var presses = 0;
                ScreenFault.On<MissionView>(screen =>
                {
                    if (screen.btnClaimAll is not { } claim || claim.OnClicked == wrapped) return;
                    var action = claim.OnClicked;
                    claim.OnClicked = wrapped = () =>
                    {
                        if (++presses % 2 == 0) action?.Invoke();
                    };
                });
                break;
            }
            case "panel never updates":
                TutorialQuestManager.OnQuestUpdated -= Panel.UpdateTutorialQuest;
                TutorialQuestManager.OnQuestProgressed -= Panel.UpdateProgress;
                break;
        }

        var result = new PlayThroughBot(f.host).Run(TimeSpan.FromMinutes(40), playing: true);

        Assert.False(result.passed, fault + ": the bot played on");
        Assert.True(result.failure.Contains(message, StringComparison.Ordinal), $"{fault}: expected \"{message}\" in: {result.failure}");
        // Every failure names what the player saw, pressed last and waited for.
        Assert.Contains("screens drawn: [", result.failure);
        Assert.Contains("last pressed", result.failure);
    }

    [Fact]
    public void A_small_badge_over_the_middle_of_the_quest_panel_leaves_the_rest_of_it_to_tap()
    {
        f.SignInAsGuestAndPlay();
        f.host.RunSeconds(2f);
        var panel = UIManager.GetView<TutorialQuestView>()!.btnTutorialQuest!;
        // A badge that takes presses of its own, over the panel's middle.
        var badge = UIFactory.Button("Badge", panel.transform.parent!, UIFactory.Centre, System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(60f, 60f), "!", UITheme.Danger, UITheme.SmallSize);
        badge.transform.position = panel.transform.position;

        var result = new PlayThroughBot(f.host, _ => { }).Run(TimeSpan.FromMinutes(5), playing: true);

        Assert.DoesNotContain("BtnTutorialQuest never became tappable", result.failure);
        Assert.Contains(result.trace, line => line.Contains("tap TutorialQuestView's BtnTutorialQuest", StringComparison.Ordinal));
    }
}
