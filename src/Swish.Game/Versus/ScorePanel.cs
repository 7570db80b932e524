/*
 * Shows how a versus match ended, then moves on to the next panel by itself. SetScore fills the
 * title and both scores from the numbers handed to it, while enabling the component starts a
 * routine that waits and then opens the panel. The two paths share no state, so the wait neither
 * needs nor checks a score.
 */
using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game.UI.Panels;

namespace Swish.Game.Versus;

/// <summary>The final score right after a versus match; a few seconds later it opens the result panel.</summary>
public sealed class ScorePanel : Component
{
    public const string WinTitle = "Versus.Win";
    public const string LoseTitle = "Versus.Lose";

    internal PanelManager? _menuManager;
    internal GameObject? _overPanel;
    internal Image? _title;

    /// <summary>[0] the player won, [1] otherwise.</summary>
    internal Sprite?[] _titleSprites = new Sprite?[2];
    internal Text? _titleText;
    internal Text? _playerScore;
    internal Text? _competitorScore;
    internal Color _winColor = new(1f, 0.78f, 0.24f);
    internal float _delay = 3f;

    public void SetScore(int ps, int cs)
    {
        // Only a strictly higher player score wins: 3 to 3 gives index 1, the lose title, and the
        // winning colour on the competitor's score.
        var won = cs < ps;
        var i = won ? 0 : 1;
        // With no sprite for this outcome the image keeps what it showed before.
        if (_title != null && _titleSprites[i] is { } sprite)
        {
            _title.Sprite = sprite;
        }

        if (_titleText != null)
        {
            _titleText.Say(won ? WinTitle : LoseTitle);
        }

        if (_playerScore != null)
        {
            _playerScore.Value = ps.ToString(CultureInfo.InvariantCulture);
            _playerScore.Color = won ? _winColor : Color.White;
        }

        if (_competitorScore != null)
        {
            _competitorScore.Value = cs.ToString(CultureInfo.InvariantCulture);
            _competitorScore.Color = won ? Color.White : _winColor;
        }
    }

    protected override void OnEnable() => StartRoutine(OpenResult());

    private IEnumerator OpenResult()
    {
        yield return new WaitForSeconds(_delay);
        _menuManager?.OpenPanel(_overPanel);
    }
}
