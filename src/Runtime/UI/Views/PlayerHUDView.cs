/*
 * Builds and refreshes the strip with the hero's nickname, level, combat power and the button that
 * opens the buff list. Create lays out the widgets, Initialize starts a coroutine that waits for
 * the game manager and then looks up the hero's status, and OnShow repeats the lookup if needed
 * before it refreshes the texts. Nickname and level come from HUDText.Profile, while combat power
 * comes from the cached status. A status found here is also handed to ProfileDetailsView when that
 * has none, so its stat rows have a source.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The hero's nickname, level and combat power, with the ad-removal badge that opens the buff list.</summary>
public class PlayerHUDView : View
{
    public Text? txtPlayerNickname;
    public Text? txtPlayerLevel;
    public Text? txtCombatPower;
    public CustomButton? btnAdRemovalEffect;
    /// <summary>
    /// Create leaves this null; until it is assigned, a click on the badge does nothing.
    /// </summary>
    public PlayerBuffView? playerBuffView;
    public Status? playerStatus;

    public static PlayerHUDView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<PlayerHUDView>("PlayerHUDView", parent, UIFactory.TopLeft, new Vector2(270f, -110f), new Vector2(500f, 170f));
        view.ViewType = ViewType.PlayerHUD;
        var panel = UIFactory.Stretched("Panel", UIFactory.Content(view));
        UIFactory.Panel(panel, UITheme.HudStrip, UITheme.CornerLarge).edgeWidth = 2f;
        var level = UIFactory.Rect("LevelBadge", panel, UIFactory.Left, new Vector2(85f, 0f), new Vector2(130f, 130f));
        UIFactory.Panel(level, UITheme.Accent, 65f);
        UIFactory.Label("Caption", level, UIFactory.Top, new Vector2(0f, -30f), new Vector2(120f, 40f), "Lv", UITheme.SmallSize, UITheme.TextDark, TextAnchor.MiddleCenter, true);
        view.txtPlayerLevel = UIFactory.Label("Level", level, UIFactory.Centre, new Vector2(0f, -15f), new Vector2(120f, 70f), "1", UITheme.HeadingSize, UITheme.TextDark, TextAnchor.MiddleCenter, true);
        view.txtPlayerNickname = UIFactory.Label("Nickname", panel, UIFactory.TopLeft, new Vector2(330f, -45f), new Vector2(300f, 60f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft, true);
        // A name is drawn as the letters typed, never read as markup.
        view.txtPlayerNickname.richText = false;
        UIFactory.Label("CPCaption", panel, UIFactory.TopLeft, new Vector2(240f, -115f), new Vector2(110f, 50f), "CP", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft, true);
        view.txtCombatPower = UIFactory.Label("CombatPower", panel, UIFactory.TopLeft, new Vector2(360f, -115f), new Vector2(180f, 50f), "0", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.btnAdRemovalEffect = UIFactory.Button("BtnAdRemoval", panel, UIFactory.TopRight, new Vector2(-45f, -120f), new Vector2(70f, 70f), "AD", UITheme.Info, UITheme.SmallSize);
        // The badge starts hidden; UpdatePlayerBuffUI turns it on, from the start-up coroutine or
        // from UpdateTexts.
        view.btnAdRemovalEffect.gameObject.SetActive(false);
        return view;
    });

    public override void Initialize()
    {
        base.Initialize();
        StartCoroutine(InitializeAsync());
    }

    private IEnumerator InitializeAsync()
    {
        while (gameManager == null) yield return null;
        // C# allows no yield return in a try block that has a catch, so the wait sits outside it.
        // An exception here ends as a warning, and the next OnShow tries the lookup again.
        try
        {
            FetchStatus();
            UpdatePlayerBuffUI();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[hud] the player panel could not read the hero: {e.Message}");
        }
    }

    private void FetchStatus()
    {
        // A status once found is kept and later calls return at once. While the manager, the hero
        // or its unit component is missing, playerStatus stays null and the next call tries again.
        if (playerStatus != null || gameManager == null) return;
        playerStatus = gameManager.GetPlayerTransform()?.gameObject.GetComponent<IUnitInfo>()?.GetStatus();
        if (playerStatus != null && ProfileDetailsView.CurrentStatus == null) ProfileDetailsView.SetCurrentStatus(playerStatus);
    }

    protected override void OnShow()
    {
        FetchStatus();
        UpdateTexts();
    }

    protected override void BindEvents() => Handlers.AddClick(btnAdRemovalEffect, ShowBuffs);

    private void ShowBuffs() => playerBuffView?.Show(true, ViewAnimationType.Custom);

    public void UpdateTexts()
    {
        UpdatePlayerNickname();
        UpdatePlayerLevel();
        UpdateCombatPower();
        UpdatePlayerBuffUI();
    }

    public void UpdatePlayerNickname()
    {
        if (txtPlayerNickname != null) txtPlayerNickname.text = HUDText.Profile?.playerNickname ?? string.Empty;
    }

    public void UpdatePlayerLevel()
    {
        // Without a profile the level reads 0.
        if (txtPlayerLevel != null) txtPlayerLevel.text = (HUDText.Profile?.currentLevel ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateCombatPower()
    {
        if (gameManager == null) return;
        FetchStatus();
        // The clamp comes before the cast because a negative value turned into a ulong would wrap
        // to a huge number; -5 is shown as 0. Without a status the old text stays.
        if (txtCombatPower != null && playerStatus != null) txtCombatPower.text = HUDText.Number((ulong)Math.Max(0, playerStatus.combatPower));
    }

    public void UpdatePlayerBuffUI()
    {
        if (btnAdRemovalEffect != null) btnAdRemovalEffect.gameObject.SetActive(true);
    }
}
