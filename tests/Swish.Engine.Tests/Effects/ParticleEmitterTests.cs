/*
 * Checks particle emission, lifetime, capacity, seeding, shapes, motion and registration by
 * stepping the engine and counting or inspecting live particles. Tests create emitters through
 * MakeEmitter, then either let them run at a rate or call Emit for an exact number. The expected
 * counts rest on a step of one sixtieth of a second, so 60 steps make one second.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Mathematics;
using Swish.Testing;

namespace Swish.Engine.Tests.Effects;

public sealed class ParticleEmitterTests : SceneTest
{
    /// <summary>
    /// Builds the emitter on an inactive object so that the settings are in place before it wakes
    /// and PlayOnAwake takes effect. The setup callback runs after the defaults and may override
    /// them. The 10 second lifetime keeps particles from dying in the middle of tests that count
    /// emissions.
    /// </summary>
    private ParticleEmitter MakeEmitter(Action<ParticleEmitter>? setup = null, bool playOnAwake = true)
    {
        var go = new GameObject(Engine, "fx");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnAwake = playOnAwake;
        e.Lifetime = FloatRange.Constant(10f);
        e.MaxParticles = 1000;
        setup?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    [Fact]
    public void A_rate_emits_that_many_per_second_and_bursts_fire_at_their_time_every_cycle()
    {
        var steady = MakeEmitter(e => e.RatePerSecond = 10f);
        var bursty = MakeEmitter(e =>
        {
            e.RatePerSecond = 0f;
            e.Bursts.Add(new ParticleBurst(0f, 5));
            e.Bursts.Add(new ParticleBurst(0.5f, 3));
        });

        // The burst at time 0 fires within the first step.
        Step();
        Assert.Equal(5, bursty.ParticleCount);
        // Frame 29 is still short of the 0.5 s burst, which falls at frame 30; frame 32 is past
        // it, giving 5 + 3 = 8.
        Step(28);
        Assert.Equal(5, bursty.ParticleCount);
        Step(3);
        Assert.Equal(8, bursty.ParticleCount);
        // This reaches frame 60, one full second, so a rate of 10 has made 10 particles.
        Step(28);
        Assert.Equal(10, steady.ParticleCount);
        Step(2);
        // By frame 62 a new one-second cycle has begun and the burst at 0 has fired again: 8 + 5 =
        // 13.
        Assert.Equal(13, bursty.ParticleCount);
        Step(30);
        // Frame 92 is 1.53 s, or 15.3 particles at 10 a second; the fraction has not yet made a
        // whole particle.
        Assert.Equal(15, steady.ParticleCount);
    }

    [Fact]
    public void A_one_shot_emitter_stops_after_its_duration()
    {
        var e = MakeEmitter(x =>
        {
            x.Looping = false;
            x.Duration = 0.5f;
            x.RatePerSecond = 20f;
        });
        Step(120);
        // Half a second at 20 a second makes 10. After two seconds they are still within their 10
        // second life, so the emitter is alive though it no longer emits.
        Assert.Equal(10, e.ParticleCount);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsAlive);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        var e = MakeEmitter(x => x.Lifetime = new FloatRange(0.25f, 0.5f), playOnAwake: false);
        e.Emit(50);
        // 14 steps are 0.233 s, under the shortest lifetime of 0.25 s, so all 50 remain.
        Step(14);
        Assert.Equal(50, e.ParticleCount);
        // 24 steps are 0.4 s, inside the lifetime range, so some have died and some have not.
        Step(10);
        Assert.InRange(e.ParticleCount, 1, 49);
        foreach (var p in e.Particles)
        {
            Assert.True(p.Age < p.Lifetime);
        }

        // 31 steps are 0.517 s, past the longest lifetime; with no particles left and no emission
        // running, the emitter is not alive.
        Step(7);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void The_particle_count_never_exceeds_the_capacity()
    {
        var e = MakeEmitter(x =>
        {
            x.MaxParticles = 20;
            // About 16.7 particles are due in each step, so the cap of 20 is already reached in
            // the second.
            x.RatePerSecond = 1000f;
        });
        for (var i = 0; i < 10; i++)
        {
            Step();
            Assert.True(e.ParticleCount <= 20);
        }

        Assert.Equal(20, e.ParticleCount);
        // A request made while full adds nothing, and Particles covers just the live ones, not a
        // larger buffer.
        e.Emit(100);
        Assert.Equal(20, e.ParticleCount);
        Assert.Equal(20, e.Particles.Length);
    }

    [Fact]
    public void A_stopped_emitter_makes_nothing_and_a_paused_game_freezes_its_particles()
    {
        var e = MakeEmitter(x => x.RatePerSecond = 30f, playOnAwake: false);
        Step(60);
        Assert.Equal(0, e.ParticleCount);

        e.Play();
        Step(30);
        // 30 steps at 30 a second make 15; the 60 steps before Play leave nothing owed.
        Assert.Equal(15, e.ParticleCount);
        e.Stop();
        Step(30);
        // A plain Stop ends emission but leaves the living particles, unlike Stop with clear
        // below.
        Assert.Equal(15, e.ParticleCount);

        e.Play();
        Step(10);
        var before = e.Particles[0].Position;
        var count = e.ParticleCount;
        // A time scale of 0 must hold back both ageing and new emission, so the count and the
        // position are compared although the emitter is still playing.
        Engine.Time.TimeScale = 0f;
        Step(30);
        Assert.Equal(count, e.ParticleCount);
        Assert.Equal(before, e.Particles[0].Position);

        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        // Shared by all three emitters so that the seed is their one difference; the ranges give
        // the seed something to vary.
        void Setup(ParticleEmitter x)
        {
            x.Shape = EmitterShape.Sphere;
            x.StartSpeed = new FloatRange(1f, 3f);
            x.StartSize = new FloatRange(0.1f, 0.4f);
            x.Lifetime = new FloatRange(1f, 2f);
            x.RatePerSecond = 40f;
        }

        var a = MakeEmitter(x =>
        {
            Setup(x);
            x.Seed = 7;
        });
        var b = MakeEmitter(x =>
        {
            Setup(x);
            x.Seed = 7;
        });
        var c = MakeEmitter(x =>
        {
            Setup(x);
            x.Seed = 8;
        });
        Step(45);

        // 45 steps at 40 a second make 30, and the shortest lifetime of 1 s outlasts the 0.75 s
        // run, so no deaths disturb the comparison.
        Assert.Equal(30, a.ParticleCount);
        Assert.True(a.Particles.SequenceEqual(b.Particles));
        Assert.False(a.Particles.SequenceEqual(c.Particles));
    }

    public static TheoryData<EmitterShape> Shapes => [EmitterShape.Point, EmitterShape.Sphere, EmitterShape.Circle, EmitterShape.Box];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Particles_are_born_inside_their_shape_and_fly_within_the_cone(EmitterShape shape)
    {
        var e = MakeEmitter(
            x =>
            {
                x.Shape = shape;
                x.Radius = 2f;
                x.BoxSize = new Vector3(1f, 2f, 4f);
                x.ConeAngle = 30f;
                x.Direction = Vector3.UnitX;
                x.Seed = 3;
            },
            playOnAwake: false);
        e.Transform.Position = new Vector3(10f, 0f, 0f);
        // No step follows, so the positions read below are still the points of birth.
        e.Emit(300);

        var spread = Vector3.Zero;
        foreach (var p in e.Particles)
        {
            var o = p.Position - new Vector3(10f, 0f, 0f);
            var dir = Vector3.Normalize(p.Velocity);
            // Gathers the largest distance seen along each axis, used after the loop to show that
            // round shapes are filled.
            spread = Vector3.Max(spread, Vector3.Abs(o));
            switch (shape)
            {
                case EmitterShape.Point:
                    Assert.Equal(Vector3.Zero, o);
                    break;
                case EmitterShape.Sphere:
                    Assert.True(o.Length() <= 2.0001f);
                    Assert.True(Vector3.Dot(dir, Vector3.Normalize(o)) > 0.999f, "sphere particles fly outwards");
                    break;
                case EmitterShape.Circle:
                    // The circle lies flat in the xz plane, so its height is exactly 0.
                    Assert.Equal(0f, o.Y);
                    Assert.True(o.Length() <= 2.0001f);
                    break;
                default:
                    // BoxSize holds full lengths, so (1, 2, 4) allows offsets of 0.5, 1 and 2 from
                    // the centre.
                    Assert.True(MathF.Abs(o.X) <= 0.5f && MathF.Abs(o.Y) <= 1f && MathF.Abs(o.Z) <= 2f);
                    break;
            }

            if (shape != EmitterShape.Sphere)
            {
                // For a unit direction, X is the cosine of its angle to +x, so staying within 30
                // degrees means at least 0.866. Spheres are left out because they fire outwards
                // from the centre.
                Assert.True(dir.X >= MathF.Cos(30f * Mathf.Deg2Rad) - 1e-4f, "inside the cone around +x");
            }
        }

        if (shape is EmitterShape.Sphere or EmitterShape.Circle)
        {
            Assert.True(spread.X > 1.5f && spread.Z > 1.5f, "the shape is filled, not a point");
        }
    }

    [Fact]
    public void Gravity_size_and_colour_change_over_life()
    {
        var e = MakeEmitter(
            x =>
            {
                x.StartSpeed = FloatRange.Constant(0f);
                x.GravityMultiplier = 1f;
                x.Lifetime = FloatRange.Constant(2f);
                x.StartSize = FloatRange.Constant(0.5f);
                x.SizeOverLife = new Ramp(1f, 0f);
                x.StartColor = new Color(1f, 0.5f, 0f);
                x.ColorOverLife = ColorGradient.FadeOut;
            },
            playOnAwake: false);
        e.Emit(1);
        Step(60);

        var p = e.Particles[0];
        // One second of fall at about 9.8 is roughly 4.9 units; the range leaves room for the
        // error of stepwise integration.
        Assert.InRange(p.Position.Y, -5.05f, -4.8f);
        // At 1 s of a 2 s life the ramp from 1 to 0 stands at 0.5, which halves the size to 0.25
        // and the alpha to 0.5, while green stays as set.
        Assert.Equal(0.25f, p.Size, 3);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f).A, p.Color.A, 3);
        Assert.Equal(0.5f, p.Color.G, 4);
    }

    [Fact]
    public void Local_particles_travel_with_the_emitter_and_world_particles_stay_behind()
    {
        var world = MakeEmitter(x => x.StartSpeed = FloatRange.Constant(0f), playOnAwake: false);
        var local = MakeEmitter(
            x =>
            {
                x.StartSpeed = FloatRange.Constant(0f);
                x.Space = SimulationSpace.Local;
            },
            playOnAwake: false);
        world.Emit(1);
        local.Emit(1);
        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        Step();
        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        // With no speed, any shift comes from the emitter. Particles reports world positions for
        // local particles too, hence (5, 0, 0).
        Assert.Equal(new Vector3(5f, 0f, 0f), local.Particles[0].Position);
    }

    [Fact]
    public void Disabling_an_emitter_clears_it_and_takes_it_off_the_draw_list()
    {
        var e = MakeEmitter(x => x.RatePerSecond = 60f);
        Step(10);
        var registry = Engine.GetSystem<ParticleRegistry>()!;
        Assert.Contains(e, registry.Emitters);
        e.GameObject.SetActive(false);
        // Both effects are checked without a step, so disabling has to clear and unregister at
        // once.
        Assert.Equal(0, e.ParticleCount);
        Assert.DoesNotContain(e, registry.Emitters);
    }
}
