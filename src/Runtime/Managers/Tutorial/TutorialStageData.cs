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
}
