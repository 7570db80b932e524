using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Progression;

namespace Swish.Game.Versus;

/// <summary>
/// One pair on the bracket: two names with heads and medals. Once the pair is decided the winner wears the medal
/// and the loser is greyed; hidden, it forgets the pair and reads "???" again.
/// </summary>
public sealed class CSMathPanel : Component
{
    /// <summary>The catalogue key of a name not known yet ("???").</summary>
    public const string Undecided = "Names.Undecided";

    public Text?[] _names = new Text?[2];
    public Image?[] _heads = new Image?[2];
    public Image?[] _medals = new Image?[2];
    public Color _grayColor = new(0.35f, 0.38f, 0.45f, 1f);

    /// <summary>Colour of a name that is still in (or won); the player's own name stands out in its own.</summary>
    public Color _nameColor = Color.White;
    public Color _playerColor = new(1f, 0.78f, 0.24f, 1f);

    public void SetMatchPlayer(CSMatchGroup? g)
    {
        if (g == null)
        {
            return;
        }

        var player = CSMatchCore.Live?.Player;
        SetName(0, g.player1, player);
        SetName(1, g.player2, player);
        if (g.score1 == g.score2)
        {
            return;
        }

        var winner = g.score1 > g.score2 ? 0 : 1;
        for (var i = 0; i < 2; i++)
        {
            var won = i == winner;
            SetHead(i, won ? Color.White : _grayColor);
            _medals[i]?.GameObject.SetActive(won);
            if (!won && _names[i] is { } name)
            {
                name.Color = _grayColor;
            }
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < 2; i++)
        {
            SetName(i, null, false);
            SetHead(i, Color.White);
            _medals[i]?.GameObject.SetActive(false);
        }
    }

    private void SetName(int i, PlayerInfo? entrant, PlayerInfo? player)
    {
        // The rivals carry the default name with a number: the player's own line says it is theirs.
        var isPlayer = entrant != null && ReferenceEquals(entrant, player);
        SetName(i, isPlayer ? entrant!.OwnShownName : entrant?.ShownName, isPlayer);
    }

    private void SetName(int i, Phrase? value, bool isPlayer)
    {
        if (_names[i] is { } name)
        {
            name.Say(value ?? new Phrase(Undecided));
            name.Color = isPlayer ? _playerColor : _nameColor;
        }
    }

    private void SetHead(int i, Color color)
    {
        if (_heads[i] is { } head)
        {
            head.Color = color;
        }
    }
}
