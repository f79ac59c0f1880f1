/*
 * Checks the menu switching, coin flight and stage banner of a UI manager that starts bare, each
 * test filling in just the fields it needs. The menu test builds lists that belong together by
 * index, lets a frame run and invokes the buttons' click events. The coin test hands in a small
 * pool that remembers its coins and runs the clock past the longest flight.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class OldUIManagerTests : IDisposable
{
    private readonly UITestScene scene = new(1f / 60f);
    private readonly OldUIManager manager;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene already exists when the
    /// manager's object is created.
    /// </summary>
    public OldUIManagerTests() => manager = new GameObject("OldUIManager").AddComponent<OldUIManager>();

    public void Dispose() => scene.Dispose();

    private sealed class CoinPool : IObjectPooler
    {
        public readonly List<GameObject> coins = new();

        public GameObject? GetPooledObject(int itemTypeIndex, int groupIndex, int detailIndex)
        {
            // Any other item type gets null, so coins are counted only if the manager asks for the
            // coin type.
            if (itemTypeIndex != OldUIManager.CoinPoolType) return null;
            var coin = new GameObject("Coin");
            // Coins are handed out switched off, so finding them active later shows that the
            // manager turned them on.
            coin.SetActive(false);
            coins.Add(coin);
            return coin;
        }
    }

    [Fact]
    public void Opening_a_menu_leaves_only_that_menu_and_a_growth_panel_gets_the_selected_look()
    {
        var unselected = Painters.Solid("off", Color.gray);
        var selected = Painters.Solid("on", Color.white);
        for (var i = 0; i < 3; i++)
        {
            manager.cnv_Menus.Add(new GameObject("menu" + i));
            manager.btn_Menus.Add(new GameObject("btn" + i).AddComponent<Button>());
            manager.pnl_Growths.Add(new GameObject("panel" + i));
            manager.btn_Growths.Add(new GameObject("growth" + i).AddComponent<Button>());
            manager.img_BtmGrowths.Add(new GameObject("img" + i).AddComponent<Image>());
        }
        manager.spr_BtnGrowthsSelected.AddRange(new[] { unselected, selected });
        scene.host.Step();

        manager.btn_Menus[0]!.onClick.Invoke();
        // Opening menu 2 after menu 0 shows that the earlier menu is closed again.
        manager.btn_Menus[2]!.onClick.Invoke();
        Assert.Equal(new[] { false, false, true }, manager.cnv_Menus.Select(m => m!.activeSelf));

        manager.btn_Growths[1]!.onClick.Invoke();
        Assert.Equal(new[] { false, true, false }, manager.pnl_Growths.Select(p => p!.activeSelf));
        // The sprite list holds the unselected look at index 0 and the selected one at index 1.
        Assert.Equal(new[] { unselected, selected, unselected }, manager.img_BtmGrowths.Select(i => i!.sprite));
    }

    [Fact]
    public void A_defeated_enemys_coins_fly_to_the_counter_within_the_flight_time()
    {
        var pool = new CoinPool();
        manager.objectPooler = pool;
        manager.PlayCoinAnimation(3, new Vector3(4f, 2f, 0f));
        Assert.Equal(3, pool.coins.Count);
        Assert.All(pool.coins, c => Assert.True(c.activeSelf));
        // Coins may start scattered, but within half a unit of the enemy's x of 4.
        Assert.All(pool.coins, c => Assert.InRange(c.transform.position.X, 3.5f, 4.5f));

        scene.host.RunSeconds(OldUIManager.CoinMaxSeconds + 0.05f);
        Assert.All(pool.coins, c => Assert.False(c.activeSelf));
        Assert.All(pool.coins, c => Assert.True(Vector3.Distance(c.transform.position, manager.coinTargetPosition) < 0.01f));
    }

    [Fact]
    public void The_banner_says_stage_at_a_start_and_clear_after_a_win()
    {
        manager.txtStartAndClearGame = new GameObject("banner").AddComponent<Text>();
        manager.pnlStageStartAndClear = new GameObject("panel");
        manager.pnlStageStartAndClear.SetActive(false);
        manager.ShowBanner(true);
        Assert.Equal("STAGE<br>", manager.txtStartAndClearGame.text);
        Assert.True(manager.pnlStageStartAndClear.activeSelf);
        manager.ShowBanner(false);
        Assert.Equal("STAGE CLEAR", manager.txtStartAndClearGame.text);
    }
}
