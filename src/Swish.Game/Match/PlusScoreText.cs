using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Match;

/// <summary>The short points label that pops up after a goal; its show animation ends in AnimationComplete.</summary>
public sealed class PlusScoreText : Component
{
    /// <summary>The catalogue pattern of a goal's points ("+N pts!").</summary>
    public const string PointsKey = "Hud.Points";

    internal Text? _scoreText;
    internal Text? _descText;

    /// <summary>Colours by goal type: NORMAL, CLEAR, HOOP.</summary>
    internal Color[] _colors = [Color.White, Color.White, Color.White];
    internal Color[] _descColors = [Color.White, Color.White, Color.White];

    public void SetScore(string content, int colorIndex)
    {
        if (_scoreText == null)
        {
            return;
        }

        _scoreText.Value = content;
        _scoreText.Color = _colors[Math.Clamp(colorIndex, 0, _colors.Length - 1)];
    }

    public void SetDesc(string content, int colorIndex)
    {
        if (_descText == null)
        {
            return;
        }

        _descText.Value = content;
        _descText.Color = _descColors[Math.Clamp(colorIndex, 0, _descColors.Length - 1)];
    }

    /// <summary>
    /// Shows a goal's points ("+5 pts!") and the description (none when null), both in the goal type's colour; restart plays the
    /// show animation from its start when the label is still up.
    /// </summary>
    public void ShowGoal(GoalType type, int points, string? desc, bool restart)
    {
        var index = (int)type;
        if (desc != null)
        {
            SetDesc(desc, index);
        }
        SetScore(GameTexts.Of(Engine).Count(PointsKey, points), index);
        if (restart)
        {
            GameObject.SetActive(false);
        }

        GameObject.SetActive(true);
    }

    /// <summary>End of the show animation: hide the label.</summary>
    public void AnimationComplete() => GameObject.SetActive(false);
}
