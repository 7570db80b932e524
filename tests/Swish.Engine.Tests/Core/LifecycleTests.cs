/*
 * Checks the life of game objects and components from creation to destruction, along with scene
 * loading, lookup and child order. The callback tests attach CallbackRecorder components that
 * write "label.callback" lines into _journal, then compare the list, which catches wrong order and
 * unwanted calls alike. Step runs whole frames, and code between steps runs outside a frame, which
 * decides when a destroy takes effect. The scene tests register builders by name, load them at
 * once, at the end of a frame or asynchronously, and then look for the objects they made.
 */
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Testing;

namespace Swish.Engine.Tests.Core;

public sealed class LifecycleTests : SceneTest
{
    /// <summary>
    /// Shared by the recorders of a test, so lines from two components interleave in call order.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void Callbacks_run_in_order_from_creation_to_destruction()
    {
        var go = new GameObject(Engine, "a");
        go.AddComponent(new CallbackRecorder { Journal = _journal, Label = "a" });
        Step();
        Engine.Destroy(go);
        Assert.True(go.IsDestroyed); // outside a frame, at once
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal);
    }

    [Fact]
    public void Destroy_during_a_frame_waits_for_the_end_of_that_frame()
    {
        var go = new GameObject(Engine, "a");
        var rec = go.AddComponent(new CallbackRecorder { Journal = _journal, Label = "a" });
        // Destroy is called from inside Update here, so the object still gets its LateUpdate, and
        // OnDisable and OnDestroy come after it.
        rec.OnUpdate = r => r.Engine.Destroy(r.GameObject);
        Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal);
        Step();
        // A further frame adds nothing to the seven lines above.
        Assert.Equal(7, _journal.Count);
    }

    [Fact]
    public void Deactivation_disables_children_and_reactivation_enables_them_without_a_second_awake()
    {
        var parent = new GameObject(Engine, "p");
        var child = new GameObject(Engine, "c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new CallbackRecorder { Journal = _journal, Label = "c" });
        Step();
        parent.SetActive(false);
        Step();
        // The child comes back with OnEnable alone; Awake and Start went with its first activation
        // and are not repeated.
        parent.SetActive(true);
        Step();
        Assert.Equal(
            ["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate", "c.OnDisable", "c.OnEnable", "c.Update", "c.LateUpdate"],
            _journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_the_object_is_activated()
    {
        var go = new GameObject(Engine, "a");
        // Has to come before AddComponent, because on an active object the component would wake as
        // it is added.
        go.SetActive(false);
        go.AddComponent(new CallbackRecorder { Journal = _journal, Label = "a" });
        Step();
        Assert.Empty(_journal);
        go.SetActive(true);
        // Activation gives Awake and OnEnable at once; Start is missing because no frame has run
        // since.
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);
    }

    [Fact]
    public void An_object_instantiated_during_a_frame_starts_on_the_next_frame()
    {
        var spawner = new GameObject(Engine, "spawner").AddComponent(new CallbackRecorder { Journal = _journal, Label = "s" });
        var template = new Template("t", built =>
        {
            var go = new GameObject(built, "spawned");
            go.AddComponent(new CallbackRecorder { Journal = _journal, Label = "n" });
            return go;
        });
        var spawned = false;
        spawner.OnUpdate = r =>
        {
            // OnUpdate runs in both frames; without the guard the second would spawn another
            // object and lengthen the journal.
            if (!spawned)
            {
                spawned = true;
                r.Engine.Instantiate(template);
            }
        };
        Step();
        Step();
        // In the first frame n wakes in the middle of the spawner's update but gets no Start,
        // Update or LateUpdate. In the second, n.Start comes before either Update, and then the
        // two take turns, s first.
        Assert.Equal(
            ["s.Awake", "s.OnEnable", "s.Start", "s.Update", "n.Awake", "n.OnEnable", "s.LateUpdate",
             "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate"],
            _journal);
    }

    [Fact]
    public void A_template_sets_its_values_before_awake_runs()
    {
        // Stays 0 if Awake ran before OnAwake was set, turns -1 if the label was not there yet,
        // and 1 only if both were in place.
        var seen = 0;
        var template = new Template("t", built =>
        {
            var go = new GameObject(built, "x");
            var rec = go.AddComponent(new CallbackRecorder { Journal = _journal });
            rec.Label = "configured";
            rec.OnAwake = r => seen = r.Label == "configured" ? 1 : -1;
            return go;
        });
        Engine.Instantiate(template);
        Assert.Equal(1, seen);
    }

    [Fact]
    public void Disabling_a_component_skips_its_updates_but_keeps_the_object()
    {
        var rec = new GameObject(Engine, "a").AddComponent(new CallbackRecorder { Journal = _journal, Label = "a" });
        Step();
        // Drops the lines of the first frame, so the final list holds only what follows from
        // disabling.
        _journal.Clear();
        rec.Enabled = false;
        Step(3);
        Assert.Equal(["a.OnDisable"], _journal);
        Assert.False(rec.GameObject.IsDestroyed);
    }

    [Fact]
    public void Scene_load_replaces_objects_but_keeps_the_persistent_one()
    {
        Engine.Scenes.Register("one", e =>
        {
            var keep = new GameObject(Engine, "keep");
            e.DontDestroyOnLoad(keep);
            new GameObject(Engine, "one-only").AddComponent(new CallbackRecorder { Journal = _journal, Label = "one" });
        });
        Engine.Scenes.Register("two", _ => new GameObject(Engine, "two-only"));
        Engine.Scenes.LoadSceneNow("one");
        Step();
        Engine.Scenes.LoadScene("two");
        Assert.NotNull(Engine.Find("one-only")); // takes effect at the end of the frame
        Step();
        Assert.Null(Engine.Find("one-only"));
        Assert.NotNull(Engine.Find("keep"));
        Assert.NotNull(Engine.Find("two-only"));
        Assert.Equal("two", Engine.Scenes.ActiveSceneName);
        Assert.Contains("one.OnDestroy", _journal);
    }

    [Fact]
    public void A_scene_keeps_the_handles_its_builder_returned_until_the_next_scene_replaces_them()
    {
        Engine.Scenes.Register("typed", _ => new GameObject(Engine, "typed-root"));
        // A block without a return value gives no handles, so loading this scene leaves
        // ActiveHandles null instead of keeping those of "typed".
        Engine.Scenes.Register("plain", _ => { });
        Engine.Scenes.LoadSceneNow("typed");
        Assert.Same(Engine.Find("typed-root"), Engine.Scenes.Handles<GameObject>());
        var wrongType = Assert.Throws<InvalidOperationException>(() => Engine.Scenes.Handles<Transform>());
        Assert.Contains("returned GameObject", wrongType.Message, StringComparison.Ordinal);

        Engine.Scenes.LoadSceneNow("plain");
        Assert.Null(Engine.Scenes.ActiveHandles);
        var none = Assert.Throws<InvalidOperationException>(() => Engine.Scenes.Handles<GameObject>());
        Assert.Contains("Scene 'plain'", none.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        Engine.Scenes.Register("a", _ => new GameObject(Engine, "in-a"));
        Engine.Scenes.Register("b", _ => new GameObject(Engine, "in-b"));
        Engine.Scenes.LoadSceneNow("a");
        var op = Engine.Scenes.LoadSceneAsync("b");
        // Set before a frame runs, or the load could finish on its own. While it is false, scene
        // "a" stays in place.
        op.AllowSceneActivation = false;
        Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(Engine.Find("in-a"));
        op.AllowSceneActivation = true;
        Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(Engine.Find("in-b"));
    }

    [Fact]
    public void Find_by_name_tag_and_child_path()
    {
        var root = new GameObject(Engine, "root");
        var a = new GameObject(Engine, "a") { Tag = "ring" };
        var b = new GameObject(Engine, "b");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(a.Transform);
        Assert.Same(b, Engine.Find("b"));
        Assert.Same(a, Engine.FindWithTag("ring"));
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        // Only a is switched off, yet b is no longer found either: being inactive through a parent
        // is enough to hide an object from Find.
        a.SetActive(false);
        Assert.Null(Engine.Find("b"));
        Assert.Null(Engine.FindWithTag("ring"));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var root = new GameObject(Engine, "root");
        var names = new[] { "x", "y", "z" };
        foreach (var n in names)
        {
            new GameObject(Engine, n).Transform.SetParent(root.Transform);
        }

        root.Transform.GetChild(0).SetAsLastSibling();
        Assert.Equal(["y", "z", "x"], root.Transform.Children.Select(c => c.Name));
        // After the first move the order is y, z, x, so index 2 is x again; moving it to 0
        // restores the starting order.
        root.Transform.GetChild(2).SetSiblingIndex(0);
        Assert.Equal(["x", "y", "z"], root.Transform.Children.Select(c => c.Name));
    }
}
