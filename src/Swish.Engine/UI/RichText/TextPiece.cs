using Swish.Engine.Mathematics;

namespace Swish.Engine.UI.RichText;

/// <summary>One drawn piece: part of one line in one colour, Offset canvas units from the line's start.</summary>
internal readonly record struct TextPiece(string Text, int Line, float Offset, bool HasColor, Color Color);
