using Swish.Engine.Core;
using Swish.Engine.Physics;

namespace Swish.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger report its object receives.</summary>
public sealed class PhysicsRecorder : Component, IContactListener, ITriggerListener
{
    public List<Contact> Enters { get; } = [];
    public List<Contact> Stays { get; } = [];
    public List<Contact> Exits { get; } = [];
    public List<TriggerVolume> Volumes { get; } = [];

    /// <summary>Physics step of each stay report, to check they come every step.</summary>
    public List<int> StaySteps { get; } = [];

    public int EntersWith(string name) => Enters.Count(c => c.GameObject.Name == name);

    public void OnContactEnter(in Contact contact) => Enters.Add(contact);

    public void OnContactStay(in Contact contact)
    {
        Stays.Add(contact);
        StaySteps.Add(PhysicsWorld.Get(Engine).StepCount);
    }

    public void OnContactExit(in Contact contact) => Exits.Add(contact);

    public void OnVolumeEnter(TriggerVolume volume) => Volumes.Add(volume);
}
