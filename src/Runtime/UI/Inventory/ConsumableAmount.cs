/*
 * Builds and fills the parts that consumable dialogs have in common: the item's head and the
 * amount row. It keeps no state: Build and Head hand the new controls back through out parameters,
 * the dialog holds them with the current amount, and passes them to Show and ShowHead to be
 * redrawn. Step only works out the next amount.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The amount row both consumable dialogs share: a bar, "amount/owned", and − and + that hold to repeat.</summary>
internal static class ConsumableAmount
{
    public static void Build(Transform window, float y, out Image bar, out Text amount, out CustomButton subtract, out CustomButton add)
    {
        bar = UIFactory.Bar("AmountBar", window, UIFactory.Top, new Vector2(0f, y), new Vector2(480f, 48f), UITheme.Selected);
        amount = UIFactory.Label("Amount", window, UIFactory.Top, new Vector2(0f, y), new Vector2(480f, 48f), "0/0", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        subtract = UIFactory.Button("BtnSubtract", window, UIFactory.Top, new Vector2(-320f, y), new Vector2(110f, 100f), "-", UITheme.Secondary, UITheme.HeadingSize);
        add = UIFactory.Button("BtnAdd", window, UIFactory.Top, new Vector2(320f, y), new Vector2(110f, 100f), "+", UITheme.Secondary, UITheme.HeadingSize);
        subtract.canHold = add.canHold = true;
    }

    public static void Show(Image? bar, Text? text, int amount, int owned)
    {
        // The cast keeps the fraction, so 3 of 4 fills 0.75 where integer division would give 0.
        // With none owned the bar is empty and nothing is divided by zero.
        if (bar != null) bar.fillAmount = owned > 0 ? Math.Clamp(amount / (float)owned, 0f, 1f) : 0f;
        if (text != null) text.text = amount.ToString(CultureInfo.InvariantCulture) + View.SlashText + owned.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Holds the result between 1 and owned without wrapping: 1 with step -1 stays 1, and 5 of 5
    /// with step 1 stays 5. With none owned the amount comes back unchanged.
    /// </summary>
    public static int Step(int amount, int owned, int step) => owned <= 0 ? amount : Math.Min(owned, Math.Max(1, amount + step));


    public static void Head(Transform window, out ItemSlot slot, out Text name, out Text description)
    {
        slot = ItemSlot.Create(window, UIFactory.Top, new Vector2(-280f, -260f), 200f, false, false);
        slot.btnItemSlot!.SetIsInteractable(false);
        name = UIFactory.Label("ItemName", window, UIFactory.Top, new Vector2(120f, -200f), new Vector2(520f, 60f), "", UITheme.HeadingSize * 0.8f, UITheme.Text, TextAnchor.MiddleLeft, true);
        description = UIFactory.Label("ItemDesc", window, UIFactory.Top, new Vector2(120f, -300f), new Vector2(520f, 140f), "", UITheme.SmallSize * 0.85f, UITheme.TextDim, TextAnchor.UpperLeft);
    }

    public static void ShowHead(ItemSlot? slot, Text? name, Text? description, Item item)
    {
        // Missing item data blanks both texts, so those of the item shown before do not linger.
        var data = item.soItemData?.data;
        if (name != null) name.text = data?.name ?? string.Empty;
        if (description != null) description.text = data?.description ?? string.Empty;
        slot?.UpdateItem(item);
    }
}
