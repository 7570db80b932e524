using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Game.UI.Animations;

/// <summary>A coin turning on its upright axis (its width swinging), for coin showers on the panels.</summary>
public sealed class CoinSpin : Component
{
    public float turnsPerSecond = 1.4f;

    /// <summary>Start offset within a turn, 0 to 1, so a row of coins does not turn in step.</summary>
    public float phase;

    protected override void Update()
    {
        var a = (Time.UnscaledTime * turnsPerSecond + phase) * MathF.Tau;
        Transform.LocalScale = new Vector3(MathF.Abs(MathF.Cos(a)), 1f, 1f);
    }
}
