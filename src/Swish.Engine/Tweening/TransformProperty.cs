namespace Swish.Engine.Tweening;

/// <summary>Which vector of a transform a <see cref="TransformTween"/> drives.</summary>
public enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
}
