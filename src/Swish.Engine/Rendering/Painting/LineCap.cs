/*
 * Selects whether SegmentShape rounds past its endpoints or stops at them.
 */
namespace Swish.Engine.Rendering.Painting;

public enum LineCap
{
    Round,
    Butt,
}
