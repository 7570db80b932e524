namespace Swish.Game.Shooting;

/// <summary>What a free-aim session has made of its throws: made of thrown, the run going and the best run.</summary>
public sealed class FreeAimSession
{
    public int Thrown { get; private set; }

    public int Made { get; private set; }

    public int Streak { get; private set; }

    public int BestStreak { get; private set; }

    public void Throw() => Thrown++;

    public void Goal()
    {
        Made++;
        Streak++;
        BestStreak = Math.Max(BestStreak, Streak);
    }

    public void Miss() => Streak = 0;
}
