namespace Ziradodu.Engine;

/// <summary>A run of text with one look, as rich text is broken up. A span with <see cref="lineBreak"/> set ends a line.</summary>
public readonly record struct TextSpan(string text, Color? color, bool bold, float? size, bool lineBreak);
