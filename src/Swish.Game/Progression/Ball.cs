using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Progression;

/// <summary>
/// A ball catalogue entry of the scene setup. On creation it takes its id from its place among its siblings
/// (first entry = ball 1), adds its profile to the catalogue unless that id is taken, gives a free ball to the
/// player, and then removes its own object: the catalogue outlives the scene.
/// </summary>
public sealed class Ball : Component
{
    static Ball() => StaticState.OnReset(static () => all.Clear());

    /// <summary>Every ball by id, filled once and kept for the run.</summary>
    public static readonly Dictionary<int, BallProfile> all = [];

    public BallProfile profile = new();

    /// <summary>The catalogue's ball with this id (the shooter passes the ball in use).</summary>
    public static BallProfile GetProfile(int id)
    {
        if (all.TryGetValue(id, out var profile))
        {
            return profile;
        }

        throw new KeyNotFoundException(all.Count == 0
            ? $"Ball {id.ToString(CultureInfo.InvariantCulture)} was asked for but the ball catalogue is empty; " +
              "the scene setup must create the ball entries first."
            : $"There is no ball {id.ToString(CultureInfo.InvariantCulture)} in the catalogue of " +
              $"{all.Count.ToString(CultureInfo.InvariantCulture)} balls.");
    }

    /// <summary>Creates one entry per profile under parent, in order, so ids follow the list.</summary>
    public static void AddEntries(Transform parent, IReadOnlyList<BallProfile> profiles)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(profiles);
        var engine = parent.GameObject.Engine;

        // One build: every entry is placed before the first one wakes, so sibling places are final.
        using (engine.BeginBuild())
        {
            foreach (var profile in profiles)
            {
                var go = new GameObject(engine, "Ball " + profile.name);
                go.Transform.SetParent(parent, false);
                go.AddComponent<Ball>().profile = profile;
            }
        }
    }

    protected override void Awake()
    {
        profile.id = Transform.GetSiblingIndex() + 1;
        if (!all.ContainsKey(profile.id))
        {
            if (profile.price == 0)
            {
                profile.SetBuy(Engine.Preferences, true);
            }

            all.Add(profile.id, profile);
        }
    }

    // Removed on the first frame, not in Awake: removing an entry at once would shift the places of the
    // entries after it before they have read theirs.
    protected override void Start() => Engine.Destroy(GameObject);
}
