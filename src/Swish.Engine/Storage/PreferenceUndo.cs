namespace Swish.Engine.Storage;

/// <summary>
/// What the keys held before the change under way: the first earlier value of each key it touched (or that
/// the key was missing), so a change that is not saved can put the in-memory values back as they were.
/// </summary>
internal sealed class PreferenceUndo
{
    private readonly Dictionary<string, PreferenceValue?> _before = new(StringComparer.Ordinal);

    public void Remember(PreferenceMap map, string key)
    {
        if (!_before.ContainsKey(key))
        {
            _before[key] = map.TryGet(key, out var value) ? value : null;
        }
    }

    public void RememberAll(PreferenceMap map)
    {
        foreach (var (key, value) in map)
        {
            _before.TryAdd(key, value);
        }
    }

    public void Restore(PreferenceMap map)
    {
        foreach (var (key, value) in _before)
        {
            if (value is { } kept)
            {
                map.Set(key, kept);
            }
            else
            {
                map.Remove(key);
            }
        }

        _before.Clear();
    }

    public void Forget() => _before.Clear();
}
