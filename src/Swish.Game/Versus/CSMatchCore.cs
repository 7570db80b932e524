using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Progression;

namespace Swish.Game.Versus;

/// <summary>
/// One tournament's bracket, held in memory on the game-wide object so it lives through the scene changes
/// between the bracket and the matches. Nothing of it is saved: closing the game ends the tournament.
/// The player's own pairs are scored from outside (the match result screen); the other pairs are simulated.
/// </summary>
public sealed class CSMatchCore : Component
{
    public const int EntrantCount = 8;
    public const int SetsToWin = 2;

    static CSMatchCore() => StaticState.OnReset(static () => share = null);

    /// <summary>The running tournament; cleared as soon as it is removed.</summary>
    public static CSMatchCore? share;

    internal List<PlayerInfo> _players = [];
    internal List<CSMatchGroup> _quarterfinalGroups = [];
    internal List<CSMatchGroup> _semifinalGroups = [];
    internal List<CSMatchGroup> _finalGroups = [];
    internal CSStatus _status;
    internal bool _matchSuccess;
    internal bool _isPromoted;
    internal bool _isChallengeSuccess;
    internal PlayerInfo? _player;
    private bool _payoutClaimed;

    /// <summary>The running tournament, or null when there is none (never made, or removed).</summary>
    public static CSMatchCore? Live => share != null && !share.IsDestroyed ? share : null;

    public IReadOnlyList<PlayerInfo> Players => _players;
    public IReadOnlyList<CSMatchGroup> QuarterfinalGroups => _quarterfinalGroups;
    public IReadOnlyList<CSMatchGroup> SemifinalGroups => _semifinalGroups;
    public IReadOnlyList<CSMatchGroup> FinalGroups => _finalGroups;
    public CSStatus Status => _status;
    public bool MatchSuccess => _matchSuccess;
    public bool Promoted => _isPromoted;
    public bool ChallengeSuccess => _isChallengeSuccess;
    public PlayerInfo? Player => _player;

    /// <summary>The champion's or runner-up's payout has been made.</summary>
    public bool PayoutClaimed => _payoutClaimed;

    /// <summary>The paid entry (its row in the save) once the fee is taken; 0 before.</summary>
    public long Entry { get; set; }

    /// <summary>The other entrant of the player's pair in the current stage, or null.</summary>
    public PlayerInfo? Competitor => MyselfGroup()?.Opponent(_player);

    /// <summary>The furthest stage the player has a pair in (NONE before the draw).</summary>
    public CSStatus ReachedStage =>
        _player == null ? CSStatus.NONE
        : IsPlayerInGroup(_player, _finalGroups) ? CSStatus.FINAL
        : IsPlayerInGroup(_player, _semifinalGroups) ? CSStatus.SEMIFINAL
        : IsPlayerInGroup(_player, _quarterfinalGroups) ? CSStatus.QUARTERFINAL
        : CSStatus.NONE;

    /// <summary>Where the player stands: still playing, out, runner-up or champion.</summary>
    public TournamentStanding Standing =>
        _status == CSStatus.END ? (_isChallengeSuccess ? TournamentStanding.Champion : TournamentStanding.RunnerUp)
        : _status == CSStatus.NONE || _isPromoted ? TournamentStanding.Playing
        : TournamentStanding.Out;

    /// <summary>Advances one stage: the draw, the semi-finals, the final, then the end.</summary>
    public void DoGroup()
    {
        switch (_status)
        {
            case CSStatus.NONE:
                DrawQuarterfinals();
                break;
            case CSStatus.QUARTERFINAL:
                BuildStage(CSStatus.SEMIFINAL, _quarterfinalGroups, _semifinalGroups);
                break;
            case CSStatus.SEMIFINAL:
                BuildStage(CSStatus.FINAL, _semifinalGroups, _finalGroups);
                break;
            case CSStatus.FINAL:
                End();
                break;
        }
    }

    /// <summary>Plays out every pair of the current stage but the player's, one fair coin per set.</summary>
    public void DoAI()
    {
        var groups = _status switch
        {
            CSStatus.QUARTERFINAL => _quarterfinalGroups,
            CSStatus.SEMIFINAL => _semifinalGroups,
            _ => null,
        };
        if (groups == null)
        {
            return;
        }

        var mine = MyselfGroup();
        foreach (var group in groups)
        {
            if (!ReferenceEquals(group, mine))
            {
                Simulate(group);
            }
        }
    }

