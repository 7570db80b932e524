using System.Collections;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;

namespace Swish.Game.Progression.Shop;

/// <summary>
/// Flies a stream of spinning coins from one world point to another, one coin every <see cref="mRate"/> seconds.
/// A general effect: <see cref="Play"/> does nothing while no instance is live.
/// </summary>
public sealed class CoinsAnimate : Component
{
    public const int MaxCoins = 20;

    /// <summary>Minimum speed factor, so every flight ends whatever the curve says.</summary>
    public const float MinSpeedFactor = 0.1f;

    static CoinsAnimate() => StaticState.OnReset(static () => share = null);

    private static CoinsAnimate? share;

    /// <summary>The coin picture for each animation type (index = type).</summary>
    public Template?[] mCoinTemplate = [];
    public float mRate = 0.25f;
    public float mMoveSpeed = 2f;
    public AnimationCurve mMoveSpeedCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float mRotateSpeed = 3f;

    private readonly List<Coin> _free = [];

    /// <summary>Coins in flight across every stream.</summary>
    public int Flying { get; private set; }

    /// <summary>Coins launched since creation.</summary>
    public int Launched { get; private set; }

    /// <summary>Starts a stream on the live instance; returns the flight time of one coin, 0 when none is live.</summary>
    public static float Play(int type, Vector3 source, Vector3 target, int count) =>
        share is { IsDestroyed: false } live ? live.BeginAnimation(type, source, target, count) : 0f;

    public float BeginAnimation(int type, Vector3 source, Vector3 target, int count)
    {
        var t = mMoveSpeed > 0f ? Vector3.Distance(target, source) / mMoveSpeed : 0f;
        StartRoutine(OnAnimation(t, type, source, target, Math.Clamp(count, 1, MaxCoins)));
        return t;
    }

    protected override void Start() => share = this;

    protected override void OnDestroy()
    {
        if (share == this)
        {
            share = null;
        }
    }

    private IEnumerator OnAnimation(float t, int type, Vector3 source, Vector3 target, int count)
    {
        var spawnTimer = 0f;
        var spawned = 0;
        var rate = t > 0f ? 1f / t : float.MaxValue;
        var coins = new List<Coin>(count);
        var template = type >= 0 && type < mCoinTemplate.Length ? mCoinTemplate[type] : null;
        while (spawned < count || coins.Count > 0)
        {
            var dt = Time.DeltaTime;
            if (spawned < count && spawnTimer <= 0f)
            {
                var go = template != null ? Engine.Instantiate(template) : new GameObject(Engine, "Coin");
                go.Transform.Position = source;
                go.Transform.Rotation = Rotation.Euler(new Vector3(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f)));
                var coin = Take();
                coin.Set(go.Transform, new Vector3(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f)) * mRotateSpeed);
                coins.Add(coin);
                Flying++;
                Launched++;
                spawnTimer = mRate;
                spawned++;
            }
            else
            {
                spawnTimer -= dt;
            }

            for (var i = coins.Count - 1; i >= 0; i--)
            {
                var coin = coins[i];
                var tr = coin.mTransform!;
                tr.Position = source + (target - source) * Math.Clamp(coin.mMoveTime, 0f, 1f);
                tr.Rotate(coin.mRotateSpeed * dt);
                coin.mMoveTime += MathF.Max(mMoveSpeedCurve.Evaluate(coin.mMoveTime), MinSpeedFactor) * rate * dt;
                if (coin.mMoveTime >= 1f)
                {
                    coins.RemoveAt(i);
                    Flying--;
                    Engine.Destroy(tr.GameObject);
                    _free.Add(coin);
                }
            }

            if (spawned == count && coins.Count == 0)
            {
                yield break;
            }

            yield return null;
        }
    }

    private Coin Take()
    {
        if (_free.Count == 0)
        {
            return new Coin();
        }

        var coin = _free[^1];
        _free.RemoveAt(_free.Count - 1);
        return coin;
    }

    /// <summary>One flying coin: its progress 0 … 1, its object and its spin in degrees per second.</summary>
    private sealed class Coin
    {
        public float mMoveTime;
        public Transform? mTransform;
        public Vector3 mRotateSpeed;

        public void Set(Transform transform, Vector3 spin)
        {
            mTransform = transform;
            mRotateSpeed = spin;
            mMoveTime = 0f;
        }
    }
}
