using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;

namespace Swish.Game.Progression.Shop;

/// <summary>A money-pack page: one row per pack of its currency, in id order.</summary>
public abstract class PackStore : Component
{
    public Template? _itemTemplate;

    /// <summary>Where the rows go (the page itself when not set).</summary>
    public Transform? _content;

    internal readonly List<PurchaseItem> _items = [];

    public IReadOnlyList<PurchaseItem> Items => _items;

    protected abstract MoneyType Sells { get; }

    protected override void Start()
    {
        if (_itemTemplate == null)
        {
            return;
        }

        for (var id = 1; id <= Purchase.all.Count; id++)
        {
            if (!Purchase.all.TryGetValue(id, out var pack) || pack.type != Sells)
            {
                continue;
            }

            var item = Engine.Instantiate(_itemTemplate, _content ?? Transform).GetComponent<PurchaseItem>();
            if (item != null)
            {
                item.InitItem(pack);
                _items.Add(item);
            }
        }
    }
}
