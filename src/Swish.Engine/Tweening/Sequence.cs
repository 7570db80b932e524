namespace Swish.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Append puts a tween after everything so far, Join runs it
/// beside the last appended one, AppendInterval waits, AppendCallback calls at that point. Build it in the frame
/// it is made, before it starts playing. Sequences use a linear ease unless told otherwise.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> _entries = [];
    private double _lastAppendStart;
    private double _head = -1;
    private int _loop = -1;
    private bool _silent;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    public int Count => _entries.Count;

    public Sequence Append(Tween tween)
    {
        var start = DurationSeconds;
        Adopt(tween, start);
        _lastAppendStart = start;
        return this;
    }

    /// <summary>Runs the tween at the same time as the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween, _lastAppendStart);
        return this;
    }

    /// <summary>Places the tween at a time from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween, CheckTime(atSeconds));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureBuildable();
        DurationSeconds += CheckTime(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)DurationSeconds, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuildable();
        var at = CheckTime(atSeconds);
        _entries.Add(new SequenceEntry(at, null, callback));
        DurationSeconds = Math.Max(DurationSeconds, at);
        return this;
    }

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone())
        {
            return true;
        }

        foreach (var e in _entries)
        {
            if (e.Tween != null && e.Tween.IsTargetGone())
            {
                return true;
            }
        }

        return false;
    }

    internal override bool Involves(object target)
    {
        if (base.Involves(target))
        {
            return true;
        }

        foreach (var e in _entries)
        {
            if (e.Tween != null && e.Tween.Involves(target))
            {
                return true;
            }
        }

        return false;
    }

    internal override void ResetClock()
    {
        base.ResetClock();
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.ResetClock();
        }

        _head = -1;
        _loop = -1;
    }

    internal override void Rewind()
    {
        // Going back to the start is not playing through: no callbacks on the way.
        _silent = true;
        try
        {
            base.Rewind();
        }
        finally
        {
            _silent = false;
        }

        _head = -1;
    }

    private protected override void CheckLoopType(LoopType type)
    {
        if (type == LoopType.Incremental)
        {
            throw new ArgumentException("A sequence loops by Restart or Yoyo; make its tweens incremental instead.", nameof(type));
        }
    }

    private protected override void Evaluate(int loop, float eased)
    {
        var head = eased * DurationSeconds;
        if (loop != _loop)
        {
            if (_loop >= 0)
            {
                // Finish the pass that just ended at its far end, so every child ends and every callback fires.
                var wasForward = LoopType != LoopType.Yoyo || (_loop & 1) == 0;
                MoveHead(wasForward ? DurationSeconds : 0);
                if (LoopType == LoopType.Restart)
                {
                    RewindChildren();
                }
            }

            _loop = loop;
        }

        MoveHead(head);
    }

    private void RewindChildren()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Tween?.Rewind();
        }

        _head = -1;
    }

    private void MoveHead(double to)
    {
        var from = _head;
        if (to == from)
        {
            return;
        }

        _head = to;
        if (to > from)
        {
            // Forward: children in order, so a later tween reads its start after the earlier ones ended.
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Tween != null)
                {
                    e.Tween.Render(to - e.Start);
                }
                else if (!_silent && from < e.Start && e.Start <= to)
                {
                    Invoke(e.Callback, "callback");
                }
            }

            return;
        }

        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (e.Tween != null)
            {
                e.Tween.Render(to - e.Start);
            }
            else if (!_silent && to <= e.Start && e.Start < from)
            {
                Invoke(e.Callback, "callback");
            }
        }
    }

    private void Adopt(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuildable();
        if (tween == this)
        {
            throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        }

        if (tween.Parent != null)
        {
            throw new ArgumentException("This tween is already in a sequence.", nameof(tween));
        }

        if (!tween.IsActive || tween.HasAdvanced)
        {
            throw new ArgumentException("Add a tween to a sequence right after making it, before it has played.", nameof(tween));
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween that loops forever cannot go in a sequence (it would never end); loop the sequence instead.", nameof(tween));
        }

        tween.Parent = this;
        _entries.Add(new SequenceEntry(start, tween, null));
        DurationSeconds = Math.Max(DurationSeconds, start + tween.FullDuration);
    }

    private void EnsureBuildable()
    {
        if (Parent != null || HasAdvanced)
        {
            throw new InvalidOperationException("Build a sequence before it starts playing or goes into another sequence.");
        }
    }

    private static double CheckTime(float seconds) =>
        seconds >= 0f && !float.IsInfinity(seconds)
            ? seconds
            : throw new ArgumentOutOfRangeException(nameof(seconds), $"Sequence times must be zero or more seconds, got {seconds}.");
}
