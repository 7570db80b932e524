/*
 * Checks when a routine resumes after each kind of wait, and what stops it. Host is an empty
 * component that exists to own routines; Count is a reusable body that logs a numbered line after
 * each wait, so the log shows how far a routine got. Tests start routines, step frames at 60 a
 * second, change the time scale or the owner's state, and compare the log. The last test checks
 * the frame clock itself.
 */
using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Routines;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

public sealed class RoutineTests : SceneTest
{
    private sealed class Host : Component
    {
    }

    /// <summary>
    /// Waits first and logs after, so a null wait gives one line per frame, the first of them after
    /// the first resume.
    /// </summary>
    private static IEnumerator Count(List<string> log, string label, object wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            log.Add($"{label}{i}");
        }
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines()
    {
        var log = new List<string>();
        var host = new GameObject(Engine, "h").AddComponent<Host>();
        host.StartRoutine(Count(log, "r", null!, 10));
        Step(3);
        // Deactivation ends the routine for good: the other seven lines never come, even with the
        // object active again.
        host.GameObject.SetActive(false);
        Step(5);
        host.GameObject.SetActive(true);
        Step(5);
        Assert.Equal(["r0", "r1", "r2"], log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var log = new List<string>();
        var host = new GameObject(Engine, "h").AddComponent<Host>();
        host.StartRoutine(Count(log, "scaled", new WaitForSeconds(0.5f), 1));
        host.StartRoutine(Count(log, "real", new WaitForSecondsRealtime(0.5f), 1));
        Engine.Time.TimeScale = 0f;
        // 60 frames are one second, enough for the real 0.5 s wait. The scaled wait makes no
        // progress here and needs its full 30 frames later, which the 31 steps cover.
        Step(60);
        Assert.Equal(["real0"], log);
        Engine.Time.TimeScale = 1f;
        Step(31);
        Assert.Equal(["real0", "scaled0"], log);
    }

    [Fact]
    public void Waits_of_every_kind_resume_in_their_slot()
    {
        var log = new List<string>();
        var host = new GameObject(Engine, "h").AddComponent<Host>();
        var flag = false;
        IEnumerator Body()
        {
            yield return null;
            log.Add("frame");
            yield return WaitForFixedUpdate.Instance;
            // The log expects "after-step": the routine resumes once the physics step is over, not
            // within it.
            log.Add(Engine.Time.InFixedStep ? "inside-step" : "after-step");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame");
            yield return new WaitUntil(() => flag);
            log.Add("until");
            yield return Count(log, "nested", null!, 2);
            log.Add("after-nested");
            var inner = host.StartRoutine(Count(log, "inner", new WaitForSeconds(0.1f), 1));
            yield return inner;
            log.Add("after-inner");
        }

        host.StartRoutine(Body());
        Step(4);
        flag = true;
        Step(20);
        Assert.Equal(["frame", "after-step", "end-of-frame", "until", "nested0", "nested1", "after-nested", "inner0", "after-inner"], log);
    }

    [Fact]
    public void Physics_steps_stop_at_time_scale_zero_and_follow_the_fixed_step()
    {
        var steps = 0;
        var host = new GameObject(Engine, "h").AddComponent<Host>();
        IEnumerator Body()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                steps++;
            }
        }

        host.StartRoutine(Body());
        Engine.Time.FixedDeltaTime = 0.02f;
        Step(60);
        // 60 frames make one second, and 1 / 0.02 = 50 steps; the range leaves one step either
        // way.
        Assert.InRange(steps, 49, 51);
        Engine.Time.TimeScale = 0f;
        var before = steps;
        Step(60);
        Assert.Equal(before, steps);
    }

    [Fact]
    public void A_long_stall_is_capped_by_the_maximum_step()
    {
        Engine.Time.MaximumDeltaTime = 0.1f;
        // Frame is called directly to choose its length: DeltaTime is cut from 5 to 0.1 while the
        // unscaled value keeps the full 5.
        Engine.Frame(5f);
        Assert.Equal(0.1f, Engine.Time.DeltaTime, 5);
        Assert.Equal(5f, Engine.Time.UnscaledDeltaTime, 5);
    }
}
