using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The picture of one companion in the party screens; the screens pick it by its companion asset.</summary>
public class CompanionGraphicsUI : MonoBehaviour
{
    public SOCompanionData? soCompanionData;

    public SOCompanionData? SOCompanionData => soCompanionData;
}
