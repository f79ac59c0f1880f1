/*
 * Lays out the sweep dialog in code and hands its controls to the fields that the rest of the
 * class reads. Texts set here are placeholders until UpdateDungeonData fills them for a dungeon,
 * and the count and step buttons follow from there. Clicks on the step and sweep buttons are bound
 * in BindEvents, while the close button is wired here through trigger data.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class DungeonSweepView
{
    /// <summary>Builds the panel under <paramref name="parent"/>, hidden.</summary>
    public static DungeonSweepView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<DungeonSweepView>("DungeonSweepView", parent);
        view.ViewTitleName = Title;
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(920f, 860f), Title);
        view.PnlViewBackground = window.GetComponent<Image>();
        var close = UIFactory.CloseButton(window);
        // The close button needs no handler in BindEvents: this entry pairs it with the view
        // itself and the Hide trigger.
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        view.txtDungeonName = UIFactory.Label("Name", window, UIFactory.Top, new Vector2(0f, -200f), new Vector2(840f, 70f), "", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleCenter, true);
        view.imgDungeonKey = UIFactory.Icon("KeyIcon", window, UIFactory.Top, new Vector2(-70f, -290f), new Vector2(70f, 70f), IconPainters.Get(IconPainters.IconKind.DungeonKey));
        view.txtDungeonKey = UIFactory.Label("Keys", window, UIFactory.Top, new Vector2(60f, -290f), new Vector2(180f, 60f), "0/1", UITheme.BodySize, UITheme.Text,
            TextAnchor.MiddleLeft, true);
        UIFactory.Label("CountLabel", window, UIFactory.Top, new Vector2(0f, -390f), new Vector2(400f, 50f), "Runs", UITheme.SmallSize, UITheme.TextDim);
        // The five controls of this row share the height -480 and mirror each other round the
        // count: Min and Max at 350 from the middle, the single steps at 190. The count is 220
        // wide, reaching 110 to each side, and the step buttons begin at 130, which leaves 20
        // between them.
        view.btnMin = UIFactory.Button("BtnMin", window, UIFactory.Top, new Vector2(-350f, -480f), new Vector2(140f, 100f), "Min", UITheme.Secondary, UITheme.SmallSize);
        view.btnPrev = UIFactory.Button("BtnPrev", window, UIFactory.Top, new Vector2(-190f, -480f), new Vector2(120f, 100f), "<", UITheme.Secondary, UITheme.HeadingSize);
        view.btnNext = UIFactory.Button("BtnNext", window, UIFactory.Top, new Vector2(190f, -480f), new Vector2(120f, 100f), ">", UITheme.Secondary, UITheme.HeadingSize);
        view.btnMax = UIFactory.Button("BtnMax", window, UIFactory.Top, new Vector2(350f, -480f), new Vector2(140f, 100f), "Max", UITheme.Secondary, UITheme.SmallSize);
        // Pairs with AddClickAndHold in BindEvents, so holding a button can keep stepping the
        // count. Min and Max reach their end in one click and stay plain.
        view.btnPrev.canHold = view.btnNext.canHold = true;
        view.txtSweepCount = UIFactory.Label("Count", window, UIFactory.Top, new Vector2(0f, -480f), new Vector2(220f, 100f), "1", UITheme.HeadingSize + 16f, UITheme.Accent,
            TextAnchor.MiddleCenter, true);
        view.btnSweep = UIFactory.Button("BtnSweep", window, UIFactory.Top, new Vector2(0f, -700f), new Vector2(460f, 130f), "Sweep", UITheme.Primary, UITheme.HeadingSize);
        return view;
    });
}