    /// <summary>The player's pair in the current stage; null before the draw and after the final.</summary>
    public CSMatchGroup? MyselfGroup() => _status switch
    {
        CSStatus.QUARTERFINAL => GetMyselfGroup(_quarterfinalGroups),
        CSStatus.SEMIFINAL => GetMyselfGroup(_semifinalGroups),
        CSStatus.FINAL => GetMyselfGroup(_finalGroups),
        _ => null,
    };

    public CSMatchGroup? GetMyselfGroup(IReadOnlyList<CSMatchGroup> groups)
    {
        foreach (var group in groups)
        {
            if (group.Holds(_player))
            {
                return group;
            }
        }

        return null;
    }

    public static bool IsPlayerInGroup(PlayerInfo player, IReadOnlyList<CSMatchGroup> groups)
    {
        foreach (var group in groups)
        {
            if (group.Holds(player))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fills the first half-empty pair, or opens a new one.</summary>
    public static void AddPlayerToGroup(PlayerInfo player, List<CSMatchGroup> groups)
    {
        foreach (var group in groups)
        {
            if (group.player1 != null && group.player2 == null)
            {
                group.player2 = player;
                return;
            }
        }

        groups.Add(new CSMatchGroup(player));
    }

    /// <summary>
    /// True the first time it is asked once the final is played, false ever after: the end-of-tournament payout
    /// is made once, however often the final bracket is shown.
    /// </summary>
    public bool ClaimPayout()
    {
        if (_status != CSStatus.END || _payoutClaimed)
        {
            return false;
        }

        _payoutClaimed = true;
        return true;
    }

    protected override void Awake() => share = this;

    protected override void Start()
    {
        _status = CSStatus.NONE;
        _matchSuccess = false;
        _players = [];
        _quarterfinalGroups = [];
        _semifinalGroups = [];
        _finalGroups = [];
        _player = GlobalData.share?.Player;
        _isPromoted = false;
        _isChallengeSuccess = false;
        DoGroup();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this))
        {
            share = null;
        }
    }

    private void DrawQuarterfinals()
    {
        _status = CSStatus.QUARTERFINAL;
        _player ??= new PlayerInfo(GlobalData.PlayerId, GlobalData.DefaultUserName, GlobalData.PlayerForce);
        _players.Add(_player);
        for (var i = 1; i < EntrantCount; i++)
        {
            _players.Add(PlayerInfo.Rival(Random.Range(2222, 9999).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Random.Range(111, 999), 100));
        }

        // Rejection sampling: the order of placement is a uniform permutation of the eight.
        var placed = 0;
        while (placed < EntrantCount)
        {
            var entrant = _players[Random.Range(0, EntrantCount)];
            if (!IsPlayerInGroup(entrant, _quarterfinalGroups))
            {
                AddPlayerToGroup(entrant, _quarterfinalGroups);
                placed++;
            }
        }

        _matchSuccess = true;
        _isPromoted = true;
    }

    private void BuildStage(CSStatus stage, List<CSMatchGroup> previous, List<CSMatchGroup> next)
    {
        _status = stage;
        foreach (var group in previous)
        {
            var winner = group.Winner;
            if (winner != null)
            {
                AddPlayerToGroup(winner, next);
            }
        }

        _isPromoted = _player != null && IsPlayerInGroup(_player, next);
    }

    private void End()
    {
        var final = GetMyselfGroup(_finalGroups);
        _isPromoted = false;
        _isChallengeSuccess = final != null && (ReferenceEquals(final.player1, _player)
            ? final.score1 > final.score2
            : final.score2 > final.score1);
        _status = CSStatus.END;
    }

    private void Simulate(CSMatchGroup group)
    {
        while (group.score1 < SetsToWin && group.score2 < SetsToWin)
        {
            if (Random.Range(1, 3) == 1)
            {
                group.score1++;
            }
            else
            {
                group.score2++;
            }
        }
    }
}
