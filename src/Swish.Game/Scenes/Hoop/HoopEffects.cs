/*
 * Makes the particle emitters that HoopBuilder stores on the hoop's core: three rings of sparks at
 * the rim and one flat box of sparks on the board. Burst and CreateHitEffect each place an object
 * and set its shape, direction and speed on top of the settings they share through Emitter.
 * Nothing here starts an emitter: play on awake is off, so a caller has to play it.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Mathematics;
using Swish.Game.Art;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Scenes.Hoop;

/// <summary>The hoop's one-shot sparks: one per goal type under the rim, and one on the board for a bonus hit.</summary>
internal static class HoopEffects
{
    /// <summary>Goal effects indexed by goal type: NORMAL, CLEAR, HOOP.</summary>
    public static ParticleEmitter[] CreateGoalEffects(Transform parent)
    {
        return
        [
            Burst(parent, "GoalNormal", Color.FromHex("#FF9A3C"), 28, 1.6f),
            Burst(parent, "GoalClear", Color.FromHex("#FFE27A"), 56, 2.4f),
            Burst(parent, "GoalHoop", Color.FromHex("#6FD3FF"), 40, 2f),
        ];
    }

    public static ParticleEmitter CreateHitEffect(Transform parent)
    {
        var go = new GameObject(parent.GameObject.Engine, "BoardHit");
        go.Transform.SetParent(parent, false);
        // The board's front faces -Z, so taking 0.03 off puts the sparks just in front of the
        // surface instead of in it.
        go.Transform.LocalPosition = new Vector3(0f, D.RimHeight + 0.25f, D.BoardFrontZ - 0.03f);
        var e = Emitter(go, Color.FromHex("#FFC83D"), 36);
        e.Shape = EmitterShape.Box;
        e.BoxSize = new Vector3(D.BoardSquareWidth, D.BoardSquareHeight, 0.01f);
        e.Direction = -Vector3.UnitZ;
        e.ConeAngle = 70f;
        e.StartSpeed = new FloatRange(0.8f, 1.8f);
        return e;
    }

    private static ParticleEmitter Burst(Transform parent, string name, Color color, int count, float speed)
    {
        var go = new GameObject(parent.GameObject.Engine, name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = D.RimCenter - new Vector3(0f, 0.05f, 0f);
        var e = Emitter(go, color, count);
        e.Shape = EmitterShape.Circle;
        e.Radius = D.RimRingRadius;
        e.Direction = -Vector3.UnitY;
        e.ConeAngle = 75f;
        // The given speed is the upper end of the range: 1.6 for a normal goal gives sparks of 0.8
        // to 1.6.
        e.StartSpeed = new FloatRange(speed * 0.5f, speed);
        return e;
    }

    private static ParticleEmitter Emitter(GameObject go, Color color, int count)
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnAwake = false;
        e.Looping = false;
        e.Duration = 0.1f;
        // With no steady rate, the particles come only from the burst at time 0, so the particle
        // cap has to be at least the burst's count.
        e.RatePerSecond = 0f;
        e.Bursts.Add(new ParticleBurst(0f, count));
        e.MaxParticles = count;
        e.Lifetime = new FloatRange(0.45f, 0.8f);
        e.StartSize = new FloatRange(0.05f, 0.1f);
        e.SizeOverLife = new Ramp(1f, 0.2f);
        e.StartColor = color;
        e.ColorOverLife = ColorGradient.FadeOut;
        e.GravityMultiplier = 0.6f;
        e.Sprite = BallArt.GlowSprite;
        e.Texture = BallArt.GlowTexture;
        e.Additive = true;
        return e;
    }
}
