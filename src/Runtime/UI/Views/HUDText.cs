using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Utils;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The short number form every HUD label uses, and the profile the HUD reads.</summary>
internal static class HUDText
{
    public static string Number(ulong value) => NumberCounterManager.ConvertToStaticFormattedNumber(value);

    public static PlayerData? Profile => PlayerData.Instance;

    public static int CurrentQuestIndex => Profile?.soTutorialQuestMain?.curTutorialQuestIndex ?? 0;

    public static UnlockInfoData Unlock(string feature, int questID) =>
        new("", UnlockInfoView.DescribeQuest(feature, questID + 1));
}
