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

        _phrase = phrase;
        _text.Value = _localizer!.Format(phrase);
    }

    /// <summary>Shows a plain value (a number, a name); the label no longer follows the language.</summary>
    public void SayPlain(string value)
    {
        _phrase = default;
        if (_text != null)
        {
            _text.Value = value;
        }
    }

    internal void SayAgain()
    {
        if (_text != null && !_phrase.IsEmpty)
        {
            _text.Value = _localizer!.Format(_phrase);
        }
    }
}
