using System.Numerics;
using Swish.Engine.Core;

namespace Swish.Engine.Physics;

/// <summary>
/// One body's touching objects across steps. Jitter reports per shape pair; this folds them per other object so a
/// rim made of twenty capsules is one contact, and turns step-to-step presence into enter, stay and exit.
/// </summary>
internal sealed class ContactTracker
{
    private Entry[] _entries = new Entry[4];
    private int _count;

    public int Count => _count;

    /// <summary>Records a push from one shape pair in this step.</summary>
    public void Touch(int step, in Contact contact, float strongest)
    {
        var other = contact.Collider.GameObject;
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (e.Other != other)
            {
                continue;
            }

            if (e.Step != step)
            {
                e.Step = step;
                e.Contact = contact;
                e.Strongest = strongest;
            }
            else
            {
                var best = strongest > e.Strongest ? contact : e.Contact;
                e.Contact = new Contact(best.Collider, best.ThisCollider, best.Point, best.Normal, best.RelativeVelocity, e.Contact.Impulse + contact.Impulse);
                e.Strongest = MathF.Max(strongest, e.Strongest);
            }

            return;
        }

        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        _entries[_count++] = new Entry { Other = other, Contact = contact, Step = step, Strongest = strongest, Fresh = true };
    }

    /// <summary>Queues enter/stay for objects touched this step and exit for the ones that stopped.</summary>
    public void EndStep(int step, Rigidbody body, PhysicsEventQueue events)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            if (e.Step == step)
            {
                events.AddContact(e.Fresh ? PhysicsEventKind.ContactEnter : PhysicsEventKind.ContactStay, body, in e.Contact);
                e.Fresh = false;
                continue;
            }

            events.AddContact(PhysicsEventKind.ContactExit, body, in e.Contact);
            _entries[i] = _entries[_count - 1];
            _entries[--_count] = default;
        }
    }

    /// <summary>The strongest rolling resistance among this step's contacts (at least minRate), with its normal.</summary>
    public float RollingRate(int step, float minRate, out Vector3 normal)
    {
        var rate = 0f;
        normal = Vector3.UnitY;
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (e.Step != step)
            {
                continue;
            }

            var r = MathF.Max(minRate, e.Contact.Collider.RollingFriction);
            if (r > rate)
            {
                rate = r;
                normal = e.Contact.Normal;
            }
        }

        return rate;
    }

    /// <summary>Whether the body touched that object in the given step.</summary>
    public bool IsTouching(int step, GameObject other)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_entries[i].Other == other && _entries[i].Step == step)
            {
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    private struct Entry
    {
        public GameObject Other;
        public Contact Contact;
        public int Step;
        public float Strongest;
        public bool Fresh;
    }
}
