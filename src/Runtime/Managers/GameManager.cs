using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The gameplay scene's owner of a stage run.</summary>
public partial class GameManager : MonoBehaviour
{
    /// <summary>True once the start-up has set the hero and the first stage up.</summary>
    public static bool IsSetupDone { get; set; }

    /// <summary>The scene camera.</summary>
    public static Camera? MainCamera { get; set; }
}
