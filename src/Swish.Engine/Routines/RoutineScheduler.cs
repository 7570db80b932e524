/*
 * Keeps suspended routines in three lists, one for each slot of the loop. Starting a routine steps
 * it at once, and the wait it yields decides which list it joins. When a slot runs, its list is
 * emptied, ready routines are stepped and filed again, and the others go back; a finished routine
 * is simply not filed.
 */
using System.Collections;
using Swish.Engine.Core;

namespace Swish.Engine.Routines;

/// <summary>Runs routines in the frame, physics-step and end-of-frame slots of the loop.</summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _frame = [];
    private readonly List<Routine> _fixed = [];
    private readonly List<Routine> _endOfFrame = [];
    /// <summary>
    /// Shared by the three slots and enumerated while routines execute, so one slot must not be run
    /// from inside another.
    /// </summary>
    private readonly List<Routine> _scratch = [];

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    /// <summary>
    /// A stopped routine still counts until its slot next runs and drops it.
    /// </summary>
    public int Count => _frame.Count + _fixed.Count + _endOfFrame.Count;

    /// <summary>Starts a routine owned by a component (null for engine-owned); it runs to its first yield at once.</summary>
    public Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner != null)
        {
            if (!owner.IsLive)
            {
                _engine.Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.GameObjectOrNull?.Name}' is inactive.");
                // The caller gets a routine that is already done, so another routine yielding it
                // does not wait for ever.
                routine.Stop();
                return routine;
            }

            // Comes before the first step, which may already run the body to its end.
            owner.TrackRoutine(routine);
        }

        Advance(routine);
        return routine;
    }

    internal void RunFrame() => Run(_frame);

    internal void RunFixed() => Run(_fixed);

    internal void RunEndOfFrame() => Run(_endOfFrame);

    private void Run(List<Routine> list)
    {
        if (list.Count == 0)
        {
            return;
        }

        // Routines that resume move to another list (or back to this one); take this slot's set first.
        _scratch.Clear();
        _scratch.AddRange(list);
        // Emptied before stepping, so a routine that yields WaitForEndOfFrame again in that slot
        // waits for the next pass instead of running twice.
        list.Clear();
        foreach (var routine in _scratch)
        {
            if (routine.IsDone)
            {
                continue;
            }

            if (IsReady(routine))
            {
                Advance(routine);
            }
            else
            {
                list.Add(routine);
            }
        }

        _scratch.Clear();
    }

    /// <summary>
    /// A null or unrecognised value yielded in frame 10 is ready from frame 11. The end-of-frame
    /// and physics waits are always ready, because being in their list is the wait.
    /// </summary>
    private bool IsReady(Routine r)
    {
        var time = _engine.Time;
        return r.Current switch
        {
            null => time.FrameCount > r.YieldFrame,
            WaitForSeconds => time.Time >= r.ResumeAt,
            WaitForSecondsRealtime => time.UnscaledTime >= r.ResumeAt,
            WaitForEndOfFrame or WaitForFixedUpdate => true,
            IWait wait => wait.IsReady(_engine),
            _ => time.FrameCount > r.YieldFrame,
        };
    }

    private void Advance(Routine r)
    {
        if (!r.Step(_engine))
        {
            return;
        }

        var time = _engine.Time;
        r.YieldFrame = time.FrameCount;
        switch (r.Current)
        {
            case WaitForSeconds w:
                // At time 2.0 a wait of 0.5 gives 2.5, and the first frame pass at or after that
                // resumes it.
                r.ResumeAt = time.Time + w.Seconds;
                _frame.Add(r);
                break;
            case WaitForSecondsRealtime w:
                r.ResumeAt = time.UnscaledTime + w.Seconds;
                _frame.Add(r);
                break;
            case WaitForEndOfFrame:
                _endOfFrame.Add(r);
                break;
            case WaitForFixedUpdate:
                _fixed.Add(r);
                break;
            default:
                _frame.Add(r);
                break;
        }
    }
}
