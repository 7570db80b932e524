/*
 * Tells RectTransform.SetSizeWithCurrentAnchors which component of the size delta to change.
 */
namespace Swish.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
