/*
 * Checks that a screen's event handlers go on once and come off completely. Screens supplies the
 * cases, each with a Build function that makes a fixture and the view in it, plus the static
 * events that view should listen to. The test subscribes twice, lists the handlers with Bound,
 * looks for repeats, then destroys the view's object and expects an empty list. Bound finds
 * handlers by reflection over the view's public fields, through its tabs and through StaticEvents,
 * so a button added as a public field is covered without a change here.
 */
using Ziradodu.Dovozovo.Runtime.Tests.Utils;
using System.Reflection;
using Ziradodu.Dovozovo.Runtime.Tests.Managers.Summon;
using Ziradodu.Dovozovo.Runtime.Tests.UI.Dungeon;
using Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;
using Ziradodu.Dovozovo.Runtime.Tests.UI.Party;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// Screens that attach and detach their handlers from one list: attaching twice leaves each handler on once (one
/// tap never acts twice), and a destroyed screen leaves none behind on its buttons or on the events it listened to.
/// </summary>
public sealed class ScreenBindingTests
{
    /// <summary>A screen to check, what owns it, and the static events (type, event name) it listens to.</summary>
    public sealed record Case(string Name, Func<(IDisposable owner, View view)> Build, (Type type, string name)[] Events)
    {
        /// <summary>
        /// Test output names the case by this text; the ToString a record generates would print the
        /// delegate and the array type instead.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Build is a function so that a fixture comes into being only when its own case runs. It
    /// returns the fixture as owner, to be disposed, beside the view to check. An empty event array
    /// means the view is checked through its buttons and toggles alone.
    /// </summary>
    public static TheoryData<Case> Screens() => new()
    {
        new Case("dungeon details", () => { var d = new DungeonScreenFixture(); return (d, d.details); },
            new[] { (typeof(DungeonSweepView), nameof(DungeonSweepView.OnBtnSweepClickedEvent)) }),
        new Case("dungeon sweep", () => { var d = new DungeonScreenFixture(); return (d, d.sweep); }, Array.Empty<(Type, string)>()),
        new Case("companion details", () => { var p = new PartyScreenFixture(); return (p, p.details); },
            new[] { (typeof(PartyDetailsResetLevelView), nameof(PartyDetailsResetLevelView.OnResetCompanionLevelConfirmed)) }),
        new Case("companion grant", () => { var p = new PartyScreenFixture(); return (p, PartyDetailsGrantView.Create(p.canvas.transform)); },
            new[] { (typeof(PartyDetailsGrantAutoRollView), nameof(PartyDetailsGrantAutoRollView.OnAutoRollConfigured)) }),
        new Case("summon page", () =>
            {
                var x = new SummonFixture();
                var canvas = new GameObject("canvas").transform;
                return (x, SummonView.Create(canvas, canvas, x.settings, x.f.profile.soItemGlobalSettings!));
            },
            new[]
            {
                (typeof(SummonResultView), nameof(SummonResultView.OnSummonOnceButtonClickedEvent)),
                (typeof(SummonResultView), nameof(SummonResultView.OnSummonManyButtonClickedEvent)),
                (typeof(SummonResultView), nameof(SummonResultView.OnSummonOverwhelmButtonClickedEvent)),
                (typeof(SummonManager), nameof(SummonManager.OnSummonRewardObtained)),
            }),
        new Case("inventory", () => { var i = new InventoryScreenFixture(); return (i, i.view); }, Array.Empty<(Type, string)>()),
        new Case("consumable use", () => { var i = new InventoryScreenFixture(); return (i, i.view.genericConsumableDetailsView!); }, Array.Empty<(Type, string)>()),
        new Case("consumable choice", () => { var i = new InventoryScreenFixture(); return (i, i.view.consumableSelectionView!); }, Array.Empty<(Type, string)>()),
        new Case("classic inventory", () => { var i = new InventoryScreenFixture(); return (i, InventoryViewOld.Create(i.canvas.transform)); },
            new[]
            {
                (typeof(InventoryWeaponView), nameof(InventoryWeaponView.OnItemSlotClickedEvent)),
                (typeof(InventoryGloveView), nameof(InventoryGloveView.OnItemSlotClickedEvent)),
                (typeof(InventoryArmorView), nameof(InventoryArmorView.OnItemSlotClickedEvent)),
                (typeof(InventoryHelmetView), nameof(InventoryHelmetView.OnItemSlotClickedEvent)),
                (typeof(InventorySkinView), nameof(InventorySkinView.OnItemSlotClickedEvent)),
            }),
    };

