/*
 * Tells which arithmetic a StatusOperation asks for; a default one holds Nothing.
 */
namespace Ziradodu.Dovozovo.Runtime.Core;

public enum StatusOperationType : byte
{
    Nothing = 0,
    Add = 1,
    Subtract = 2,
    Multiply = 3,
    Divide = 4,
}
