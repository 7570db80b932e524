namespace Swish.Game.Highlights;

/// <summary>
/// One kept shot: the frames from just before the throw to a moment after the goal, which ball of the frames is
/// the shot's, and the times of the throw and of the goal (on the frames' clock).
/// </summary>
public sealed class Highlight
{
    public Highlight(HighlightInfo info, MatchTape tape, int shotBall, float throwTime, float goalTime)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(tape);
        ArgumentOutOfRangeException.ThrowIfNegative(shotBall);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(shotBall, MatchTape.BallSlots);
        if (tape.Count < 2)
        {
            throw new ArgumentException("A highlight needs at least two frames.", nameof(tape));
        }

        Info = info;
        Tape = tape;
        ShotBall = shotBall;
        ThrowTime = throwTime;
        GoalTime = goalTime;
    }

    public HighlightInfo Info { get; private set; }

    public MatchTape Tape { get; }

    public int ShotBall { get; }

    public float ThrowTime { get; }

    public float GoalTime { get; }

    public float StartTime => Tape.FirstTime;

    public float EndTime => Tape.LastTime;

    public float Duration => EndTime - StartTime;

    /// <summary>Marks the highlight as kept in the save under that row.</summary>
    public void KeptAs(long id) => Info = Info with { Id = id };
}
