using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.PlayThrough;

public sealed partial class PlayThroughBot
{
    /// <summary>Screens that come up by themselves and wait for the player: a reward to take, a notice to confirm.</summary>
    private static readonly string[] OfferScreens =
    {
        nameof(RewardScreenView), nameof(OfflineRewardView), nameof(LoginRewardView), nameof(UnlockInfoView), nameof(PromptView),
        nameof(StartNoticeView), nameof(RatingView), nameof(SummonResultView), nameof(SummonRewardsView), "DungeonEndScreenView",
        nameof(DeradedaraduEndScreenView),
    };

    /// <summary>The buttons a player presses on such a screen, the one that takes the most first.</summary>
    private static readonly string[] TakeButtons = { "BtnClaimAll", "BtnClaim", "BtnConfirm", "BtnAction", "BtnReturn", "BtnClose", "BtnLater", "BtnNo" };

    /// <summary>The buttons that close a screen without doing anything else.</summary>
    private static readonly string[] CloseButtons = { "BtnClose", "BtnBack", "BtnReturn", "BtnConfirm" };

    /// <summary>Takes what a screen in front offers; true when something was tapped.</summary>
    private bool TakeOffer()
    {
        foreach (var view in pointer.Views())
        {
            // What a search of the active objects alone would have found.
            if (!EngineObject.IsAlive(view) || !EngineObject.IsAlive(view.gameObject) || !view.gameObject.activeInHierarchy) continue;
            if (!view.IsOpened || Array.IndexOf(OfferScreens, view.GetType().Name) < 0) continue;
            if (ButtonOf(view, TakeButtons) is not { } button) continue;
            Note($"took {view.GetType().Name} by {button.name}");
            pointer.Tap(button);
            var claimed = button.name is "BtnClaim" or "BtnClaimAll";
            Taken?.Invoke(view, claimed);
            return true;
        }
        return false;
    }

    /// <summary>Game seconds between two looks at the red dots of the missions and the mail.</summary>
    private const float RoundSeconds = 300f;
    private double nextRound;

    private static bool Lit(GameObject button) => button.GetComponentsInChildren<UINotification>().Any(n => n.IsLit);

    /// <summary>Now and then, the buttons whose red dot says something waits: the missions and the mail, claimed whole.</summary>
    private bool CollectWaitingRewards()
    {
        if (Now < nextRound) return false;
        nextRound = Now + RoundSeconds;
        var any = false;
        if (EngineObject.FindFirstObjectByType<Game.Scenes.WalkthroughBuilder>()?.openMissions is { } missions && Lit(missions.gameObject) && Pointer.Reaches(missions.gameObject))
            any |= ClaimAllOn(missions.gameObject, UIManager.GetView<MissionView>(), null);
        var hud = UIManager.GetView<TopRightHUDView>();
        if (hud?.btnMail is { } mail && !mail.IsLocked && Lit(mail.gameObject))
            any |= ClaimAllOn(mail.gameObject, hud.mailView, hud.btnHMenu?.gameObject);
        return any;
    }

    /// <summary>Opens a screen by its button (through its menu first when the button is folded away), claims all on each tab, and closes it.</summary>
    private bool ClaimAllOn(GameObject opener, View? screen, GameObject? menu)
    {
        if (screen == null) return false;
        if (!Pointer.Reaches(opener) && menu != null && Pointer.Reaches(menu)) Tap(menu);
        if (!RunUntil(() => Pointer.Reaches(opener), 3f)) return false;
        Tap(opener);
        if (!RunUntil(() => screen.IsOpened, 3f)) return false;
        pointer.RunSeconds(1f);
        var tabs = screen is MissionView m ? m.tglMissionTabs.Cast<CustomInput>().ToArray() : Array.Empty<CustomInput>();
        for (var i = -1; i < tabs.Length; i++)
        {
            if (i >= 0 && Pointer.Reaches(tabs[i].gameObject)) Tap(tabs[i].gameObject);
            pointer.RunSeconds(0.5f);
            if (ButtonOf(screen, new[] { "BtnClaimAll" }) is { } claim && claim.GetComponent<CustomButton>() is { IsInteractable: true })
            {
                Note($"claimed all on {screen.GetType().Name}");
                Tap(claim);
                pointer.RunSeconds(1f);
                while (TakeOffer()) pointer.RunSeconds(0.5f);
            }
        }
        if (ButtonOf(screen, CloseButtons) is { } close) Tap(close);
        if (menu != null && UIManager.GetView<TopRightHUDView>() is { IsExtended: true } && Pointer.Reaches(menu)) Tap(menu);
        return true;
    }

    /// <summary>The first reachable button of the view, by the order of the names.</summary>
    private static GameObject? ButtonOf(View view, string[] names)
    {
        var buttons = view.GetComponentsInChildren<CustomButton>();
        foreach (var name in names)
            foreach (var b in buttons)
                if (b.name == name && !b.IsLocked && Pointer.Reaches(b.gameObject)) return b.gameObject;
        return null;
    }

    /// <summary>How to close the screen that <paramref name="cover"/> belongs to: its close button, or its bottom tab.</summary>
    private static GameObject? CloseControlOf(GameObject cover)
    {
        for (var t = cover.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<View>() is not { } view || !view.IsOpened) continue;
            if (ButtonOf(view, CloseButtons) is { } close) return close;
        }
        var menu = UIManager.Instance?.TypedBottomMenuView;
        if (menu != null && menu.OpenPageIndex >= 0 && menu.Tab(menu.OpenPageIndex) is { } tab && Pointer.Reaches(tab.gameObject)) return tab.gameObject;
        return null;
    }
}
