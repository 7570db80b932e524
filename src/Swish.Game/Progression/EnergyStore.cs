using Swish.Engine.Core;
using Swish.Engine.Scenes;

namespace Swish.Game.Progression;

/// <summary>The shop's energy page: one row per offer of the catalogue, in id order.</summary>
public sealed class EnergyStore : Component
{
    public Template? _itemTemplate;

    /// <summary>Where the rows go (the page itself when not set).</summary>
    public Transform? _content;

    internal readonly List<EnergyItem> _items = [];

    public IReadOnlyList<EnergyItem> Items => _items;

    /// <summary>A finished energy video: three points.</summary>
    public void VideoCallback_Energy() => Grant(3);

    protected override void Start()
    {
        if (_itemTemplate == null)
        {
            return;
        }

        for (var id = 1; id <= Energy.all.Count; id++)
        {
            if (!Energy.all.TryGetValue(id, out var offer))
            {
                continue;
            }

            var row = Engine.Instantiate(_itemTemplate, _content ?? Transform);
            var item = row.GetComponent<EnergyItem>();
            if (item != null)
            {
                item.InitItem(offer);
                _items.Add(item);
            }
        }
    }

    protected override void OnEnable() => Log.Info("+++ Energy.OnEnable");

    protected override void OnDisable() => Log.Info("+++ Energy.OnDisable");

    private void Grant(int points)
    {
        if (EnergyAssistant.share is { } keeper && !keeper.IsDestroyed)
        {
            keeper.AddEnergy(points);
        }
        else
        {
            EnergyManager.AddEnergy(Engine, points);
        }
    }
}
