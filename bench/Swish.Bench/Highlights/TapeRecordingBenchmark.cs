using BenchmarkDotNet.Attributes;
using Swish.Bench.Match;
using Swish.Game.Highlights;

namespace Swish.Bench.Highlights;

/// <summary>
/// What keeping the match costs each physics step: one frame of every ball, the net's 60 particles, the board and
/// the score onto the highlight tape, in a real Time Attack match a few throws in (balls out, the net moving).
/// </summary>
[MemoryDiagnoser]
public class TapeRecordingBenchmark
{
    private HighlightRecorder? _recorder;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        var match = new ScriptedMatch();
        match.Play(60 * 12);
        _recorder = match.Engine.FindObjectOfType<HighlightRecorder>()
            ?? throw new InvalidOperationException("The match scene has no highlight recorder.");
        _time = match.Engine.Time.FixedTime;
    }

    [Benchmark]
    public void RecordOneFrame()
    {
        _time += 0.02f;
        _recorder!.RecordFrame(_time);
    }
}
