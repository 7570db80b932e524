using System.Numerics;

namespace Swish.Game.Highlights;

/// <summary>
/// Kept states of a match, one frame per physics step: the time, the player's score, every ball, the net's
/// particles and the board. Made once at a fixed size and reused: when full, each new frame takes the oldest
/// one's place, so recording never allocates. Frames are read oldest first (index 0 .. Count - 1).
/// </summary>
public sealed class MatchTape
{
    /// <summary>Balls a frame keeps: two shooters' pools in quick play.</summary>
    public const int BallSlots = 8;

    private readonly float[] _times;
    private readonly int[] _scores;
    private readonly KeptBoard[] _boards;
    private readonly KeptBall[] _balls;
    private readonly Vector3[] _net;
    private int _first;
    private int _count;

    public MatchTape(int capacity, int netParticles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        ArgumentOutOfRangeException.ThrowIfNegative(netParticles);
        Capacity = capacity;
        NetParticles = netParticles;
        _times = new float[capacity];
        _scores = new int[capacity];
        _boards = new KeptBoard[capacity];
        _balls = new KeptBall[capacity * BallSlots];
        _net = new Vector3[capacity * netParticles];
    }

    public int Capacity { get; }

    public int NetParticles { get; }

    public int Count => _count;

    public float FirstTime => _count == 0 ? 0f : _times[_first];

    public float LastTime => _count == 0 ? 0f : _times[Slot(_count - 1)];

    public void Clear()
    {
        _first = 0;
        _count = 0;
    }

    /// <summary>
    /// Starts a new newest frame (the oldest gives way when the tape is full) with no balls; returns its index for
    /// <see cref="SetBall"/> and <see cref="NetOf"/> (whose net the caller fills).
    /// </summary>
    public int Add(float time, int score, KeptBoard board)
    {
        int slot;
        if (_count < Capacity)
        {
            slot = Slot(_count);
            _count++;
        }
        else
        {
            slot = _first;
            _first = (_first + 1) % Capacity;
        }

        _times[slot] = time;
        _scores[slot] = score;
        _boards[slot] = board;
        Array.Clear(_balls, slot * BallSlots, BallSlots);
        return _count - 1;
    }

    public void SetBall(int frame, int ball, in KeptBall state) => _balls[(Slot(frame) * BallSlots) + ball] = state;

    public float TimeAt(int frame) => _times[Slot(frame)];

    public int ScoreAt(int frame) => _scores[Slot(frame)];

    public KeptBoard BoardAt(int frame) => _boards[Slot(frame)];

    public KeptBall BallAt(int frame, int ball) => _balls[(Slot(frame) * BallSlots) + ball];

    /// <summary>The net's particles (world space, in the cloth's order) of a frame, to read or fill.</summary>
    public Span<Vector3> NetOf(int frame) => _net.AsSpan(Slot(frame) * NetParticles, NetParticles);

    /// <summary>The first frame at or after a time (Count when none is).</summary>
    public int FrameAtOrAfter(float time)
    {
        var low = 0;
        var high = _count;
        while (low < high)
        {
            var mid = (low + high) >> 1;
            if (TimeAt(mid) < time)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    /// <summary>Replaces this tape's frames with another's from one time to another (both inclusive); allocates nothing.</summary>
    public void CopyFrom(MatchTape source, float from, float to)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.NetParticles != NetParticles)
        {
            throw new ArgumentException($"A tape of {source.NetParticles} net particles cannot be copied into one of {NetParticles}.", nameof(source));
        }

        Clear();
        var start = source.FrameAtOrAfter(from);
        for (var f = start; f < source.Count && source.TimeAt(f) <= to; f++)
        {
            var frame = Add(source.TimeAt(f), source.ScoreAt(f), source.BoardAt(f));
            for (var b = 0; b < BallSlots; b++)
            {
                SetBall(frame, b, source.BallAt(f, b));
            }

            source.NetOf(f).CopyTo(NetOf(frame));
        }
    }

    /// <summary>A new tape of exactly this one's frames (for keeping it past the match).</summary>
    public MatchTape Trimmed()
    {
        var copy = new MatchTape(Math.Max(2, _count), NetParticles);
        copy.CopyFrom(this, float.NegativeInfinity, float.PositiveInfinity);
        return copy;
    }

    private int Slot(int frame) => (_first + frame) % Capacity;
}
