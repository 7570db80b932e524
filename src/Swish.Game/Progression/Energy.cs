using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Progression;

/// <summary>An energy offer of the scene setup; the offers of the first scene that has them are kept for the run.</summary>
public sealed class Energy : CatalogueEntry<EnergyProfile>
{
    static Energy() => StaticState.OnReset(static () => all.Clear());

    public static readonly Dictionary<int, EnergyProfile> all = [];

    protected override Dictionary<int, EnergyProfile> Catalogue => all;

    public static void AddEntries(Transform parent, IReadOnlyList<EnergyProfile> offers) =>
        AddEntries<Energy>(parent, offers, static p => "Energy " + p.nowCount);

    protected override void SetId(EnergyProfile entry, int id) => entry.id = id;
}
