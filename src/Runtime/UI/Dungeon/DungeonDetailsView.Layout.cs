/*
 * Builds the dungeon panel's object tree in code and stores the created controls in the view's
 * fields, which the other half of the class fills and reads. Rows hang from the top of a 1000 by
 * 1420 window, with y offsets growing more negative downwards. Texts and icons set here are
 * starting values until UpdateDungeonData and UpdateButtons replace them. The sweep panel is
 * created last, under the same parent.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class DungeonDetailsView
{
    /// <summary>Builds the panel under <paramref name="parent"/>, hidden, with the sweep panel over it.</summary>
    public static DungeonDetailsView Create(Transform parent, SODungeonGlobalSettings? dungeons = null, Func<string, Sprite?>? banners = null) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<DungeonDetailsView>("DungeonDetailsView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        // A caller may supply its own dungeon settings; null falls back to the shared asset. These
        // settings give the daily-style advert limit its value in UpdateButtons.
        view.soDungeonGlobalSettings = dungeons ?? GameAssets.DungeonGlobalSettings;
        view.bannerSprites = banners;
        // The title starts empty because the dungeon's name is written into it later.
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(1000f, 1420f), out var backdrop, out var title, "");
        view.PnlBackgroundOverlay = backdrop;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.TxtViewTitle = title;
        // The dialog's heading doubles as the dungeon name, so UpdateDungeonData changes the
        // window title by writing to this label.
        view.txtDungeonName = title;
        var close = UIFactory.CloseButton(window);
        // Closing is declared as data: the button is paired with this view and the Hide trigger,
        // so BindEvents has no close handler.
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };

        var banner = UIFactory.Rect("Banner", window, UIFactory.Top, new Vector2(0f, -300f), new Vector2(920f, 300f));
        // A plain tinted panel stands in until a banner is found. UpdateDungeonData then sets the
        // sprite and turns the colour white, since this dark tint would otherwise colour the
        // picture.
        view.imgDungeonBackground = UIFactory.Fill(banner, UITheme.PanelInner, UITheme.CornerMedium);
        // The picture is decoration and should not catch pointer events.
        view.imgDungeonBackground.raycastTarget = false;
        view.txtDungeonDesc = UIFactory.Label("Description", window, UIFactory.Top, new Vector2(0f, -520f), new Vector2(900f, 110f), "", UITheme.SmallSize, UITheme.TextDim);

        UIFactory.Label("RewardLabel", window, UIFactory.Top, new Vector2(-200f, -670f), new Vector2(300f, 60f), "Reward", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleRight, true);
        var reward = UIFactory.Rect("Reward", window, UIFactory.Top, new Vector2(60f, -670f), new Vector2(150f, 150f));
        // Rarity 1 and the gold icon below are only starting looks; both are replaced once the
        // dungeon's reward type is known.
        view.imgRewardBgRarity = UIFactory.Panel(reward, UITheme.RarityColor(1), UITheme.CornerSmall);
        view.imgRewardIcon = UIFactory.Icon("RewardIcon", reward, UIFactory.Centre, Vector2.Zero, new Vector2(100f, 100f), IconPainters.Get(IconPainters.IconKind.Gold));

        UIFactory.Label("LevelLabel", window, UIFactory.Top, new Vector2(0f, -800f), new Vector2(300f, 50f), "Level", UITheme.SmallSize, UITheme.TextDim);
        view.btnPrev = UIFactory.Button("BtnPrev", window, UIFactory.Top, new Vector2(-280f, -870f), new Vector2(130f, 110f), "<", UITheme.Secondary, UITheme.HeadingSize);
        view.btnNext = UIFactory.Button("BtnNext", window, UIFactory.Top, new Vector2(280f, -870f), new Vector2(130f, 110f), ">", UITheme.Secondary, UITheme.HeadingSize);
        // Holding is enabled on both arrows to match BindEvents, which registers their handlers
        // for click and hold.
        view.btnPrev.canHold = view.btnNext.canHold = true;
        view.txtDungeonLevel = UIFactory.Label("Level", window, UIFactory.Top, new Vector2(0f, -870f), new Vector2(300f, 100f), "1", UITheme.HeadingSize + 16f, UITheme.Accent,
            TextAnchor.MiddleCenter, true);
        view.txtRecommendedCP = UIFactory.Label("RecommendedCP", window, UIFactory.Top, new Vector2(0f, -980f), new Vector2(600f, 60f), "CP 0", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleCenter, true);
        view.imgDungeonKey = UIFactory.Icon("KeyIcon", window, UIFactory.Top, new Vector2(-70f, -1080f), new Vector2(70f, 70f), IconPainters.Get(IconPainters.IconKind.DungeonKey));
        view.txtDungeonKey = UIFactory.Label("Keys", window, UIFactory.Top, new Vector2(60f, -1080f), new Vector2(180f, 60f), "0/1", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleLeft, true);

        view.btnSweep = UIFactory.Button("BtnSweep", window, UIFactory.Top, new Vector2(-230f, -1260f), new Vector2(400f, 130f), "Sweep", UITheme.Info, UITheme.HeadingSize);
        view.btnEnter = UIFactory.Button("BtnEnter", window, UIFactory.Top, new Vector2(230f, -1260f), new Vector2(400f, 130f), "Enter", UITheme.Primary, UITheme.HeadingSize);
        // Shares the position and size of Enter. UpdateButtons shows Enter with at least one key
        // and this button with none, so the two must not be active together. Its own label is
        // empty because a caption and a counter are added as children.
        view.btnWatchAd = UIFactory.Button("BtnWatchAd", window, UIFactory.Top, new Vector2(230f, -1260f), new Vector2(400f, 130f), "", UITheme.Accent);
        UIFactory.Label("AdLabel", view.btnWatchAd.transform, UIFactory.Top, new Vector2(0f, -40f), new Vector2(380f, 50f), "Watch Ad +1 key", UITheme.SmallSize, UITheme.TextDark,
            TextAnchor.MiddleCenter, true);
        view.txtAdsCount = UIFactory.Label("AdsCount", view.btnWatchAd.transform, UIFactory.Bottom, new Vector2(0f, 36f), new Vector2(380f, 50f), "0/0", UITheme.SmallSize,
            UITheme.TextDark, TextAnchor.MiddleCenter, true);
        // Replaces the field's default text colour with a dark one for the accent-coloured button.
        // UpdateButtons writes this colour to the counter while adverts remain, so setting it on
        // the label alone would not last.
        view.normalAdsCountColor = UITheme.TextDark;
        view.btnWatchAd.gameObject.SetActive(false);

        // A sibling of this panel, not a child of its window, and registered in NestedViews so
        // that the view knows it as its own nested view.
        view.dungeonSweepView = DungeonSweepView.Create(parent);
        view.NestedViews = new View?[] { view.dungeonSweepView };
        return view;
    });
}
