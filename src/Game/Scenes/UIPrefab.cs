using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The gameplay scene's screens on one canvas, with the UI manager that finds and feeds them. Screens built by
/// later features are added to <see cref="CreateScreens"/>; the manager finds them by their type.
/// </summary>
public static class UIPrefab
{
    public const int SortingOrder = 60;
    public const float BannerSeconds = 1.6f;

    public static UIManager Create() => SceneBuilder.AllAtOnce<UIManager>(CreateInSteps);

    /// <summary>The same, in parts a scene built over several frames runs one a frame; <paramref name="made"/> gets the manager.</summary>
    public static IEnumerable<object?> CreateInSteps(Action<UIManager> made)
    {
        var canvas = UiBuild.ScreenCanvas("MainCanvas", SortingOrder);
        View?[] screens = [];
        foreach (var step in CreateScreensInSteps(canvas.transform, s => screens = s)) yield return step;
        yield return null;
        var manager = canvas.gameObject.AddComponent<UIManager>();
        manager.cnvMain = canvas;
        manager.views = screens;
        ShopPrefab.Attach(manager);
        manager.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        yield return null;
        if (View.GetView<SettingsView>(screens) is { } settings)
        {
            // The idle check hides the interface through the settings screen's switch.
            manager.isUIEnabled = () => settings.IsEnableUI;
            manager.autoDisableUITimer = () => settings.AutoDisableUITimer;
            manager.disableUI = () => settings.SetEnableUI(false);
        }
        BodyViewSpots.Place(manager, (RectTransform)canvas.transform);
        yield return null;
        AvatarButton(canvas.transform, View.GetView<ChangeAvatarView>(screens));
        Banner(canvas.transform, manager);
        BossWarning(canvas.transform, manager);
        LegacyManager(canvas.transform);
        made(manager);
    }

    /// <summary>The top-level screens, back to front.</summary>
    public static View?[] CreateScreens(Transform root) =>
        SceneBuilder.AllAtOnce<View?[]>(made => CreateScreensInSteps(root, made));

