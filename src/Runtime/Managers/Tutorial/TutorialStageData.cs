using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One step of a walkthrough: where the arrow goes and which control's click ends the step.</summary>
public sealed class TutorialStageData
{
    public bool isUsingArrow = true;
    public bool isFollowTarget;
    public Vector2 arrowOffset;
    public ArrowDirection arrowDirection = ArrowDirection.Up;
    public GameObject? arrowTarget;
    public GameObject? arrowParent;
    /// <summary>Shown once the step is done; a step whose object is already open is skipped.</summary>
    public GameObject? expectedPopUpGO;
    public bool isWaitUntilExpectedPopUpGOInactive;
    public bool isHideArrowWhenObjInactive;
    public GameObject? hideArrowWhenObjInactiveGO;
    public CustomInput? inputTriggerNextStage;
    /// <summary>
    /// Whether pressing the step's control helps the quest now; a step that would not is passed over like one
    /// whose screen is open already. Nothing: it always helps.
    /// </summary>
    public Func<bool>? isNeeded;

    /// <summary>Whether the step is still to be done: its screen is not showing, and its press would help.</summary>
    public bool IsToBeDone =>
        (expectedPopUpGO == null || !EngineObject.IsAlive(expectedPopUpGO) || !expectedPopUpGO.activeInHierarchy) && isNeeded?.Invoke() != false;
}
