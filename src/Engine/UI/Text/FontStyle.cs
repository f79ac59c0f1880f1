/*
 * Sets a label's base weight: Bold makes every parsed span bold before layout, Normal leaves
 * weight to the tags.
 */
namespace Ziradodu.Engine;

public enum FontStyle { Normal, Bold }
