namespace Swish.Engine.Tweening;

/// <summary>A tween of one value from a start to an end.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(float duration, Ease ease)
        : base(duration, ease)
    {
    }

    private protected sealed override void Evaluate(int loop, float eased) =>
        Apply(LoopType == LoopType.Incremental ? loop + eased : eased);

    /// <summary>Sets the value at progress p: 0 is the start, 1 the end (beyond 1 for overshoot and incremental loops).</summary>
    private protected abstract void Apply(float p);

    // a·(1−p) + b·p lands on b exactly at p = 1, unlike a + (b − a)·p.
    private protected static float Mix(float a, float b, float p) => a * (1f - p) + b * p;

    private protected static System.Numerics.Vector3 Mix(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float p) =>
        a * (1f - p) + b * p;

    private protected static Mathematics.Color Mix(Mathematics.Color a, Mathematics.Color b, float p) =>
        new(Mix(a.R, b.R, p), Mix(a.G, b.G, p), Mix(a.B, b.B, p), Mix(a.A, b.A, p));
}
