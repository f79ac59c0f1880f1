using System.Collections;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Objects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// Waits for the game to reach play, gives the profile a mid-game state, then opens each screen of the gallery in
/// turn and has the renderer save a picture of it. Quits when done, or when the game does not get there in time.
/// </summary>
internal sealed class GalleryDriver : MonoBehaviour
{
    public const int StartFrameLimit = 1800;
    public const int SettleFrames = 45;
    // A screen settles for the time 45 frames take at 60 a second; on a slow virtual screen that is fewer frames,
    // but never fewer than these.
    private const int SettleMinFrames = 10;

    public string outputDirectory = ".";
    public Action<string>? requestScreenshot;
    /// <summary>Whether a screen is pictured by this run: a run may take a share of them.</summary>
    public Func<string, bool> inShare = _ => true;
    public readonly List<string> written = new();
    public string? failure;
    public readonly List<string> layoutProblems = new();
    public int layoutScreens;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        var frames = 0;
        // The start screen first: its panels are pictured on the title, then the gallery signs in as a guest.
        GameStartMenuManager? menu = null;
        while ((menu = FindFirstObjectByType<GameStartMenuManager>()) == null || !GameStartMenuManager.IsShown(menu.pnlStartGame) ||
               menu.btnGuestLogin == null || !menu.btnGuestLogin.gameObject.activeInHierarchy)
        {
            if (++frames > StartFrameLimit)
            {
                failure = "the start screen did not offer the sign-in";
                Application.Quit();
                yield break;
            }
            yield return null;
        }
        // Only a run that pictures the title's panels waits for the title to settle; the others sign in at once.
        if (TitleGalleryScreens.All.Any(g => inShare(g.name))) yield return Settle(SettleFrames * 3);
        foreach (var screen in TitleGalleryScreens.All)
        {
            if (!inShare(screen.name)) continue;
            Action? close = null;
            try { close = screen.open(menu); }
            catch (Exception e) { Debug.LogError($"[gallery] {screen.name} did not open: {e.Message}"); }
            yield return Settle(SettleFrames);
            yield return UntilStill();
            CheckLayout(screen.name, null);
            var path = Path.Combine(outputDirectory, screen.name + ".png");
            requestScreenshot?.Invoke(path);
            written.Add(path);
            yield return null;
            yield return null;
            close?.Invoke();
            yield return null;
        }
        if (!GalleryScreens.All.Any(g => inShare(g.name)))
        {
            Application.Quit();
            yield break;
        }
        // The gallery plays a returning player: the intro has its own picture, taken from the settings' replay.
        PlayerPrefs.SetInt(PlayerData.IsCutScenePlayeKeyInString, 1);
        menu.OnGuestLoginClicked();

        frames = 0;
        // Until the game's own set-up is done, and the managers waiting on it have begun: a scene built over frames
        // wakes and starts over frames, and a manager beginning after the seeding (the quest line) would take the
        // profile's seeded figures for a list it was never on.
        while (UIManager.Instance == null || !PlayerData.IsGetLocalDataFinished || PlayerData.Instance is { IsLoadSequenceRunning: true } || !GameManager.IsSetupDone)
        {
            if (++frames > StartFrameLimit)
            {
                failure = "the game did not reach the gameplay scene";
                Application.Quit();
                yield break;
            }
            yield return null;
        }
        yield return Settle(SettleFrames);
        SeedMidGameProfile(PlayerData.Instance!);
        // The title stays over the field while the start flow speaks; the gallery looks at the field.
        foreach (var canvas in FindObjectsByType<Canvas>())
            if (canvas.gameObject.name == "TitleCanvas") canvas.gameObject.SetActive(false);
        yield return Settle(SettleFrames * 3);
        // The quest line moves on the way the game moves it, so the screens hear of it: the tabs a player of quest
        // 40 has reached open, and the first quests' guiding arrow goes away.
        var quests = TutorialQuestManager.Instance;
        if (quests?.soTutorialQuestMain != null) quests.SetCurrentTutorialQuestInfo(quests.soTutorialQuestMain.curTutorialQuestIndex);
        yield return Settle(SettleFrames);
        // The fight is held still once the field is in view: a stage ending mid-gallery would fade the pictures
        // to black. Screens move on unscaled time, so they still open and settle.
        yield return WaitForClearField();
        Time.timeScale = 0f;

