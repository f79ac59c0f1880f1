/*
 * Kinds of controller parameter; the explicit numbers are not contiguous.
 */
namespace Ziradodu.Engine;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}
