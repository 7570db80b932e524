using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Game.Match.Challenge;

/// <summary>One score card of the challenge panel: a number and a tag for success, failure or a new target.</summary>
public sealed class ChallengeScorePage : Component
{
    internal Text? _scoreText;
    internal Image? _successTag;
    internal Image? _failedTag;
    internal Image? _newTag;

    public string ScoreShown => _scoreText?.Value ?? "";

    public void SetScore(int score)
    {
        if (_scoreText != null)
        {
            _scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Success() => _successTag?.GameObject.SetActive(true);

    public void Failed() => _failedTag?.GameObject.SetActive(true);

    public void NewTarget() => _newTag?.GameObject.SetActive(true);
}
