using System.Numerics;

namespace Swish.Game.Highlights;

/// <summary>
/// Reads a tape at any time: the kept frame at or before it and the blend toward the next. At a kept frame's
/// own time the blend is 0, so what is drawn is exactly what was kept; between frames a ball that is the same
/// ball in both is moved along, anything else shows as kept.
/// </summary>
public static class TapeSampler
{
    public static (int Frame, float Blend) Locate(MatchTape tape, float time)
    {
        ArgumentNullException.ThrowIfNull(tape);
        if (tape.Count == 0)
        {
            return (0, 0f);
        }

        var next = tape.FrameAtOrAfter(time);
        if (next >= tape.Count)
        {
            return (tape.Count - 1, 0f);
        }

        if (next == 0 || tape.TimeAt(next) == time)
        {
            return (next, 0f);
        }

        var frame = next - 1;
        var span = tape.TimeAt(next) - tape.TimeAt(frame);
        return (frame, span > 0f ? Math.Clamp((time - tape.TimeAt(frame)) / span, 0f, 1f) : 0f);
    }

    public static KeptBall Ball(MatchTape tape, int frame, float blend, int slot)
    {
        var a = tape.BallAt(frame, slot);
        if (blend <= 0f || frame + 1 >= tape.Count)
        {
            return a;
        }

        var b = tape.BallAt(frame + 1, slot);
        if (!a.Shown || b.Id != a.Id)
        {
            return a;
        }

        return a with
        {
            Position = Vector3.Lerp(a.Position, b.Position, blend),
            Rotation = Quaternion.Slerp(a.Rotation, b.Rotation, blend),
        };
    }

    public static void Net(MatchTape tape, int frame, float blend, Span<Vector3> into)
    {
        var a = tape.NetOf(frame);
        if (blend <= 0f || frame + 1 >= tape.Count)
        {
            a.CopyTo(into);
            return;
        }

        var b = tape.NetOf(frame + 1);
        for (var i = 0; i < a.Length && i < into.Length; i++)
        {
            into[i] = Vector3.Lerp(a[i], b[i], blend);
        }
    }
}
