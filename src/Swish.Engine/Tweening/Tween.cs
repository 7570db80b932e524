using Swish.Engine.Core;

namespace Swish.Engine.Tweening;

/// <summary>
/// Something that changes over time and then ends: a value tween or a sequence of them.
/// A tween starts playing in the frame it is made and is advanced by the <see cref="TweenSystem"/> after routines.
/// Its state is a pure function of its own clock, so sequences can scrub their children back and forth.
/// Configure it with the extension methods of <see cref="TweenExtensions"/> right after making it.
/// </summary>
public abstract class Tween
{
    // A tween this close to its end is at its end: 60 frames of 1/60 s land on 1 s.
    private const double EndTolerance = 1e-5;

    private double _elapsed;
    private double _renderedAt = double.NaN;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    private protected Tween(float duration, Ease ease)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), $"A tween's duration must be zero or more seconds, got {duration}.");
        }

        DurationSeconds = duration;
        Ease = ease;
    }

    /// <summary>Seconds of one loop (for a sequence: of one pass through it).</summary>
    public float Duration => (float)DurationSeconds;

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; }

    /// <summary>Advanced with real time, so it runs while the game's time scale is 0 (menus over a paused match).</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>The object the tween works on: used by KillTweensOf, and the tween stops quietly once it is destroyed.</summary>
    public object? Target { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Reached its end (by playing or by Kill(complete: true)).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Stopped before its end (by Kill or because its target was destroyed).</summary>
    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;
    public bool IsPlaying => IsActive && !IsPaused;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + DurationSeconds * Loops;

    internal Sequence? Parent { get; set; }

    /// <summary>In its system's list of tweens it advances.</summary>
    internal bool InSystem { get; set; }
    internal TweenSystem? System { get; set; }
    internal bool HasStarted { get; private set; }
    internal bool HasAdvanced => _elapsed > 0 || !double.IsNaN(_renderedAt);

    private protected double DurationSeconds { get; set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Stops the tween. With complete, it first jumps to its end (the end of the current loop when it loops forever)
    /// and calls OnComplete, as if it had played out.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (Parent != null)
        {
            throw new InvalidOperationException("This tween belongs to a sequence: kill the sequence instead.");
        }

        if (!complete)
        {
            IsKilled = true;
            return;
        }

        if (Loops < 0)
        {
            RenderLoopEnd();
        }
        else
        {
            _elapsed = FullDuration;
            Render(_elapsed);
        }

        Finish();
    }

    /// <summary>
    /// Plays the tween again from its start, whether it is playing, ended or killed: it reads its start values
    /// afresh and calls its callbacks again. Reusing a tween this way makes nothing new.
    /// </summary>
    public void Restart()
    {
        if (Parent != null)
        {
            throw new InvalidOperationException("This tween belongs to a sequence: restart the sequence instead.");
        }

        ResetClock();
        if (System is { } system && !InSystem)
        {
            system.Add(this);
        }
    }

    /// <summary>Back to before its first frame.</summary>
    internal virtual void ResetClock()
    {
        _elapsed = 0;
        _renderedAt = double.NaN;
        HasStarted = false;
        IsComplete = false;
        IsKilled = false;
        IsPaused = false;
    }

    internal void ConfigureDelay(float seconds)
    {
        EnsureConfigurable();
        Delay = seconds >= 0f && !float.IsInfinity(seconds)
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), $"A tween's delay must be zero or more seconds, got {seconds}.");
    }

    internal void ConfigureLoops(int count, LoopType type)
    {
        EnsureConfigurable();
        if (count == 0 || count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), $"Loops must be -1 (forever) or at least 1, got {count}.");
        }

        Loops = count;
        LoopType = type;
        CheckLoopType(type);
    }

    internal void ConfigureEase(Ease ease) => Ease = ease;

    internal void ConfigureUnscaled(bool unscaled) => IsUnscaled = unscaled;

    internal void ConfigureTarget(object? target) => Target = target;

    internal void ConfigureOnStart(Action? action) => _onStart = action;

    internal void ConfigureOnUpdate(Action? action) => _onUpdate = action;

    internal void ConfigureOnComplete(Action? action) => _onComplete = action;

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (IsPaused || !IsActive)
        {
            return;
        }

        if (IsTargetGone())
        {
            IsKilled = true;
            return;
        }

        _elapsed += IsUnscaled ? unscaledDelta : scaledDelta;
        var full = FullDuration;
        if (_elapsed >= full - EndTolerance)
        {
            _elapsed = full;
            Render(full);
            Finish();
            return;
        }

        Render(_elapsed);
    }

    /// <summary>Shows the tween as it is at time t of its own clock (delay included); a sequence calls this on its children.</summary>
    internal void Render(double t)
    {
        var full = FullDuration;
        if (t > full)
        {
            t = full;
        }

        var local = t - Delay;
        if (local < 0)
        {
            if (!HasStarted)
            {
                return;
            }

            local = 0;
            t = Delay;
        }

        if (t == _renderedAt)
        {
            return;
        }

        var reachedEnd = t >= full && !(_renderedAt >= full);
        _renderedAt = t;
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            Invoke(_onStart, "OnStart");
        }

        int loop;
        float progress;
        if (t >= full)
        {
            loop = Loops - 1;
            progress = 1f;
        }
        else if (DurationSeconds <= 0)
        {
            loop = 0;
            progress = 1f;
        }
        else
        {
            var q = local / DurationSeconds;
            var whole = Math.Floor(q);
            var rest = q - whole;

            // A frame that lands a hair past a loop's end shows that end (the turn of a yoyo, the last letter).
            if (whole >= 1 && rest * DurationSeconds < EndTolerance)
            {
                whole--;
                rest = 1;
            }

            loop = whole < int.MaxValue ? (int)whole : int.MaxValue;
            progress = (float)rest;
        }

        RenderLoop(loop, progress);
        Invoke(_onUpdate, "OnUpdate");
        if (reachedEnd && Parent != null)
        {
            Invoke(_onComplete, "OnComplete");
        }
    }

    /// <summary>Puts a child back at its start when its sequence restarts.</summary>
    internal virtual void Rewind()
    {
        if (HasStarted)
        {
            Render(0);
        }
    }

    internal virtual bool IsTargetGone() => IsDead(Target);

    internal virtual bool Involves(object target) => Matches(Target, target);

    /// <summary>Reads the start values (the first frame after the delay).</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>Shows the tween at eased progress of the given loop.</summary>
    private protected abstract void Evaluate(int loop, float eased);

    private protected virtual void CheckLoopType(LoopType type)
    {
    }

    private protected virtual void EnsureConfigurable()
    {
        if (Parent != null)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before adding it to a sequence.");
        }
    }

    private protected void Invoke(Action? action, string what)
    {
        if (action == null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            var engine = Root.System?.Engine;
            if (engine == null)
            {
                throw;
            }

            engine.ReportError($"Tween {what} ({GetType().Name})", e);
        }
    }

    private Tween Root => Parent?.Root ?? this;

    private void RenderLoop(int loop, float progress)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            progress = 1f - progress;
        }

        Evaluate(loop, Easing.Evaluate(Ease, progress));
    }

    private void RenderLoopEnd()
    {
        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            Invoke(_onStart, "OnStart");
        }

        var local = Math.Max(0, _elapsed - Delay);
        var loop = DurationSeconds > 0 ? (int)Math.Min(int.MaxValue, Math.Floor(local / DurationSeconds)) : 0;
        RenderLoop(loop, 1f);
        Invoke(_onUpdate, "OnUpdate");
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(_onComplete, "OnComplete");
    }

    private static bool IsDead(object? target) => target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        GameObject go => go.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    private static bool Matches(object? mine, object target)
    {
        if (mine == null)
        {
            return false;
        }

        if (ReferenceEquals(mine, target))
        {
            return true;
        }

        // Killing an object's tweens covers those of its transform and components.
        return target is GameObject go && mine switch
        {
            Transform t => t.GameObject == go,
            Component c => c.GameObjectOrNull == go,
            _ => false,
        };
    }
}
