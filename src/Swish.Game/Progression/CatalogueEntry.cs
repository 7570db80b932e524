using Swish.Engine.Core;

namespace Swish.Game.Progression;

/// <summary>
/// A catalogue entry of the scene setup (energy offers, money packs, levels): on creation it takes its id from its
/// place among its siblings (first entry = 1) and adds its profile unless that id is taken, then it removes its own
/// object on the first frame. The catalogue outlives the scene.
/// </summary>
public abstract class CatalogueEntry<TProfile> : Component
    where TProfile : class
{
    public TProfile? profile;

    /// <summary>The static catalogue this kind of entry fills.</summary>
    protected abstract Dictionary<int, TProfile> Catalogue { get; }

    protected abstract void SetId(TProfile entry, int id);

    /// <summary>Creates one entry per profile under parent, in order, so ids follow the list.</summary>
    protected static void AddEntries<TEntry>(Transform parent, IReadOnlyList<TProfile> profiles, Func<TProfile, string> name)
        where TEntry : CatalogueEntry<TProfile>, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(profiles);
        var engine = parent.GameObject.Engine;

        // One build: every entry is placed before the first one wakes, so sibling places are final.
        using (engine.BeginBuild())
        {
            foreach (var p in profiles)
            {
                var go = new GameObject(engine, name(p));
                go.Transform.SetParent(parent, false);
                go.AddComponent(new TEntry { profile = p });
            }
        }
    }

    protected override void Awake()
    {
        if (profile == null)
        {
            return;
        }

        var id = Transform.GetSiblingIndex() + 1;
        SetId(profile, id);
        Catalogue.TryAdd(id, profile);
    }

    // Removed on the first frame, not in Awake: removing an entry at once would shift the places of the
    // entries after it before they have read theirs.
    protected override void Start() => Engine.Destroy(GameObject);
}
