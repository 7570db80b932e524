using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Engine.Localization;

/// <summary>
/// Keeps the phrase a label says, so the label says it again in a new language the moment the language changes
/// (also while its panel is closed). Saying the same phrase again costs nothing; a label set to a plain value (a
/// score) forgets its phrase.
/// </summary>
public sealed class LocalizedText : Component
{
    private Phrase _phrase;
    private Text? _text;
    private Localizer? _localizer;
    private bool _tracked;
    private int _saidVersion = -1;
    private string? _said;

    public Phrase Phrase => _phrase;

    internal bool IsGone => IsDestroyedObject || _text == null;

    private bool IsDestroyedObject => GameObjectOrNull == null || GameObject.IsDestroyed;

    /// <summary>Shows the phrase on the label of this object, in the current language.</summary>
    public void Say(in Phrase phrase)
    {
        if (_text == null)
        {
            _text = GetComponent<Text>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no text to say a phrase on.");
            _localizer = Localizer.Of(Engine);
        }

        if (!_tracked)
        {
            _localizer!.Track(this);
            _tracked = true;
        }

        // Saying the same again is free, unless something wrote over the label meanwhile.
        if (_saidVersion == _localizer!.Version && phrase == _phrase && ReferenceEquals(_text.Value, _said))
        {
            return;
        }

        _phrase = phrase;
        _saidVersion = _localizer.Version;
        _text.Value = _localizer.Format(phrase);
        _said = _text.Value;
    }

    /// <summary>Shows a plain value (a number, a name); the label no longer follows the language.</summary>
    public void SayPlain(string value)
    {
        _phrase = default;
        _saidVersion = -1;
        if (_text != null)
        {
            _text.Value = value;
        }
    }

    internal void SayAgain()
    {
        if (_text != null && !_phrase.IsEmpty)
        {
            _saidVersion = _localizer!.Version;
            _text.Value = _localizer.Format(_phrase);
            _said = _text.Value;
        }
    }
}
