/*
 * Plays a row of story scenes, moved on by a timer or the button, and for a first run leads into
 * the nickname editor and then the gameplay scenes. PlayCutScene starts it, Update runs the
 * picture fade and the timer, and both the timer and the button go through NextScene. After the
 * last scene a replay goes to EndCutScene, which puts the view back to its start. A first run
 * hooks the editor's static events instead, and a confirmed or cancelled name ends in
 * LoadGameplayScenes.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Analytics;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Shared;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The opening story: picture scenes on a timer with a skip button, then, for a new player, the first nickname
/// (free of charge) before the fights load. Replayed from the settings it only plays the scenes, with the music
/// faded out, and never touches the nickname.
/// </summary>
public class CutSceneView : View
{
    public const string Category = "CutScene";
    public const string NicknameCategory = "InputNickName";

    /// <summary>
    /// Read only in Initialize, so setting it later starts nothing.
    /// </summary>
    public bool isPlayOnStart;
    public GameObject? pnlContent;
    public CustomButton? btnNext;
    public Image? imgTimer;
    /// <summary>
    /// Index of the shown child of pnlContent, and of its picture in scenePictures; the two orders
    /// must match.
    /// </summary>
    public int currentScene;
    public float timeForNextScene = 4f;
    public float currentTimer;
    public ChangeNicknameView? changeNicknameView;
    public readonly List<string> sceneNames = new();
    /// <summary>Each scene's picture, in scene order; it comes in as the scene does.</summary>
    public readonly List<Image> scenePictures = new();
    /// <summary>
    /// isEnded stops the timer and further scene steps until EndCutScene clears it.
    /// isLoadingGameplay is set once and not cleared here, so the load is started a single time.
    /// isListeningForNickname makes the two editor handlers ignore calls outside the nickname step.
    /// </summary>
    private bool isEnded, isLoadingGameplay, isReplay, isListeningForNickname;

    /// <summary>How far the current scene's picture has come in (0 to 1); a skip first completes it.</summary>
    public float SceneProgress { get; private set; }
    public bool IsReplay => isReplay;
    public bool IsLoadingGameplay => isLoadingGameplay;

    /// <summary>Starts the gameplay scenes once the intro is done; the title flow's loader by default.</summary>
    public Action? loadGameplayScenes;
    /// <summary>Analytics progression events (status, category, sub-category); the analytics handler's by default.</summary>
    public static Action<int, string, string> sendProgression { get => sendProgressionSlot.value; set => sendProgressionSlot.value = value; }
    /// <summary>
    /// The default looks the analytics handler up at each call, so an event sent while there is
    /// none is dropped.
    /// </summary>
    private static readonly WorldSlot<Action<int, string, string>> sendProgressionSlot = new(() => static (s, c, sub) => AnalyticsHandler.instance?.NewByteBrewProgressionEvent(s, c, sub));

    private static readonly Color WordsBand = new(0.06f, 0.05f, 0.12f, 0.78f);

    /// <summary>
    /// The position here is also the number handed to StoryPictures.For, so adding or moving a page
    /// needs the pictures to follow.
    /// </summary>
    private static readonly (string title, string text, Color tint)[] Story =
    {
        ("A Quiet Village", "The cats of the valley lived in peace, napping in the sun.", new Color(0.36f, 0.62f, 0.44f, 1f)),
        ("The Slimes Arrive", "One night the slimes crept out of the forest and took the village's treasure.", new Color(0.30f, 0.30f, 0.55f, 1f)),
        ("A Hero Steps Up", "One brave cat took up a stick and set out to bring it all back.", new Color(0.75f, 0.50f, 0.25f, 1f)),
    };

    public static CutSceneView Create(Transform parent, ChangeNicknameView? nickname) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<CutSceneView>("CutSceneView", parent);
        // May be null; the story then ends after its last scene with no nickname step.
        view.changeNicknameView = nickname;
        var root = UIFactory.Content(view);
        UIFactory.Fill(UIFactory.Stretched("Black", root), new Color(0.02f, 0.02f, 0.05f, 1f));
        var content = UIFactory.Stretched("Scenes", root);
        for (var i = 0; i < Story.Length; i++)
        {
            var scene = UIFactory.Rect("Scene" + i, content, UIFactory.Centre, new Vector2(0f, 120f), new Vector2(960f, 1300f));
            UIFactory.Panel(scene, Story[i].tint, UITheme.CornerLarge);
            // The words lie on dark bands, so they read on every page's colour.
            UIFactory.Fill(UIFactory.Rect("TitleBand", scene, UIFactory.Top, new Vector2(0f, -120f), new Vector2(900f, 110f)), WordsBand, UITheme.CornerMedium).raycastTarget = false;
            UIFactory.Label("Title", scene, UIFactory.Top, new Vector2(0f, -120f), new Vector2(880f, 100f), Story[i].title, UITheme.TitleSize, UITheme.Text, TextAnchor.MiddleCenter, true);
            var picture = UIFactory.Icon("Picture", scene, UIFactory.Top, new Vector2(0f, -200f - StoryPictures.Height / 2f), new Vector2(StoryPictures.Width, StoryPictures.Height), StoryPictures.For(i));
            picture.preserveAspect = false;
            view.scenePictures.Add(picture);
            UIFactory.Fill(UIFactory.Rect("TextBand", scene, UIFactory.Bottom, new Vector2(0f, 220f), new Vector2(900f, 300f)), WordsBand, UITheme.CornerMedium).raycastTarget = false;
            UIFactory.Label("Text", scene, UIFactory.Bottom, new Vector2(0f, 220f), new Vector2(860f, 300f), Story[i].text, UITheme.BodySize, UITheme.Text);
            scene.gameObject.SetActive(i == 0);
        }
        view.pnlContent = content.gameObject;
        view.imgTimer = UIFactory.Bar("Timer", root, UIFactory.Bottom, new Vector2(0f, 300f), new Vector2(700f, 24f), UITheme.Accent);
        view.btnNext = UIFactory.Button("BtnNext", root, UIFactory.Bottom, new Vector2(0f, 170f), new Vector2(360f, 110f), "Next", UITheme.Primary);
        return view;
    });

    /// <summary>
    /// Each child of pnlContent counts as a scene, so nothing else may be put under it.
    /// </summary>
    private int SceneCount => pnlContent != null ? pnlContent.transform.childCount : 0;

    public override void Initialize()
    {
        base.Initialize();
        // Cleared first, so that running this again does not list the names twice.
        sceneNames.Clear();
        for (var i = 0; i < SceneCount; i++) sceneNames.Add(pnlContent!.transform.GetChild(i).name);
        Handlers.AddClick(btnNext, NextScene);
        currentTimer = timeForNextScene;
        if (isPlayOnStart) PlayCutScene(false);
        // A missing profile counts as already played, so the first event is sent only for a player
        // known to be new.
        if ((HUDText.Profile?.isCutScenePlayed ?? 1) == 0) sendProgression(0, Category, "Index_0");
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListeningForNickname();
    }

    /// <summary>
    /// The flag is set first because the later steps choose their path by it. The timer is not
    /// refilled here: Initialize and EndCutScene leave it full for the next play.
    /// </summary>
    public void PlayCutScene(bool replay)
    {
        isReplay = replay;
        ShowScene(0);
        Show(true, ViewAnimationType.Custom);
        if (replay) ServiceLocator.Get<AudioManager>()?.FadeOutVolume(0f);
    }

    protected override void Update()
    {
        if (!IsOpened && (ViewHolder == null || !ViewHolder.activeInHierarchy)) return;
        if (currentScene >= SceneCount || isEnded) return;
        // The picture comes in over 0.8 seconds of unscaled time: a frame of 0.02 s adds 0.025, so
        // about 40 such frames complete it.
        SceneProgress = MathF.Min(1f, SceneProgress + Time.unscaledDeltaTime / 0.8f);
        ShowPictureProgress();
        // At zero NextScene takes over. With four seconds a scene the picture is long complete by
        // then; with a time under 0.8 s the first call would only finish the picture and the next
        // frame would move on.
        if (currentTimer > 0f)
        {
            currentTimer -= Time.unscaledDeltaTime;
            UpdateTimerImage();
        }
        else NextScene();
    }

    private void UpdateTimerImage()
    {
        // One second left of four fills a quarter of the bar; a scene time of 0 gives an empty bar
        // instead of a division by zero.
        if (imgTimer != null) imgTimer.fillAmount = timeForNextScene > 0f ? Math.Clamp(currentTimer / timeForNextScene, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Restarts the fade but leaves the timer alone, so callers that want a full scene time set
    /// currentTimer themselves.
    /// </summary>
    private void ShowScene(int index)
    {
        currentScene = index;
        SceneProgress = 0f;
        for (var i = 0; i < SceneCount; i++) pnlContent!.transform.GetChild(i).gameObject.SetActive(i == index);
        ShowPictureProgress();
    }

    // The picture fades in over the scene's first moments; a tap that completes the scene shows it whole.
    private void ShowPictureProgress()
    {
        if (currentScene < 0 || currentScene >= scenePictures.Count) return;
        var picture = scenePictures[currentScene];
        // Starts at 0.15 so the picture is faintly there from the first frame; at half progress
        // the alpha is 0.575, and at 1 it is full.
        var alpha = 0.15f + 0.85f * SceneProgress;
        if (picture.color.a != alpha) picture.color = new Color(1f, 1f, 1f, alpha);
    }

    /// <summary>
    /// Does one of three things: completes a picture still coming in, moves to the next scene, or
    /// ends the story. A quick player therefore needs two taps for a scene, and the last scene's
    /// picture is also finished before the story ends.
    /// </summary>
    public void NextScene()
    {
        if (SceneProgress < 1f)
        {
            SceneProgress = 1f; // a tap first finishes the picture coming in
            ShowPictureProgress();
            return;
        }
        if (currentScene < SceneCount - 1)
        {
            currentTimer = timeForNextScene;
            UpdateTimerImage();
            ShowScene(currentScene + 1);
            TriggerButtonSFX(0, 0);
            // ShowScene has already moved currentScene on, so leaving the first scene sends
            // "Index_1".
            if (!isReplay) sendProgression(0, Category, "Index_" + currentScene);
            return;
        }
        if (isEnded) return;
        // Stays set through the nickname step, which keeps Update and another tap from ending the
        // story twice.
        isEnded = true;
        if (isReplay || changeNicknameView == null)
        {
            EndCutScene();
            return;
        }
        sendProgression(0, NicknameCategory, "Index_0");
        pnlContent?.SetActive(false);
        btnNext?.gameObject.SetActive(false);
        // Hides the parent and not just the fill picture, so what surrounds the fill goes with it.
        imgTimer?.transform.parent?.gameObject.SetActive(false);
        var p = HUDText.Profile;
        if (p != null)
        {
            // Noted as played once the scenes are over, before the name is settled and whatever
            // comes of it.
            p.isCutScenePlayed = 1;
            p.UpdateIsCutScenePlayedToDB(1);
        }
        // Only this step listens to the editor, and its first name is free.
        ListenForNickname();
        // Must come before Show, because the editor reads it in OnShow to choose between "Free"
        // and the cost.
        changeNicknameView.IsFreeChange = true;
        changeNicknameView.Show(true, ViewAnimationType.Custom);
    }

    /// <summary>
    /// Hides the view and resets it so it can be played again. The music is faded in only after a
    /// replay, since only a replay faded it out.
    /// </summary>
    public void EndCutScene()
    {
        Hide(true, ViewAnimationType.Custom);
        ShowScene(0);
        isEnded = false;
        currentTimer = timeForNextScene;
        pnlContent?.SetActive(true);
        btnNext?.gameObject.SetActive(true);
        if (isReplay) ServiceLocator.Get<AudioManager>()?.FadeInVolume();
    }

    /// <summary>
    /// Groups both editor hooks under one key, so a single StopListening call takes them off
    /// together.
    /// </summary>
    private readonly ListenKey nicknameHooks = new();

    private void ListenForNickname()
    {
        isListeningForNickname = true;
        Listen(nicknameHooks, () =>
        {
            Hook(() => ChangeNicknameView.OnConfirmButtonClickedEvent, hook => ChangeNicknameView.OnConfirmButtonClickedEvent = hook, OnNicknameConfirmed);
            Hook(() => ChangeNicknameView.OnCancelButtonClickedEvent, hook => ChangeNicknameView.OnCancelButtonClickedEvent = hook, OnNicknameCancelled);
        });
    }

    /// <summary>
    /// Runs both when the load starts and when the view's events are taken off, so the static hooks
    /// do not keep calling this view.
    /// </summary>
    private void StopListeningForNickname()
    {
        isListeningForNickname = false;
        StopListening(nicknameHooks);
    }

    /// <summary>
    /// A refused name only shows its reason and leaves the hooks in place, so the player can try
    /// again; an accepted one goes on to the load.
    /// </summary>
    private async void OnNicknameConfirmed(string nickname)
    {
        if (!isListeningForNickname || isLoadingGameplay) return;
        var p = HUDText.Profile;
        // Without a profile the result is Other, which the editor shows as its general "could not
        // be changed" text.
        var result = p != null ? await p.UpdateNicknameToServerDB(nickname) : NicknameCheckResult.Other;
        p?.LogServerDB("GameManager.OnChangeNicknameViewConfirmButtonClicked()",
            string.Format("   --> Change NickName to <color=yellow>{0}</color> with result = <color=yellow>{1}</color>", nickname, result));
        // The view may be gone by the time the server answers.
        if (!IsAlive(this)) return;
        if (result != NicknameCheckResult.Nothing)
        {
            changeNicknameView?.UpdateErrorMessage(result);
            return;
        }
        sendProgression(0, NicknameCategory, "Index_1");
        // Checked again after the await: a cancel in the meantime may have started the load
        // already.
        if (!isLoadingGameplay) LoadGameplayScenes();
    }

    /// <summary>
    /// Cancelling does not hold the player back: the load starts without a name being sent, and the
    /// step is reported with the same "Index_1" as a confirmed name.
    /// </summary>
    private void OnNicknameCancelled()
    {
        if (!isListeningForNickname) return;
        if (!isLoadingGameplay) LoadGameplayScenes();
        sendProgression(0, NicknameCategory, "Index_1");
    }

    private void LoadGameplayScenes()
    {
        // Set before anything else, so a handler that runs from here on sees that the load has
        // begun.
        isLoadingGameplay = true;
        StopListeningForNickname();
        // The editor may be opened again elsewhere, so the free change ends with the intro and
        // later ones show their cost.
        if (changeNicknameView != null) changeNicknameView.IsFreeChange = false;
        loadGameplayScenes?.Invoke();
    }
}
