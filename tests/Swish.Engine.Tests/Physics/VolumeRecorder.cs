using Swish.Engine.Core;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

/// <summary>Records the bodies entering the trigger volume on its object.</summary>
public sealed class VolumeRecorder : Component, ITriggerVolumeListener
{
    public List<Rigidbody> Entered { get; } = [];

    public void OnBodyEnter(TriggerVolume volume, Rigidbody body) => Entered.Add(body);
}
