/*
 * Turns a highlight into a zlib-compressed byte blob and back. Encode writes a header of counts
 * and times, then the frames one after another; Decode unpacks the whole blob into memory first,
 * then reads the fields in the same order and rebuilds the tape frame by frame. The two share no
 * state, and the layout has no field names or lengths, so the order and type of each write must
 * match its read. Encode checks no values: a non-finite number is packed without complaint and
 * refused only on decoding.
 */
using System.IO.Compression;
using System.Numerics;
using Swish.Engine.Mathematics;

namespace Swish.Game.Highlights;

/// <summary>
/// Packs a highlight's frames into the bytes the save keeps: each frame's time, score, board, shown balls and
/// net particles as little-endian floats, compressed (a resting net repeats and shrinks to almost nothing).
/// Reading checks every count and number, so a damaged blob is a <see cref="FormatException"/>, never a
/// highlight that draws nonsense. Values come back bit for bit.
/// </summary>
public static class HighlightCodec
{
    /// <summary>
    /// Written low byte first, so the stream opens with 53 57 48 4C, the ASCII letters S, W, H, L.
    /// </summary>
    private const uint Magic = 0x4C485753; // "SWHL"
    /// <summary>
    /// Decode accepts this exact number only, so raising it makes blobs already kept under the old
    /// one unreadable unless Decode learns to read both.
    /// </summary>
    private const byte Version = 1;

    /// <summary>A blob bigger than this once unpacked is not one of ours.</summary>
    private const int MaxUnpacked = 16 << 20;

    /// <summary>
    /// HighlightLibrary.Keep runs this on a worker thread and nothing here locks, so the tape must
    /// not change meanwhile.
    /// </summary>
    public static byte[] Encode(Highlight highlight)
    {
        ArgumentNullException.ThrowIfNull(highlight);
        var tape = highlight.Tape;
        using var output = new MemoryStream();
        // The inner block must close before ToArray: disposing the writer and the zlib stream
        // flushes the last compressed bytes, and without them the blob would be cut short.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(zlib))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(tape.Count);
            w.Write(tape.NetParticles);
            w.Write(highlight.ShotBall);
            w.Write(highlight.ThrowTime);
            w.Write(highlight.GoalTime);
            for (var f = 0; f < tape.Count; f++)
            {
                w.Write(tape.TimeAt(f));
                w.Write(tape.ScoreAt(f));
                var board = tape.BoardAt(f);
                Write(w, board.Edge);
                Write(w, board.Picture);
                w.Write(board.PictureIndex);
                // One bit per slot: slot 0 adds 1 and slot 1 adds 2, so both shown give 3. A byte
                // has room for eight slots; the cast would drop the bit of a ninth.
                byte shown = 0;
                for (var b = 0; b < MatchTape.BallSlots; b++)
                {
                    shown |= (byte)(tape.BallAt(f, b).Shown ? 1 << b : 0);
                }

                w.Write(shown);
                for (var b = 0; b < MatchTape.BallSlots; b++)
                {
                    var ball = tape.BallAt(f, b);
                    if (!ball.Shown)
                    {
                        continue;
                    }

                    w.Write(ball.Id);
                    Write(w, ball.Position);
                    w.Write(ball.Rotation.X);
                    w.Write(ball.Rotation.Y);
                    w.Write(ball.Rotation.Z);
                    w.Write(ball.Rotation.W);
                    w.Write(ball.Fire);
                }

                // No count is written per frame, because the header's particle count holds for the
                // whole tape.
                foreach (var p in tape.NetOf(f))
                {
                    Write(w, p);
                }
            }
        }

        return output.ToArray();
    }

    /// <summary>The frames of a kept blob, with the row's info; FormatException when they cannot be trusted.</summary>
    public static Highlight Decode(ReadOnlySpan<byte> blob, HighlightInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        try
        {
            using var input = new MemoryStream(blob.ToArray());
            using var zlib = new ZLibStream(input, CompressionMode.Decompress);
            using var unpacked = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = zlib.Read(buffer)) > 0)
            {
                unpacked.Write(buffer, 0, read);
                // Tested after each chunk, so a small blob that expands enormously stops at most
                // one buffer past 16,777,216 bytes instead of filling memory.
                if (unpacked.Length > MaxUnpacked)
                {
                    throw new FormatException("the kept frames are larger than any shot");
                }
            }

            unpacked.Position = 0;
            using var r = new BinaryReader(unpacked);
            if (r.ReadUInt32() != Magic || r.ReadByte() != Version)
            {
                throw new FormatException("the kept frames are not in a form this version reads");
            }

            var count = r.ReadInt32();
            var net = r.ReadInt32();
            var shotBall = r.ReadInt32();
            var throwTime = Finite(r.ReadSingle());
            var goalTime = Finite(r.ReadSingle());
            // Checked before the counts size the tape, so damaged ones cannot ask for a huge or
            // negative allocation. The minimum of 2 is the one Highlight's constructor demands.
            if (count is < 2 or > 100_000 || net is < 0 or > 10_000 || shotBall is < 0 or >= MatchTape.BallSlots)
            {
                throw new FormatException("the kept frames' counts are out of range");
            }

            var tape = new MatchTape(count, net);
            var lastTime = float.NegativeInfinity;
            for (var f = 0; f < count; f++)
            {
                var time = Finite(r.ReadSingle());
                // Equal times pass; only a step backwards is refused. Starting from negative
                // infinity lets the first frame have any finite time.
                if (time < lastTime)
                {
                    throw new FormatException("the kept frames go back in time");
                }

                lastTime = time;
                var score = r.ReadInt32();
                var board = new KeptBoard(ReadColor(r), ReadColor(r), r.ReadInt32());
                var frame = tape.Add(time, score, board);
                var shown = r.ReadByte();
                for (var b = 0; b < MatchTape.BallSlots; b++)
                {
                    if ((shown & (1 << b)) == 0)
                    {
                        continue;
                    }

                    var id = r.ReadInt32();
                    var position = ReadVector(r);
                    var rotation = new Quaternion(Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()));
                    var fire = r.ReadBoolean();
                    if (id == 0)
                    {
                        throw new FormatException("a kept ball has no id");
                    }

                    tape.SetBall(frame, b, new KeptBall(id, position, rotation, fire));
                }

                // The particles are never handed back to the tape, so this relies on NetOf giving
                // the frame's own storage to write into.
                var particles = tape.NetOf(frame);
                for (var i = 0; i < particles.Length; i++)
                {
                    particles[i] = ReadVector(r);
                }
            }

            if (unpacked.Position != unpacked.Length)
            {
                throw new FormatException("the kept frames are followed by bytes that belong to nothing");
            }

            return new Highlight(info, tape, shotBall, throwTime, goalTime);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException)
        {
            // Covers data that ends early, a broken zlib stream and values a constructor rejects.
            // The FormatExceptions thrown above do not match the filter and keep their own
            // messages.
            throw new FormatException("the kept frames are cut short or damaged", e);
        }
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static void Write(BinaryWriter w, Color c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the reads follow the order X, Y, Z in which Write
    /// put them; ReadColor depends on the same rule.
    /// </summary>
    private static Vector3 ReadVector(BinaryReader r) => new(Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()));

    private static Color ReadColor(BinaryReader r) => new(Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()), Finite(r.ReadSingle()));

    /// <summary>
    /// NaN has to be caught here, since it compares false with everything and would slip through
    /// the check on frame times.
    /// </summary>
    private static float Finite(float v) => float.IsFinite(v) ? v : throw new FormatException("a kept number is not finite");
}
