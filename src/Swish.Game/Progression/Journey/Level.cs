using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Progression.Journey;

/// <summary>A journey level of the scene setup: level n is the n-th entry. The catalogue is kept for the run.</summary>
public sealed class Level : CatalogueEntry<LevelProfile>
{
    static Level() => StaticState.OnReset(static () => all.Clear());

    public static readonly Dictionary<int, LevelProfile> all = [];

    protected override Dictionary<int, LevelProfile> Catalogue => all;

    public static void AddEntries(Transform parent, IReadOnlyList<LevelProfile> levels) =>
        AddEntries<Level>(parent, levels, static p => "Level");

    protected override void SetId(LevelProfile entry, int id) => entry.id = id;
}
