/*
 * Builds the dungeon result screen in code and hands its labels, icons and buttons to the view's
 * fields for the rest of the class to use. One window holds, from top to bottom, the dungeon name,
 * the key count, the reward area, the Retry and Next Stage pair, and a wide Return button. Name
 * and key texts are starting values only.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class DungeonEndScreenView
{
    public const string Title = "DUNGEON RESULT";

    /// <summary>Builds the screen under <paramref name="parent"/>, hidden. The return button's label carries the countdown.</summary>
    public static DungeonEndScreenView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<DungeonEndScreenView>("DungeonEndScreenView", parent);
        // The same constant is given to the dialog below, so the view's title name and the visible
        // heading cannot drift apart.
        view.ViewTitleName = Title;
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(960f, 1120f), Title);
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtDungeonName = UIFactory.Label("Name", window, UIFactory.Top, new Vector2(0f, -200f), new Vector2(880f, 70f), "", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleCenter, true);
        view.imgDungeonKey = UIFactory.Icon("KeyIcon", window, UIFactory.Top, new Vector2(-70f, -295f), new Vector2(70f, 70f), IconPainters.Get(IconPainters.IconKind.DungeonKey));
        view.txtDungeonKey = UIFactory.Label("Keys", window, UIFactory.Top, new Vector2(60f, -295f), new Vector2(180f, 60f), "0/1", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleLeft, true);
        view.rewardSlot = RewardSlot.Create(window, UIFactory.Top, new Vector2(0f, -500f), 190f);
        // Occupies the same spot as the reward slot, so only one of the two should be visible at a
        // time or they overlap.
        view.txtNoReward = UIFactory.Label("NoReward", window, UIFactory.Top, new Vector2(0f, -500f), new Vector2(800f, 80f), NoRewardText, UITheme.BodySize,
            UITheme.TextDim, TextAnchor.MiddleCenter, true);
        view.btnRetry = UIFactory.Button("BtnRetry", window, UIFactory.Top, new Vector2(-230f, -760f), new Vector2(400f, 130f), "Retry", UITheme.Info, UITheme.HeadingSize);
        view.btnNextStage = UIFactory.Button("BtnNextStage", window, UIFactory.Top, new Vector2(230f, -760f), new Vector2(400f, 130f), "Next Stage", UITheme.Primary,
            UITheme.HeadingSize);
        // Wider than the buttons above, spanning both, and given its own body colour so the
        // coloured countdown text stays readable.
        view.btnReturn = UIFactory.Button("BtnReturn", window, UIFactory.Top, new Vector2(0f, -940f), new Vector2(860f, 130f), "Return", ReturnBody, UITheme.HeadingSize);
        // Takes the button's first label, so the button must have been built with one; without it
        // this line throws while the screen is being built.
        view.txtReturnTimer = view.btnReturn.txtLabels![0];
        // The label takes colour tags for the seconds; the button's pressed look must not recolour it.
        view.btnReturn.isUpdatingLabelColor = false;
        return view;
    });

    // Dark enough for the pink seconds to read at 3:1.
    private static readonly Color ReturnBody = new(0.22f, 0.19f, 0.36f, 1f);
}
