using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What the item information pop-up shows.</summary>
public readonly record struct ItemInfoViewData(string? title, string? subtitle, string? itemName, string? description, Sprite? icon, Rarity rarity);
