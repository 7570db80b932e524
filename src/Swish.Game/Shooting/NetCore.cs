using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Physics;

namespace Swish.Game.Shooting;

/// <summary>
/// Lets up to ten balls push the hoop's net: each new ball's sphere takes the first free slot of the array the
/// net cloth reads. A slot is free while empty or while its ball is destroyed; balls beyond ten pass through.
/// </summary>
public sealed class NetCore : Component
{
    public const int PairCount = 10;

    static NetCore() => StaticState.OnReset(static () => share = null);

    public static NetCore? share;

    internal SphereColliderPair[] _colPair = new SphereColliderPair[PairCount];
    internal NetCloth? _net;

    /// <summary>The cloth the ball spheres push; setting it hands it the slots.</summary>
    public NetCloth? Net
    {
        get => _net;
        set
        {
            _net = value;
            _net?.SetSphereColliders(_colPair);
        }
    }

    /// <summary>Registers a new ball's sphere with the net, or does nothing when all ten slots hold live balls.</summary>
    public void addBallCollider2Net(SphereCollider? collider)
    {
        if (collider == null)
        {
            return;
        }

        for (var i = 0; i < _colPair.Length; i++)
        {
            var first = _colPair[i].First;
            if (first == null || first.IsDestroyed || first.GameObject.IsDestroyed)
            {
                _colPair[i] = new SphereColliderPair(collider, null);
                _net?.SetSphereColliders(_colPair);
                return;
            }
        }
    }

    /// <summary>
    /// Frees the slot of a ball that is being destroyed now. Destruction waits for the end of the frame, and the
    /// shooter that clears its balls makes a new one at once: it must find the slot free.
    /// </summary>
    internal void ReleaseBallCollider(SphereCollider? collider)
    {
        if (collider == null)
        {
            return;
        }

        for (var i = 0; i < _colPair.Length; i++)
        {
            if (_colPair[i].First == collider)
            {
                _colPair[i] = default;
            }
        }
    }

    protected override void Awake()
    {
        share = this;
        _net?.SetSphereColliders(_colPair);
    }
}
