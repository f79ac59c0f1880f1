using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.Tests.Managers;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Party;

/// <summary>
/// The inventory fixture with four companions (Catus0 Rare, Lybica1 Epic, Bieti2 Rare, Miacis3 Legendary), two of
/// the four party positions open, and the party screen with its details built for them on a canvas, fed by a UI
/// manager. Restarts of the stage are counted by the inventory fixture.
/// </summary>
internal sealed class PartyScreenFixture : IDisposable
{
    public readonly InventoryFixture inv;
    public readonly Canvas canvas;
    public readonly PartyView view;
    public readonly UIManager ui;

    public HeadlessHost host => inv.f.host;
    public PartyDetailsView details => view.partyDetailsView!;
    public PlayerCompanionData[] companions => inv.inv.playerCompanionDatas;
    public PlayerCompanionData?[] party => inv.inv.selectedPlayerCompanionDatas;

    public PartyScreenFixture()
    {
        ClearScreenEvents();
        inv = new InventoryFixture();
        var d = inv.items.data;
        var extra = new[] { ProfileFixture.Companion(CompanionRace.Bieti, 2, Rarity.Rare), ProfileFixture.Companion(CompanionRace.Miacis, 3, Rarity.Legendary) };
        foreach (var c in extra) c.data.maxLevel = 5;
        d.soCompanionDatas = d.soCompanionDatas.Concat(extra).ToArray();
        d.soCompanionDatas[0].data.role = CompanionRole.Attacker;
        d.soCompanionDatas[1].data.role = CompanionRole.Support;
        d.soCompanionDatas[2].data.role = CompanionRole.Attacker;
        d.soCompanionDatas[3].data.role = CompanionRole.Debuffer;
        inv.inv.BuildEntries();
        inv.inv.UpdateIsSelectedCompanionSlotsUnlocked();
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        view = PartyView.Create(canvas.transform, inv.items);
        var go = new GameObject("UI");
        go.SetActive(false);
        ui = go.AddComponent<UIManager>();
        ui.views = new View?[] { view };
        go.SetActive(true);
        host.Step(2);
    }

    public void Dispose()
    {
        EngineObject.Destroy(ui.gameObject);
        host.Step(1);
        ClearScreenEvents();
        inv.Dispose();
    }

    private static void ClearScreenEvents()
    {
    }

    /// <summary>The companion of the fixture by its definition's name, e.g. "Bieti2".</summary>
    public PlayerCompanionData Companion(string name) => companions.Single(c => c.soCompanionData!.data.name == name);

    public PartyCompanionSlot Card(string name) => view.partyCompanionSlots.First(s => s!.gameObject.activeSelf && s.CurPlayerCompanionData == Companion(name))!;

    public int CardIndex(string name) => Array.IndexOf(view.partyCompanionSlots, Card(name));

    /// <summary>Owns the companion (level, grade, copies) as a summon would, and shows it again.</summary>
    public PlayerCompanionData Own(string name, int level = 1, int grade = 0, int count = 0)
    {
        var c = inv.OwnedCompanion(Array.IndexOf(companions, Companion(name)), level, grade, count);
        view.UpdateCompanionSlots(true, true);
        return c;
    }

    public void Open() => view.Show(false, ViewAnimationType.Disappear);

    /// <summary>A tap as the pointer makes it: enter, down, up, click, exit.</summary>
    public void Click(CustomInput? control) => Utils.Taps.Tap(control, mustBeShown: true);

    /// <summary>Presses a card and then one of the buttons of its options panel.</summary>
    public void CardOption(string name, Func<PartyCompanionSlot, CustomButton?> option)
    {
        var card = Card(name);
        Click(card.btnSlot);
        Click(option(card));
    }

    /// <summary>The companions standing in the party positions, by name ("-" for an empty one), as the inventory holds them.</summary>
    public string Party() => string.Join(",", party.Select(c => c?.soCompanionData!.data.name ?? "-"));

    /// <summary>The same as the positions on screen show it: the portrait's companion, "-" without one, "locked".</summary>
    public string Positions() => string.Join(",", view.partyCompanionSelectedSlots.Select(s =>
        s!.lockedIndicatorGO!.activeSelf ? "locked" : s.CurCompanionGraphicsUI is { } p && p.gameObject.activeSelf ? p.soCompanionData!.data.name : "-"));
}
