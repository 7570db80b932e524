using System.Numerics;
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Mathematics;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Game.Art;
using Swish.Game.Shooting;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Scenes.Hoop;

/// <summary>
/// The ball every shooter pools: a hollow 0.6 kg sphere of the court's ball radius with no bounce of its own
/// (the surfaces carry it), its mesh, an audio source, <see cref="BallCore"/> and a "fire" child with a flame.
/// </summary>
public static class BallTemplate
{
    public const string Name = "Ball";
    public const string FireName = "fire";
    public const float Mass = 0.6f;

    /// <summary>Balls keep off the default layer, so the player's aiming ray looks past the ball it aims.</summary>
    public const int Layer = 8;

    public static Template Create(BallLook? look = null)
    {
        // Painting the leather takes a good part of a second: not at registration, at the first ball made.
        var material = new Lazy<Material>(() => BallArt.CreateMaterial(look ?? BallLook.Classic));
        return new Template(Name, built => Build(built, material.Value));
    }

    /// <summary>
    /// What makes an object a ball: a hollow body of the ball's mass, held still until thrown, its sphere with no
    /// bounce of its own (the rim and board decide), and its look.
    /// </summary>
    internal static Rigidbody AddBody(GameObject ball, Material material)
    {
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Hollow = true;
        body.IsKinematic = true;

        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = D.BallRadius;
        sphere.Bounciness = 0f;

        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = BallArt.Mesh;
        renderer.Material = material;
        return body;
    }

    private static GameObject Build(GameEngine engine, Material material)
    {
        var ball = new GameObject(engine, Name) { Layer = Layer };
        AddBody(ball, material);
        var source = ball.AddComponent<AudioSource>();
        var core = ball.AddComponent<BallCore>();
        core.audioSource = source;

        var fire = new GameObject(engine, FireName);
        fire.Transform.SetParent(ball.Transform, false);
        AddFlame(fire);
        fire.SetActive(false);
        core.fire = fire;
        return ball;
    }

    /// <summary>Flames that rise off the ball and stay behind it in the air as it flies.</summary>
    /// <summary>The fire effect's flame on a ball's fire object (the replayed balls burn the same way).</summary>
    internal static void AddFlame(GameObject fire)
    {
        var flame = fire.AddComponent<ParticleEmitter>();
        flame.Sprite = BallArt.FireSprite;
        flame.Texture = BallArt.FireTexture;
        flame.Additive = true;
        flame.Space = SimulationSpace.World;
        flame.MaxParticles = 48;
        flame.RatePerSecond = 60f;
        flame.Lifetime = new FloatRange(0.25f, 0.45f);
        flame.StartSpeed = new FloatRange(0.2f, 0.6f);
        flame.StartSize = new FloatRange(0.2f, 0.34f);
        flame.SizeOverLife = new Ramp(1f, 0.25f);
        flame.StartColor = new Color(1f, 0.62f, 0.18f);
        flame.ColorOverLife = new ColorGradient(Color.White, new Color(1f, 0.25f, 0.05f, 0f));
        flame.Shape = EmitterShape.Sphere;
        flame.Radius = D.BallRadius * 0.8f;
        flame.Direction = Vector3.UnitY;
        flame.GravityMultiplier = -0.15f;
    }
}
