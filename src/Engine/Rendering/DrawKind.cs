/*
 * Tags each DrawCommand, deciding which of its shared fields carry meaning.
 */
namespace Ziradodu.Engine;

public enum DrawKind : byte
{
    Clear,
    FillRect,
    OutlineRect,
    FillRoundedRect,
    OutlineRoundedRect,
    FillCircle,
    OutlineCircle,
    Line,
    Triangle,
    Polygon,
    Text,
    PushClip,
    PopClip,
}
