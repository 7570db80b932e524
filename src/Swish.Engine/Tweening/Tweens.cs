using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;

namespace Swish.Engine.Tweening;

/// <summary>
/// Makes tweens; each starts playing at once in the engine it is given (a transform's or colour target's own engine for the helpers on them). The transform and colour helpers are
/// extension methods, so both <c>Tweens.MoveTo(t, p, 1f)</c> and <c>t.MoveTo(p, 1f)</c> read well.
/// Value, vector and colour tweens default to an OutQuad ease; typing and sequences to Linear.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// Tweens a float through a setter. A setter that is a method or lambda of a component, object or transform
    /// takes that as the tween's target, so the tween stops when it is destroyed.
    /// </summary>
    public static FloatTween To(GameEngine engine, float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Start(engine, new FloatTween(from, to, duration, setter), TargetOf(setter));
    }

    public static Vector3Tween To(GameEngine engine, Vector3 from, Vector3 to, float duration, Action<Vector3> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Start(engine, new Vector3Tween(from, to, duration, setter), TargetOf(setter));
    }

    public static ColorTween To(GameEngine engine, Color from, Color to, float duration, Action<Color> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Start(engine, new ColorTween(from, to, duration, setter), TargetOf(setter));
    }

    /// <summary>Types fullText letter by letter over duration seconds (linear unless eased).</summary>
    public static TextTween TypeText(GameEngine engine, Action<string> setter, string fullText, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(fullText);
        return Start(engine, new TextTween(setter, fullText, duration), TargetOf(setter));
    }

    /// <summary>Moves to a world position.</summary>
    public static TransformTween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Start(transform, new TransformTween(transform, TransformProperty.Position, position, relative: false, duration));

    public static TransformTween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Start(transform, new TransformTween(transform, TransformProperty.LocalPosition, localPosition, relative: false, duration));

    /// <summary>Moves by a world offset from where the transform is when the tween starts.</summary>
    public static TransformTween MoveBy(this Transform transform, Vector3 offset, float duration) =>
        Start(transform, new TransformTween(transform, TransformProperty.Position, offset, relative: true, duration));

    public static TransformTween LocalMoveBy(this Transform transform, Vector3 offset, float duration) =>
        Start(transform, new TransformTween(transform, TransformProperty.LocalPosition, offset, relative: true, duration));

    public static TransformTween ScaleTo(this Transform transform, Vector3 localScale, float duration) =>
        Start(transform, new TransformTween(transform, TransformProperty.LocalScale, localScale, relative: false, duration));

    public static TransformTween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        ScaleTo(transform, new Vector3(uniformScale), duration);

    /// <summary>Turns to world Euler angles (degrees) by the shortest way.</summary>
    public static RotationTween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateTo(transform, Rotation.Euler(eulerDegrees), duration);

    public static RotationTween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Start(transform, RotationTween.To(transform, rotation, world: true, duration));

    public static RotationTween LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        LocalRotateTo(transform, Rotation.Euler(eulerDegrees), duration);

    public static RotationTween LocalRotateTo(this Transform transform, Quaternion rotation, float duration) =>
        Start(transform, RotationTween.To(transform, rotation, world: false, duration));

    /// <summary>Turns by Euler angles in local space; 360 on an axis is a full spin.</summary>
    public static RotationTween RotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Start(transform, RotationTween.By(transform, eulerDegrees, duration));

    /// <summary>Fades the whole colour (alpha included) to the given one, in the target component's engine.</summary>
    public static ColorTargetTween ColorTo(this IColorTarget target, Color color, float duration) =>
        ColorTo(target, EngineOf(target), color, duration);

    /// <summary>Fades the whole colour of any target (a material too) in the given engine.</summary>
    public static ColorTargetTween ColorTo(this IColorTarget target, GameEngine engine, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(engine, new ColorTargetTween(target, color, alphaOnly: false, duration), target);
    }

    /// <summary>Fades only the alpha, in the target component's engine.</summary>
    public static ColorTargetTween FadeTo(this IColorTarget target, float alpha, float duration) =>
        FadeTo(target, EngineOf(target), alpha, duration);

    /// <summary>Fades only the alpha of any target (a material too) in the given engine.</summary>
    public static ColorTargetTween FadeTo(this IColorTarget target, GameEngine engine, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(engine, new ColorTargetTween(target, new Color(0f, 0f, 0f, alpha), alphaOnly: true, duration), target);
    }

    public static Sequence Sequence(GameEngine engine) => Start(engine, new Sequence(), null);

    /// <summary>Calls back after a delay (a one-shot timer that can use unscaled time and be killed).</summary>
    public static Sequence DelayedCall(GameEngine engine, float seconds, Action callback) =>
        Sequence(engine).AppendInterval(seconds).AppendCallback(callback);

    /// <summary>Kills the engine's tweens of the target; see <see cref="TweenSystem.KillTweensOf"/>.</summary>
    public static int KillTweensOf(GameEngine engine, object target, bool complete = false) => System(engine).KillTweensOf(target, complete);

    public static int KillAll(GameEngine engine, bool complete = false) => System(engine).KillAll(complete);

    public static bool IsTweening(GameEngine engine, object target) => System(engine).IsTweening(target);

    private static TweenSystem System(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return TweenSystem.Of(engine);
    }

    private static T Start<T>(Transform transform, T tween)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenSystem.Of(transform.GameObject.Engine).Add(tween);
    }

    private static T Start<T>(GameEngine engine, T tween, object? target)
        where T : Tween
    {
        if (target != null)
        {
            tween.ConfigureTarget(target);
        }

        return System(engine).Add(tween);
    }

    private static GameEngine EngineOf(IColorTarget target) =>
        target is Component component
            ? component.Engine
            : throw new ArgumentException(
                $"A {target?.GetType().Name ?? "missing"} colour target belongs to no engine: pass the engine the fade should play in.",
                nameof(target));

    private static object? TargetOf(Delegate setter) =>
        setter.Target is Component or GameObject or Transform ? setter.Target : null;
}
