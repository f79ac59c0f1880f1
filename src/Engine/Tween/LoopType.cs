namespace Ziradodu.Engine;

/// <summary>What a looping tween does at the end of each loop: start over, go back, or carry on from where it ended.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}
