using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Progression;

/// <summary>
/// A task catalogue entry of the scene setup. On creation it takes its id from its place among its siblings
/// (first entry = task 1), adds its profile to the catalogue unless that id is taken, and then removes its own
/// object: the catalogue outlives the scene.
/// </summary>
public sealed class Task : Component
{
    static Task() => StaticState.OnReset(static () => all.Clear());

    /// <summary>Every task by id, filled once and kept for the run.</summary>
    public static readonly Dictionary<int, TaskProfile> all = [];

    public TaskProfile profile = new();

    /// <summary>Creates one entry per profile under parent, in order, so ids follow the list.</summary>
    public static void AddEntries(Transform parent, IReadOnlyList<TaskProfile> profiles)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(profiles);
        var engine = parent.GameObject.Engine;

        // One build: every entry is placed before the first one wakes, so sibling places are final.
        using (engine.BeginBuild())
        {
            for (var i = 0; i < profiles.Count; i++)
            {
                var go = new GameObject(engine, "Task " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                go.Transform.SetParent(parent, false);
                go.AddComponent<Task>().profile = profiles[i];
            }
        }
    }

    protected override void Awake()
    {
        profile.id = Transform.GetSiblingIndex() + 1;
        all.TryAdd(profile.id, profile);
    }

    // Removed on the first frame, not in Awake: removing an entry at once would shift the places of the
    // entries after it before they have read theirs.
    protected override void Start() => Engine.Destroy(GameObject);
}
