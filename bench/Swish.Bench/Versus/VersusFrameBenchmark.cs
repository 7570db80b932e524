using BenchmarkDotNet.Attributes;
using Swish.Game.Shooting;

namespace Swish.Bench.Versus;

/// <summary>
/// One frame of a classic match in the real match scene: the computer throwing on its own, the player's swipe
/// shooter thrown again as soon as its ball is up, so both balls fly with the net, the clock, both fire bars and
/// the HUD running. The clock is wound back now and then so the match never ends, and the scores go back to 0
/// with it so they stay in the range of a real match (each score's label is made the first time it is seen).
/// Target: 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class VersusFrameBenchmark
{
    private VersusArena _arena = null!;
    private ShootTest _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _arena = new VersusArena(seed: 7);
        _player = (ShootTest)_arena.Controller.Player.shootor!;
        _arena.PastCountDown();

        // Warm up every path: throws, goals, misses, bonuses, fire, labels.
        for (var i = 0; i < 60 * 40; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        var c = _arena.Controller;
        if (c.LeftTime < 10)
        {
            c.LeftTime = c.GameTime;
            c.Player.Score = 0;
            c.Competitor.Score = 0;
        }

        if (_player.BallIsReady && _player.CameraIsReady && !_player.BallIsShooting)
        {
            _player.Shoot();
        }

        _arena.Engine.Frame(VersusArena.FrameTime);
    }
}
