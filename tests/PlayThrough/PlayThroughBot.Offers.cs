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
        foreach (var view in EngineObject.FindObjectsByType<View>())
        {
            if (!view.IsOpened || Array.IndexOf(OfferScreens, view.GetType().Name) < 0) continue;
            if (ButtonOf(view, TakeButtons) is not { } button) continue;
            Note($"took {view.GetType().Name} by {button.name}");
            pointer.Tap(button);
            return true;
        }
        return false;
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
