using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.Localization;

namespace Swish.Game.UI.Style;

/// <summary>
/// A layout measured from its texts: laid out when asked, and again whenever the language changes (or changed
/// while it was hidden), since the texts' widths change with it.
/// </summary>
public abstract class LanguageLayout : Component
{
    private Localizer? _localizer;
    private int _laidOutVersion = -1;

    public void Apply()
    {
        LayOut();
        _laidOutVersion = _localizer?.Version ?? -1;
    }

    protected abstract void LayOut();

    protected override void OnEnable()
    {
        _localizer ??= GameTexts.Of(Engine);
        _localizer.Changed += OnLanguageChanged;
        if (_laidOutVersion != _localizer.Version)
        {
            Apply();
        }
    }

    protected override void OnDisable()
    {
        if (_localizer != null)
        {
            _localizer.Changed -= OnLanguageChanged;
        }
    }

    private void OnLanguageChanged(Language language) => Apply();
}
