using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Localization;
using Swish.Game.UI.Style;

namespace Swish.Game.UI.Panels;

/// <summary>
/// The settings' language buttons, one per offered language in <see cref="GameLanguages.Offered"/> order: a click
/// speaks that language at once on every screen and keeps it in the save; the button of the language spoken is lit.
/// </summary>
public sealed class LanguageSwitch : Component
{
    public Button[] buttons = [];

    private Localizer? _localizer;

    public static string ButtonName(string code) => "Language " + code;

    public void Choose(string code)
    {
        GameTexts.Choose(Engine, code);
        Refresh();
    }

    protected override void Awake()
    {
        for (var i = 0; i < buttons.Length && i < GameLanguages.Offered.Count; i++)
        {
            var code = GameLanguages.Offered[i];
            buttons[i].OnClick.AddListener(() => Choose(code));
        }
    }

    protected override void OnEnable()
    {
        _localizer ??= GameTexts.Of(Engine);
        _localizer.Changed += OnChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_localizer != null)
        {
            _localizer.Changed -= OnChanged;
        }
    }

    private void OnChanged(Language language) => Refresh();

    private void Refresh()
    {
        var current = GameTexts.Of(Engine).Current?.Code;
        for (var i = 0; i < buttons.Length && i < GameLanguages.Offered.Count; i++)
        {
            var chosen = GameLanguages.Offered[i] == current;
            var style = chosen ? ButtonStyle.Confirm : ButtonStyle.Secondary;
            if (buttons[i].GetComponent<Image>() is { } image)
            {
                image.Sprite = UiButtons.PillSprite(style);
            }

            var label = UiButtons.LabelOf(buttons[i]);
            label.OutlineColor = UiButtons.DarkShade(style);
        }
    }
}