    private static IEnumerable<object?> CreateScreensInSteps(Transform root, Action<View?[]> made)
    {
        var top = TopHUDView.Create(root);
        var stage = StageInfoHUDView.Create(root);
        var buffs = PlayerBuffView.Create(root);
        yield return null;
        var growth = GrowthScreensPrefab.Create(root);
        yield return null;
        InventoryView inventory = null!;
        foreach (var step in InventoryView.CreateInSteps(root, v => inventory = v)) yield return step;
        yield return null;
        InventoryViewOld inventoryOld = null!;
        foreach (var step in InventoryViewOld.CreateInSteps(root, v => inventoryOld = v)) yield return step;
        yield return null;
        var drops = StageDropView.Create(root);
        var avatarPicker = ChangeAvatarView.Create(root);
        yield return null;
        PartyView party = null!;
        foreach (var step in PartyScreensPrefab.CreateScreensInSteps(root, v => party = v)) yield return step;
        var bodies = new View?[] { growth, inventory, inventoryOld, drops, avatarPicker, party };
        yield return null;
        // The shop's screens lie under the pop-ups made below.
        View[] shop = [];
        foreach (var step in ShopPrefab.CreateScreensInSteps(root, s => shop = s)) yield return step;
        yield return null;
        var dungeons = DungeonScreensPrefab.CreateScreens(root);
        yield return null;
        View[] bottom = [];
        foreach (var step in BottomPrefab.CreateScreensInSteps(root, bodies.Concat(shop).Concat(dungeons).ToArray(), s => bottom = s)) yield return step;
        yield return null;
        // The top bar's paw button opens the ad buffs once its quest is passed.
        if (top.btnAdBuff != null && View.GetView<AdBuffView>(shop) is { } adBuffs)
            top.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = top.btnAdBuff, views = new View?[] { adBuffs }, triggerType = ViewTriggerType.Show } };
        var calendars = GameAssets.LoginRewardList.soLoginRewards
            .Select((c, i) => LoginRewardView.Create(root, c, "LoginRewardView_" + c.loginRewardData.loginRewardID)).ToArray();
        var topRight = top.GetNestedView<TopRightHUDView>()!;
        topRight.sevenDaysLoginRewardView = calendars.FirstOrDefault(c => c.CurSOLoginReward?.loginRewardData.loginRewardID == TopRightHUDView.SevenDaysLoginRewardID);
        topRight.dailyLoginRewardView = calendars.FirstOrDefault(c => c != topRight.sevenDaysLoginRewardView);
        yield return null;
        var mail = MailView.Create(root, GameAssets.Mail);
        mail.uiNotification = UINotification.Create((RectTransform)topRight.btnMail!.transform);
        topRight.mailView = mail;
        var player = top.GetNestedView<PlayerHUDView>()!;
        player.playerBuffView = buffs;
        var prompt = PromptView.Create(root);
        var nickname = ChangeNicknameView.Create(root);
        ClosesOnCancel(nickname);
        var profile = ProfileDetailsView.Create(root);
        profile.changeNicknameView = nickname;
        if (View.GetView<ChangeAvatarView>(bodies) is { } avatars)
        {
            profile.changeAvatarView = avatars;
            // The profile's picture is one of those the picker keeps showing the chosen avatar.
            if (profile.imgProfilePicture != null) avatars.imgAvatarProfiles = avatars.imgAvatarProfiles.Append(profile.imgProfilePicture).ToArray();
        }
        yield return null;
        var settings = SettingsView.Create(root);
        if (View.GetView<RatingView>(shop) is { } rating) rating.settingsView = settings;
        settings.changeNickNameView = nickname;
        settings.promptView = prompt;
        yield return null;
        var cutScene = CutSceneView.Create(root, nickname);
        settings.cutSceneView = cutScene;
        settings.cnv_Clean = top.gameObject;
        settings.btnEnableCnvClean = UIFactory.Button("BtnShowInterface", root, UIFactory.TopRight, new Vector2(-120f, -80f), new Vector2(200f, 90f), "Show UI", UITheme.Secondary, UITheme.SmallSize);
        settings.btnEnableCnvClean.gameObject.SetActive(false);
        topRight.settingsView = settings;
        topRight.NestedViews = calendars.Cast<View?>().Append(mail).Append(settings).ToArray();
        // The player panel opens the profile.
        var openProfile = player.ViewHolder!.transform.GetChild(0).gameObject.AddComponent<CustomButton>();
        openProfile.uiGlobalSettings = GameAssets.UIGlobalSettings;
        openProfile.OnClicked = () => profile.Show(true, ViewAnimationType.Custom);
        var screens = new List<View?> { top, stage, buffs };
        screens.AddRange(bodies);
        screens.AddRange(shop);
        screens.AddRange(dungeons);
        screens.AddRange(bottom);
        yield return null;
        var resources = ResourceListView.Create(root);
        screens.Add(resources);
        if (View.GetView<ShopView>(shop) is { } shopView) shopView.resourceListView = resources;
        screens.AddRange(calendars);
        screens.Add(mail);
        screens.Add(settings);
        screens.Add(profile);
        screens.Add(nickname);
        screens.Add(prompt);
        screens.Add(OfflineRewardView.Create(root));
        screens.Add(CombatPowerPopUpView.Create(root));
        yield return null;
        screens.Add(cutScene);
        // What a purchase gave, the unlock notice and the item information stand in front of every screen.
        screens.Add(RewardScreenView.Create(root));
        screens.Add(UnlockInfoView.Create(root));
        screens.Add(ItemInfoView.Create(root));
        made(screens.ToArray());
    }

    /// <summary>
    /// Puts every screen the player opens in front of the always-on panels and their buttons, which later builders
    /// add to the same canvas; the guiding arrow stays in front of all, since it points into the screens.
    /// </summary>
    public static void BodyScreensToFront(UIManager manager, GameObject? arrow)
    {
        // The dialogs a screen opens (item details over the bag, ...) are built after it, beside it: the canvas's
        // screens keep the order they were built in, so none ends up behind the screen that opens it.
        var screens = new List<Transform>();
        if (manager.cnvMain is { } canvas)
            for (var i = 0; i < canvas.transform.childCount; i++)
                if (canvas.transform.GetChild(i).GetComponent<View>() is { } view && !IsAlwaysOn(view)) screens.Add(view.transform);
        foreach (var view in manager.views)
        {
            if (view == null || !EngineObject.IsAlive(view) || IsAlwaysOn(view)) continue;
            view.transform.SetAsLastSibling();
        }
        foreach (var screen in screens) screen.SetAsLastSibling();
        BottomPrefab.Order(manager);
        BannersOverHud(manager);
        if (arrow != null && EngineObject.IsAlive(arrow)) arrow.transform.SetAsLastSibling();
        if (manager.cnvMain is { } main) MarkPopUps(main.transform, View.GetView<BottomMenuView>(manager.views));
    }

    private static bool IsAlwaysOn(View view) =>
        view is StageInfoHUDView or CombatPowerPopUpView or TutorialQuestView;

    // Whatever the player opens over the fight comes to the front each time it opens; the HUD, the bottom menu and
    // the pages it switches between keep the place they were given here.
    private static void MarkPopUps(Transform root, BottomMenuView? menu)
    {
        var pages = menu?.NestedViews ?? Array.Empty<View?>();
        for (var i = 0; i < root.childCount; i++)
        {
            if (root.GetChild(i).GetComponent<View>() is not { } view) continue;
            var stays = IsAlwaysOn(view) || view is TopHUDView or BottomHUDView or BottomMenuView || Array.IndexOf(pages, view) >= 0;
            view.ComesToFrontOnShow = !stays;
        }
    }

    // The combat-power pop-up and, over it, the stage banners lie over the HUD's panels and buttons, and under the
    // screens the player opens.
    private static void BannersOverHud(UIManager manager)
    {
        var menu = View.GetView<BottomMenuView>(manager.views);
        var firstPage = menu?.NestedViews?.FirstOrDefault(p => p != null && EngineObject.IsAlive(p) && p.transform.parent == menu.transform.parent);
        if (firstPage == null) return;
        var power = View.GetView<CombatPowerPopUpView>(manager.views)?.gameObject;
        foreach (var banner in new[] { power, manager.pnlStageStartAndClear, manager.pnlBossWarning })
        {
            if (banner == null || !EngineObject.IsAlive(banner) || banner.transform.parent != firstPage.transform.parent) continue;
            var at = firstPage.transform.GetSiblingIndex();
            // Moving a banner from before the page to its place shifts the page down by one.
            banner.transform.SetSiblingIndex(banner.transform.GetSiblingIndex() < at ? at - 1 : at);
        }
    }

    // Here only the intro listens for Cancel (to move on with the name it has), so in the battlefield Cancel and a
    // tap on the dimmed backdrop close the editor.
    private static void ClosesOnCancel(ChangeNicknameView editor)
    {
        if (editor.btnCancel == null || editor.PnlBackgroundOverlay == null) return;
        var backdrop = editor.PnlBackgroundOverlay.gameObject.AddComponent<CustomButton>();
        backdrop.uiGlobalSettings = GameAssets.UIGlobalSettings;
        backdrop.addedAnimationTypes = Array.Empty<InputAnimationType>();
        editor.ViewTriggerButtonDatas = new[]
        {
            new ViewTriggerButtonData { triggerButton = editor.btnCancel, views = new View?[] { editor }, triggerType = ViewTriggerType.Hide },
            new ViewTriggerButtonData { triggerButton = backdrop, views = new View?[] { editor }, triggerType = ViewTriggerType.Hide },
        };
    }

    // The player's picture in the top corner opens the avatar picker, and shows the avatar chosen.
    private static void AvatarButton(Transform root, ChangeAvatarView? picker)
    {
        if (picker == null) return;
        var button = UIFactory.Button("BtnAvatar", root, UIFactory.TopLeft, new Vector2(90f, -300f), new Vector2(130f, 130f), "", UITheme.PanelInner);
        var picture = UIFactory.Icon("Avatar", button.transform, UIFactory.Centre, Vector2.Zero, new Vector2(110f, 110f), picker.sprAvatars[0]);
        picture.transform.SetAsFirstSibling();
        picker.imgAvatarProfiles[1] = picture;
        button.OnClicked += () => picker.Show(true, ViewAnimationType.Custom);
    }

    private static void Banner(Transform root, UIManager manager)
    {
        // An opaque band of its own over the middle of the field, between the button columns and under the quest
        // panel, so it covers none of the controls while it shows.
        var panel = UIFactory.Rect("StageBanner", root, UIFactory.Centre, new Vector2(0f, 60f), new Vector2(660f, 150f));
        UIFactory.Panel(panel, UITheme.HudStrip with { a = 1f }, UITheme.CornerLarge).raycastTarget = false;
        manager.txtStartAndClearGame = UIFactory.Label(UIFactory.Stretched("Text", panel), "", 80f, UITheme.Accent, TextAnchor.MiddleCenter, true);
        panel.gameObject.AddComponent<DeactiveSelf>().disableTime = BannerSeconds;
        panel.gameObject.SetActive(false);
        manager.pnlStageStartAndClear = panel.gameObject;
    }

    // The legacy manager flies the defeated enemies' coins to where the gold counter sits.
    private static void LegacyManager(Transform root)
    {
        var coinSpot = UIFactory.Rect("CoinTarget", root, UIFactory.TopLeft, new Vector2(120f, -120f), new Vector2(80f, 80f));
        var legacy = root.gameObject.AddComponent<OldUIManager>();
        legacy.imgCoinPosition = coinSpot;
        legacy.coinIconAnimation = coinSpot;
    }

    private static void BossWarning(Transform root, UIManager manager)
    {
        var panel = UIFactory.Rect("BossWarning", root, UIFactory.Centre, new Vector2(0f, 240f), new Vector2(660f, 120f));
        UIFactory.Panel(panel, UITheme.Danger, UITheme.CornerMedium).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Text", panel), "BOSS INCOMING", UITheme.TitleSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        panel.gameObject.AddComponent<DeactiveSelf>().disableTime = 2.5f;
        manager.pnlBossWarning = panel.gameObject;
    }
}
