using Swish.Game.Versus;

namespace Swish.Desktop.Replay;

/// <summary>The tournament part of a run's summary: the stage the player reached and whether champion, runner-up or out.</summary>
internal sealed record TournamentSummary(CSStatus Stage, TournamentStanding Standing)
{
    public string StageName => Stage switch
    {
        CSStatus.QUARTERFINAL => "quarter-final",
        CSStatus.SEMIFINAL => "semi-final",
        CSStatus.FINAL => "final",
        _ => "draw",
    };

    public string StandingName => Standing switch
    {
        TournamentStanding.Champion => "champion",
        TournamentStanding.RunnerUp => "runner-up",
        TournamentStanding.Out => "out",
        _ => "playing",
    };
}
