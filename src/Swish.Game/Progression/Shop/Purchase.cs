/*
 * Holds the money packs in one static dictionary by id, shared by the pack pages and
 * PurchaseItem.PayCallback, which look up ids from 1 to the count and so need numbering without
 * gaps.
 */
using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Progression.Shop;

/// <summary>A money pack of the scene setup; kept for the run.</summary>
public sealed class Purchase : CatalogueEntry<PurchaseProfile>
{
    static Purchase() => StaticState.OnReset(static () => all.Clear());

    public static readonly Dictionary<int, PurchaseProfile> all = [];

    protected override Dictionary<int, PurchaseProfile> Catalogue => all;

    public static void AddEntries(Transform parent, IReadOnlyList<PurchaseProfile> packs) =>
        AddEntries<Purchase>(parent, packs, static p => "Pack " + p.purchaseID);

    protected override void SetId(PurchaseProfile entry, int id) => entry.id = id;
}
