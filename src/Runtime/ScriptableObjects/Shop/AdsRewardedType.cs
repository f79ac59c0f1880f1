namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The kind of a reward request; the request's id is a buff index, a dungeon id or a daily-ads pack's product index.</summary>
public enum AdsRewardedType : byte
{
    PawBuff = 0,
    Dungeon = 1,
    ShopGeneralDailyAds = 2,
}
