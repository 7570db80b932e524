namespace Swish.Engine.Physics;

/// <summary>Implemented by components on a rigid body's object to hear it enter a trigger volume.</summary>
public interface ITriggerListener
{
    void OnVolumeEnter(TriggerVolume volume);
}
