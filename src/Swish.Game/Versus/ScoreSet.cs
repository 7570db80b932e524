namespace Swish.Game.Versus;

/// <summary>The two scores of one set of a tournament match; a set not played keeps what it was made with.</summary>
public sealed class ScoreSet
{
    public int _playerScore;
    public int _competitorScore;

    public ScoreSet(int playerScore, int competitorScore)
    {
        _playerScore = playerScore;
        _competitorScore = competitorScore;
    }
}
