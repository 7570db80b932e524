namespace Swish.Engine.Tweening;

/// <summary>
/// Types a text letter by letter. Each prefix is cut once and kept, and the setter is called only when the
/// number of visible letters changes, so a running tween makes no garbage.
/// </summary>
public sealed class TextTween : Tweener
{
    private readonly Action<string> _setter;
    private readonly string?[] _prefixes;
    private int _shown = -1;

    internal TextTween(Action<string> setter, string fullText, float duration)
        : base(duration, Ease.Linear)
    {
        _setter = setter;
        FullText = fullText;
        _prefixes = new string?[fullText.Length + 1];
        _prefixes[0] = string.Empty;
        _prefixes[fullText.Length] = fullText;
    }

    public string FullText { get; }

    /// <summary>Letters shown at the last update.</summary>
    public int VisibleCount => Math.Max(_shown, 0);

    private protected override void Apply(float p)
    {
        var n = FullText.Length;
        var count = p >= 1f ? n : p <= 0f ? 0 : (int)(p * n);

        // Never split a surrogate pair.
        if (count > 0 && count < n && char.IsHighSurrogate(FullText[count - 1]))
        {
            count++;
        }

        if (count == _shown)
        {
            return;
        }

        _shown = count;
        _setter(_prefixes[count] ??= FullText[..count]);
    }
}