    /// <summary>
    /// Give a new screen a case in Screens with the static events it subscribes to; an event left
    /// out of the case is not looked at, neither for doubles nor for leftovers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Attaching_twice_binds_each_handler_once_and_destroying_the_screen_unbinds_all(Case screen)
    {
        var (owner, view) = screen.Build();
        // Holds the fixture until the method ends, so it is disposed after the destroy step below
        // and also when an assertion fails.
        using var _ = owner;
        view.ForceSubscribeEvents();
        view.ForceSubscribeEvents();
        var bound = Bound(view, screen.Events);
        // Without this check a view whose handlers are not found at all would pass, since the loop
        // below would have nothing to go through and the final check expects an empty list anyway.
        Assert.NotEmpty(bound);
        // Entries are texts of place and method name, so the same handler attached twice to one
        // button gives two equal texts and a group of 2, while two different handlers on one
        // button stay apart.
        foreach (var group in bound.GroupBy(b => b))
            Assert.True(group.Count() == 1, $"{screen.Name}: {group.Key} is attached {group.Count()} times");
        // The space after the event name closes the prefix, so an event whose name merely begins
        // the same way does not satisfy the check.
        foreach (var (type, name) in screen.Events)
            Assert.Contains(bound, b => b.StartsWith(type.Name + "." + name + " ", StringComparison.Ordinal));

        EngineObject.DestroyImmediate(view.gameObject);
        // The C# object is still reachable after its game object is destroyed, so its fields can
        // be read again to see what stayed attached.
        Assert.Empty(Bound(view, screen.Events));
    }

    /// <summary>Every handler of <paramref name="view"/> on its buttons' callbacks and on the given events, by place and method.</summary>
    private static List<string> Bound(View view, (Type type, string name)[] events)
    {
        var found = new List<string>();
        void Add(string place, Delegate? list)
        {
            // Counts only delegates whose target is this very view. A static method, or a lambda
            // that captured local variables, has a different target and is left out, as are
            // handlers of other objects on the same event.
            foreach (var d in list?.GetInvocationList() ?? Array.Empty<Delegate>())
                if (ReferenceEquals(d.Target, view)) found.Add(place + " " + d.Method.Name);
        }
        void AddInput(string place, CustomInput? input)
        {
            if (input == null) return;
            Add(place + ".OnClicked", input.OnClicked);
            Add(place + ".OnHold", input.OnHold);
            Add(place + ".OnEndHold", input.OnEndHold);
            // A toggle is an input with two more callbacks, so it is listed with the three above
            // and these two.
            if (input is CustomToggle toggle)
            {
                Add(place + ".OnToggleUpdated", toggle.OnToggleUpdated);
                Add(place + ".OnLockedInputClicked", toggle.OnLockedInputClicked);
            }
        }
        // Public instance fields include those inherited from base classes; private fields and
        // properties are not visited.
        foreach (var field in view.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(view);
            // The match is on the runtime value, so a field holding a CustomToggle counts too, and
            // an array of toggles matches the array case through array covariance. A List of
            // inputs matches neither and is passed over.
            if (value is CustomInput input) AddInput(field.Name, input);
            else if (value is CustomInput?[] inputs)
                for (var i = 0; i < inputs.Length; i++) AddInput(field.Name + "[" + i + "]", inputs[i]);
        }
        var tabs = view.TglViewTabs ?? Array.Empty<CustomToggle?>();
        for (var i = 0; i < tabs.Length; i++) AddInput("TglViewTabs[" + i + "]", tabs[i]);
        foreach (var (type, name) in events)
            Add(type.Name + "." + name, StaticEvents.Handlers(type, name));
        return found;
    }
}
