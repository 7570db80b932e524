namespace Swish.Engine.UI.Drawing;

/// <summary>How an image's fill amount hides part of it.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
