using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;

namespace Swish.Desktop.Demo;

/// <summary>Throws the demo ball from the free-throw line into the rim again and again (no physics, a parabola).</summary>
internal sealed class DemoBallFlight : Component
{
    private const float FlightTime = 1.2f;
    private const float Pause = 0.6f;
    private static readonly Vector3 Release = new(0f, 2.0f, 0.4f);

    private int _throw = -1;

    protected override void Update()
    {
        var throwIndex = (int)(Time.Time / (FlightTime + Pause));
        if (throwIndex != _throw)
        {
            // Back at the line: a ribbon from the rim would streak across the court.
            _throw = throwIndex;
            GetComponent<TrailRenderer>()?.Clear();
        }

        var t = Time.Time % (FlightTime + Pause);
        var s = MathF.Min(t / FlightTime, 1f);
        var target = DemoScene.RimCentre + new Vector3(0f, 0.05f, 0f);
        var p = Vector3.Lerp(Release, target, s);
        p.Y += 4f * 0.75f * s * (1f - s);
        Transform.Position = p;
        Transform.Rotate(new Vector3(-360f * Time.DeltaTime, 0f, 0f));
    }
}
