using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.InventoryScreens;

/// <summary>The companion picker of a selection ticket: every shipped companion's name whole on its card, and a line that says what to do.</summary>
[Collection(ShippedContentCollection.Name)]
public class CompanionPickerTests
{
    public CompanionPickerTests(ShippedContentFixture content) => content.Enter();

    [Fact]
    public void Every_companions_name_reads_whole_on_its_card_and_the_picker_says_what_to_do()
    {
        using var scene = new TestSupport.CanvasScene(new HeadlessHost());
        var picker = InventoryConsumableItemSelectionView.Create(scene.root);
        picker.Show(false, ViewAnimationType.Custom);
        scene.host.Step();
        var card = picker.selectCompanionSlots[0];
        var name = card.txtName!;
        foreach (var c in GameAssets.ItemGlobalSettings.data.soCompanionDatas)
        {
            // "Silvestris Scout" and "Silvestris Sage" must not both read "Silvestris S…": two lines where one does not hold it.
            name.text = c.data.name;
            Assert.True(name.preferredHeight <= name.rectTransform.rect.height + 0.5f, $"{c.data.name} needs {name.preferredHeight:0} of {name.rectTransform.rect.height:0} units");
            Assert.True(name.enableWordWrapping || name.preferredWidth <= name.rectTransform.rect.width, c.data.name + " is cut");
        }
        Assert.Contains(picker.GetComponentsInChildren<Text>(), t => t.text == InventoryConsumableItemSelectionView.ChooseText && t.gameObject.activeInHierarchy);
    }
}
