/*
 * Checks that the per-frame calls recorded for a component type match what it overrides, and that
 * the running engine makes those calls. The theory asks FrameCallTable for the flags of the types
 * in Types; the fact puts three components on one object, steps three frames and reads their
 * counters. The nested components supply the cases: an own override, an inherited one, a hidden
 * method and none at all.
 */
using Swish.Engine.Core;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

/// <summary>The engine calls a component's per-frame methods only where its type has them.</summary>
public sealed class FrameCallTests : SceneTest
{
    public static TheoryData<Type, int> Types => new()
    {
        { typeof(Plain), (int)FrameCalls.None },
        { typeof(LateOnly), (int)FrameCalls.LateUpdate },
        { typeof(InheritsLate), (int)FrameCalls.LateUpdate },
        { typeof(HidesUpdate), (int)FrameCalls.LateUpdate },
        { typeof(CallbackRecorder), (int)(FrameCalls.Update | FrameCalls.LateUpdate) },
        { typeof(EveryStep), (int)(FrameCalls.FixedUpdate | FrameCalls.Update | FrameCalls.LateUpdate) },
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void A_type_is_called_for_exactly_the_frame_methods_it_overrides(Type type, int expected) =>
        Assert.Equal((FrameCalls)expected, FrameCallTable.Of(type));

    [Fact]
    public void An_override_inherited_from_a_base_class_runs_every_frame_and_physics_step()
    {
        var go = new GameObject(Engine, "a");
        var inherits = go.AddComponent<InheritsLate>();
        var every = go.AddComponent<EveryStep>();
        var plain = go.AddComponent<Plain>();

        Step(3);

        Assert.Equal(3, inherits.Late);
        Assert.Equal(3, every.Updates);
        Assert.Equal(3, every.Lates);
        // The number of physics steps depends on the fixed step and not on the frame count alone,
        // so the test asks only for a positive count.
        Assert.True(every.Fixed > 0, "no physics step reached the component");
        Assert.True(plain.HasStarted, "a component without frame methods must still start");
    }

    /// <summary>
    /// Overrides Start alone, so its flags are None; it shows that starting does not depend on
    /// having a per-frame method.
    /// </summary>
    private sealed class Plain : Component
    {
        public bool HasStarted { get; private set; }

        protected override void Start() => HasStarted = true;
    }

    private class LateOnly : Component
    {
        public int Late { get; private set; }

        protected override void LateUpdate() => Late++;
    }

    /// <summary>
    /// The body is empty, so the LateUpdate flag and the count of 3 can come only from the base
    /// class.
    /// </summary>
    private sealed class InheritsLate : LateOnly
    {
    }

    private sealed class HidesUpdate : LateOnly
    {
        // Not an override: the engine never calls it.
        public new void Update()
        {
        }
    }

    private sealed class EveryStep : Component
    {
        public int Fixed { get; private set; }
        public int Updates { get; private set; }
        public int Lates { get; private set; }

        protected override void FixedUpdate() => Fixed++;

        protected override void Update() => Updates++;

        protected override void LateUpdate() => Lates++;
    }
}
