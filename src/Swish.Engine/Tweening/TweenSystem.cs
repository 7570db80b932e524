/*
 * Holds one engine's tweens in a list and drives them from OnFrame. Add appends a tween, OnFrame
 * advances the entries that have no parent, and RemoveFinished then drops those that are inactive
 * or have gained a parent. Queries and kills filter the same list by these two conditions but
 * don't shrink it, so a dead entry can linger until the next frame's clean-up.
 */
using Swish.Engine.Core;

namespace Swish.Engine.Tweening;

/// <summary>Advances the running tweens each frame, after routines and before the late callbacks.</summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> _tweens = [];

    public TweenSystem(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    /// <summary>Tweens playing or waiting out their delay (not counting those inside sequences).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.Parent == null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public static TweenSystem Of(GameEngine engine) => engine.GetOrAddSystem(static e => new TweenSystem(e));

    public void OnFrame()
    {
        var time = Engine.Time;
        var scaled = time.FrameDeltaTime;
        var unscaled = time.UnscaledDeltaTime;

        // Tweens made by callbacks during this pass start next frame.
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            // Parent is read at this moment, so a tween put into a sequence after Add is not
            // advanced here, though still listed.
            if (t.Parent == null)
            {
                t.Advance(scaled, unscaled);
            }
        }

        RemoveFinished();
    }

    /// <summary>Kills every tween working on the target (a sequence counts if any tween in it does); returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var n = _tweens.Count;
        // Should Kill run a callback that adds tweens, looping by index to the saved count leaves
        // the newcomers alone, where foreach would throw.
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null && t.Involves(target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        var n = _tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null)
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in _tweens)
        {
            if (t.IsActive && t.Parent == null && t.Involves(target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Call once per tween: duplicates are not checked, and a second entry would be advanced twice
    /// a frame.
    /// </summary>
    internal T Add<T>(T tween)
        where T : Tween
    {
        tween.System = this;
        tween.InSystem = true;
        _tweens.Add(tween);
        return tween;
    }

    private void RemoveFinished()
    {
        // Compacts in place, keeping order; w never passes r. With [A, finished, C], C moves to
        // slot 1, w ends at 2 and the last slot is cut.
        var w = 0;
        for (var r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsActive && t.Parent == null)
            {
                _tweens[w++] = t;
            }
            else
            {
                t.InSystem = false;
            }
        }

        if (w < _tweens.Count)
        {
            _tweens.RemoveRange(w, _tweens.Count - w);
        }
    }
}
