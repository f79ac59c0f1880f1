/*
 * Supplies the colour and sprite SOItemGlobalSettings returns for one rarity.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct ItemRarityData
{
    public Rarity rarity;
    public ByteColor color;
    public string sprite;
}
