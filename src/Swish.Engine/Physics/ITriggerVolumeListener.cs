namespace Swish.Engine.Physics;

/// <summary>Implemented by components on a trigger volume's object to hear a body enter it.</summary>
public interface ITriggerVolumeListener
{
    void OnBodyEnter(TriggerVolume volume, Rigidbody body);
}
