using Swish.Engine.Mathematics;

namespace Swish.Engine.UI.RichText;

/// <summary>A colour tag found in a text: where it sits and, once paired, whether it counts as a tag at all.</summary>
internal readonly record struct RichTextTag(int Start, int End, bool IsOpen, Color Color, bool Matched = false);