        var context = new GalleryContext(UIManager.Instance!);
        foreach (var screen in GalleryScreens.All)
        {
            if (!inShare(screen.name)) continue;
            View? opened = null;
            try { opened = screen.open(context); }
            catch (Exception e) { Debug.LogError($"[gallery] {screen.name} did not open: {e.Message}"); }
            if (screen.live) Time.timeScale = 1f;
            yield return Settle(SettleFrames);
            Time.timeScale = 0f;
            // A picture of a screen shows the field as it stands still, not the numbers and slashes of the moment
            // the fight was held (or of a live picture before it) frozen in the air.
            if (!screen.live) ClearFieldEffects();
            yield return WaitForClearField();
            yield return UntilStill();
            CheckLayout(screen.name, opened);
            var path = Path.Combine(outputDirectory, screen.name + ".png");
            requestScreenshot?.Invoke(path);
            written.Add(path);
            yield return null;
            yield return null;
            if (opened != null && opened != UIManager.Instance!.StageInfoHUDView) opened.Hide(false, ViewAnimationType.Disappear);
            foreach (var undo in context.afterPicture) undo();
            context.afterPicture.Clear();
            yield return null;
        }
        Application.Quit();
    }

    /// <summary>The layout check of the screen as it will be pictured; its problems are kept for the run's report.</summary>
    private void CheckLayout(string name, View? opened)
    {
        try
        {
            var frame = LayoutFrame.Capture();
            var front = opened != null && opened != UIManager.Instance?.StageInfoHUDView ? ScreenOf(opened) : null;
            layoutProblems.AddRange(LayoutCheck.Run(name, frame, front));
        }
        catch (Exception e)
        {
            layoutProblems.Add($"{name}: the layout check failed: {e.GetType().Name}: {e.Message}");
        }
        layoutScreens++;
    }

    // The name the check gives a widget's screen: its outermost view.
    private static string ScreenOf(View view)
    {
        var name = view.gameObject.name;
        for (var t = view.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<View>() != null) name = t.gameObject.name;
        return name;
    }

    /// <summary>Hands the fight's short-lived pieces (damage numbers, sparks, slashes) back to their pools.</summary>
    private static void ClearFieldEffects()
    {
        foreach (var text in FindObjectsByType<FloatingText>()) text.gameObject.SetActive(false);
        foreach (var piece in FindObjectsByType<Lifetime>()) piece.gameObject.SetActive(false);
    }

    /// <summary>Waits as long as <paramref name="frames"/> frames take at 60 a second, and that many frames at most.</summary>
    private static IEnumerator Settle(int frames)
    {
        var until = Time.realtimeSinceStartup + frames / 60f;
        for (var i = 0; i < frames && (i < SettleMinFrames || Time.realtimeSinceStartup < until); i++) yield return null;
    }

    /// <summary>
    /// Waits (six seconds at most) until the screens stop moving: their tweens have ended and what they reveal one
    /// by one (rewards, summons) is all shown, so the picture is of the settled screen.
    /// </summary>
    private static IEnumerator UntilStill()
    {
        // Still for most of a second and a few frames: a reveal may pause half a second between its steps.
        const int stillFrames = 6;
        const float stillSeconds = 0.8f;
        var until = Time.realtimeSinceStartup + 6f;
        long last = 0;
        var still = 0;
        var since = Time.realtimeSinceStartup;
        // A number counting towards its value moves no shape, but the picture must show where it ends.
        static bool Counting() => NumberCounterManager.Instance is { } c && IsAlive(c) && c.IsCounting;
        while ((still < stillFrames || Time.realtimeSinceStartup - since < stillSeconds || Counting()) && Time.realtimeSinceStartup < until)
        {
            var now = LayoutFrame.Capture().Signature();
            if (now == last) still++;
            else (still, since) = (0, Time.realtimeSinceStartup);
            last = now;
            yield return null;
        }
    }

    /// <summary>Waits (a few seconds at most) until the screen fade no longer covers the field.</summary>
    private static IEnumerator WaitForClearField()
    {
        for (var i = 0; i < 300; i++)
        {
            var fade = FadeInOutManager.Instance;
            var cover = fade != null && IsAlive(fade) && fade.isActiveAndEnabled && fade.pnlScreenFade != null && fade.pnlScreenFade.isActiveAndEnabled
                ? fade.pnlScreenFade.alpha
                : 0f;
            if (cover < 0.01f) yield break;
            yield return null;
        }
    }

    /// <summary>A player some hours in: levels, stages cleared and currencies to spend.</summary>
    private static void SeedMidGameProfile(PlayerData profile)
    {
        profile.AddLevel(24);
        profile.AddGold(1_250_000);
        profile.AddPremiumCurrency(3_400);
        profile.highestClearedChapter = Math.Max(profile.highestClearedChapter, 3);
        profile.highestClearedStageLevel = Math.Max(profile.highestClearedStageLevel, 18);
        if (profile.soTutorialQuestMain != null) profile.soTutorialQuestMain.curTutorialQuestIndex = Math.Max(profile.soTutorialQuestMain.curTutorialQuestIndex, 40);
        profile.AddVevodev(48_000);
        SeedStats(profile);
        // Some days of each login calendar claimed: the seven-day one on its fourth day, the month on its tenth.
        for (var i = 0; i < profile.activeLoginRewardDatas.Count; i++)
        {
            var days = profile.activeLoginRewardDatas[i].SOLoginReward?.loginRewardData.loginRewardDayDatas.Length ?? 0;
            profile.activeLoginRewardDatas[i].totalDaysClaimed = Math.Max(profile.activeLoginRewardDatas[i].totalDaysClaimed, days <= 7 ? 4 : 10);
        }
        SeedItems(profile.inventory);
        GalleryParty.SeedCompanions(profile);
    }

    /// <summary>
    /// What 24 levels and some hours of gold bought: the attack, defence and health upgrades, and the stat points
    /// of the levels spent on them (so the level-up page has none left over that the player never used).
    /// </summary>
    private static void SeedStats(PlayerData profile)
    {
        var bought = new[] { (StatusType.Attack, 60, 12), (StatusType.Hp, 50, 8), (StatusType.Defense, 30, 4) };
        var spent = 0;
        foreach (var (type, upgrades, points) in bought)
        {
            var stat = profile.GetStatData(type);
            stat.upgradeLevel = Math.Max(stat.upgradeLevel, upgrades);
            stat.levelUpLevel = Math.Max(stat.levelUpLevel, points);
            spent += points;
            profile.UpdateStatData(type, stat, false);
        }
        profile.CurrentStatPoints = Math.Max(0, profile.CurrentStatPoints - spent);
    }

    /// <summary>The first pieces of each kind found and merged a while, a few consumables in the bag.</summary>
    private static void SeedItems(Ziradodu.Dovozovo.Runtime.Database.Inventory? inventory)
    {
        if (inventory == null) return;
        foreach (var items in new[] { inventory.weaponItems, inventory.gloveItems, inventory.armorItems, inventory.helmetItems, inventory.skinItems })
            for (var i = 0; i < items.Length && i < 7; i++)
            {
                items[i].isUnlocked = true;
                items[i].level = Math.Max(items[i].level, 12 - i);
                items[i].item.itemCount = Math.Max(items[i].item.itemCount, (7 - i) * 3);
            }
        for (var i = 0; i < inventory.consumableItems.Length; i++)
            inventory.consumableItems[i].itemCount = Math.Max(inventory.consumableItems[i].itemCount, 2 + i * 3);
        if (inventory.weaponItems.Length > 3) inventory.equippedWeaponIndex = 3;
    }
}
