/*
 * Buffers contact and volume-entry reports between simulation and the game's listeners.
 * PhysicsWorld.Step hands the queue to each body's AfterStep, adds volume entries in CheckVolumes,
 * and calls Dispatch last. Dispatch walks the items in the order they were added, routes each by
 * kind to the listener components on the objects involved, then empties the queue.
 */
using Swish.Engine.Core;

namespace Swish.Engine.Physics;

/// <summary>
/// Reports gathered during a physics step and delivered after it, so listeners never run while the engine
/// walks Jitter's contact lists. Grows once, then reuses its slots.
/// </summary>
internal sealed class PhysicsEventQueue
{
    private Item[] _items = new Item[32];
    /// <summary>
    /// Slots below this index hold pending reports; Dispatch resets it to zero but keeps the
    /// array's capacity.
    /// </summary>
    private int _count;

    public void AddContact(PhysicsEventKind kind, Rigidbody body, in Contact contact)
    {
        ref var item = ref Next();
        item.Kind = kind;
        item.Body = body;
        item.Contact = contact;
        item.Volume = null;
    }

    public void AddTrigger(Rigidbody body, TriggerVolume volume)
    {
        ref var item = ref Next();
        item.Kind = PhysicsEventKind.VolumeEnter;
        item.Body = body;
        item.Volume = volume;
        item.Contact = default;
    }

    public void Dispatch(GameEngine engine)
    {
        try
        {
            for (var i = 0; i < _count; i++)
            {
                ref var item = ref _items[i];
                // Tested at delivery rather than when queued, because an earlier listener may have
                // deactivated the body. Its remaining reports are then dropped, exits included.
                if (!item.Body!.IsActiveAndEnabled)
                {
                    continue;
                }

                if (item.Kind == PhysicsEventKind.VolumeEnter)
                {
                    DeliverTrigger(engine, item.Body, item.Volume!);
                }
                else
                {
                    DeliverContact(engine, item.Kind, item.Body, in item.Contact);
                }
            }
        }
        finally
        {
            // Clearing drops the references to bodies and volumes, which the reused array would
            // otherwise keep alive. The finally block empties the queue even if an exception
            // escapes the loop, so no report is delivered again next step.
            Array.Clear(_items, 0, _count);
            _count = 0;
        }
    }

    private static void DeliverContact(GameEngine engine, PhysicsEventKind kind, Rigidbody body, in Contact contact)
    {
        var components = body.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not IContactListener listener || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per listener, so one that throws is reported and the rest still get the
            // contact.
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.ContactEnter:
                        listener.OnContactEnter(in contact);
                        break;
                    case PhysicsEventKind.ContactStay:
                        listener.OnContactStay(in contact);
                        break;
                    // Only ContactExit lands here, since Dispatch sends VolumeEnter to
                    // DeliverTrigger.
                    default:
                        listener.OnContactExit(in contact);
                        break;
                }
            }
            catch (Exception e)
            {
                engine.ReportError($"Contact report {kind} of {component.GetType().Name} on '{body.Name}'", e);
            }
        }
    }

    private static void DeliverTrigger(GameEngine engine, Rigidbody body, TriggerVolume volume)
    {
        // An earlier report's listener may have switched the volume off since the entry was
        // queued; then neither side is told.
        if (!volume.IsActiveAndEnabled)
        {
            return;
        }

        var components = body.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerListener listener && components[i].IsActiveAndEnabled)
            {
                try
                {
                    listener.OnVolumeEnter(volume);
                }
                catch (Exception e)
                {
                    engine.ReportError($"OnVolumeEnter of {components[i].GetType().Name} on '{body.Name}'", e);
                }
            }
        }

        // The volume's own listeners hear of the entry after the body's.
        components = volume.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerVolumeListener listener && components[i].IsActiveAndEnabled)
            {
                try
                {
                    listener.OnBodyEnter(volume, body);
                }
                catch (Exception e)
                {
                    engine.ReportError($"OnBodyEnter of {components[i].GetType().Name} on '{volume.Name}'", e);
                }
            }
        }
    }

    /// <summary>
    /// The returned reference points into the current array, so fill the slot before calling this
    /// again: a resize moves the items to a new array.
    /// </summary>
    private ref Item Next()
    {
        if (_count == _items.Length)
        {
            // Doubles when full: the 33rd report of a step grows 32 slots to 64.
            Array.Resize(ref _items, _items.Length * 2);
        }

        return ref _items[_count++];
    }

    private struct Item
    {
        public PhysicsEventKind Kind;
        public Rigidbody? Body;
        /// <summary>
        /// Set only for VolumeEnter; contact reports leave it null.
        /// </summary>
        public TriggerVolume? Volume;
        public Contact Contact;
    }
}
