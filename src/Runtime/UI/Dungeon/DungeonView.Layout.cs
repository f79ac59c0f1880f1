/*
 * Lays out the dungeon list window with its fixed column of slots, then creates the details panel
 * and registers it and its sweep panel as nested views. The slots are left empty here; Initialize
 * fills them from the settings stored on the view.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class DungeonView
{
    /// <summary>
    /// Matches the four entries of SlotUnlockQuestIDs. A slot added beyond them would be locked on
    /// each showing and never unlocked by this view.
    /// </summary>
    public const int SlotCount = 4;
    /// <summary>
    /// A slot's height of 300 plus a gap of 20. From -400 the slot centres fall at -720, -1040 and
    /// -1360, so the last one ends at -1510 inside the 1640 high window.
    /// </summary>
    public const float SlotStep = 320f;

    /// <summary>
    /// Builds the list under <paramref name="parent"/>, hidden, with its details and sweep panels over it. The
    /// sweep panel is the details panel's child screen, so both are nested here.
    /// </summary>
    public static DungeonView Create(Transform parent, SODungeonGlobalSettings? dungeons = null, Func<string, Sprite?>? banners = null) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<DungeonView>("DungeonView", parent);
        view.ViewTitleName = Title;
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.soDungeonGlobalSettings = dungeons ?? GameAssets.DungeonGlobalSettings;
        view.bannerSprites = banners;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1040f, 1640f), Title);
        view.PnlViewBackground = window.GetComponent<Image>();
        view.btnClose = UIFactory.CloseButton(window);
        UIFactory.Label("ResetLabel", window, UIFactory.Top, new Vector2(-110f, -175f), new Vector2(420f, 60f), "Keys refill in", UITheme.SmallSize, UITheme.TextDim,
            TextAnchor.MiddleRight);
        view.txtResetTime = UIFactory.Label("ResetTime", window, UIFactory.Top, new Vector2(230f, -175f), new Vector2(240f, 60f), "00:00:00", UITheme.BodySize,
            UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.dungeonSlots = new DungeonSlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
            view.dungeonSlots[i] = DungeonSlot.Create(window, "DungeonSlot" + i, new Vector2(0f, -400f - i * SlotStep));
        view.dungeonDetailsView = DungeonDetailsView.Create(parent, view.soDungeonGlobalSettings, banners);
        // Comes after the details panel is created, because the sweep panel is read from it.
        view.NestedViews = new View?[] { view.dungeonDetailsView, view.dungeonDetailsView.dungeonSweepView };
        return view;
    });
}
