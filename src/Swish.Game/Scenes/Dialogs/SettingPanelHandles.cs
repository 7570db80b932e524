using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Localization;
using Swish.Game.UI.Panels;

namespace Swish.Game.Scenes.Dialogs;

/// <summary>
/// What the settings dialog is made of: its box and title, the two switches, one language button per offered
/// language (in the order offered), the social buttons where the scene has them, Reset stats, the two lists of
/// keys with their title and rows, Close and Done.
/// </summary>
public sealed record SettingPanelHandles(
    SettingPanel Panel,
    RectTransform Box,
    Text Title,
    Slider Music,
    Slider Sound,
    Button[] Languages,
    Button? Facebook,
    Button? Google,
    Button ResetStats,
    Text KeysTitle,
    RectTransform Keys,
    Text[] KeyRows,
    RectTransform PadKeys,
    RectTransform[] PadKeyRows,
    Button Close,
    Button Done)
{
    /// <summary>The button that picks the language of this code.</summary>
    public Button Language(string code)
    {
        for (var i = 0; i < GameLanguages.Offered.Count; i++)
        {
            if (GameLanguages.Offered[i] == code)
            {
                return Languages[i];
            }
        }

        throw new ArgumentException($"'{code}' is not a language the settings offer.", nameof(code));
    }
}
