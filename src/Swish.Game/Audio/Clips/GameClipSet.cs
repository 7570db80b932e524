using Swish.Engine.Audio;

namespace Swish.Game.Audio.Clips;

/// <summary>
/// Every clip the sound controllers need, named after the controller fields they fill.
/// Banks picked at random hold several variants; indexed banks hold one clip per index.
/// </summary>
public sealed class GameClipSet
{
    public required AudioClip[] BallImpactFloor { get; init; }
    public required AudioClip[] BallImpactNet { get; init; }
    public required AudioClip[] BallImpactRing { get; init; }
    public required AudioClip[] BallImpactHoop { get; init; }

    /// <summary>Crowd cheers 0..3, each bigger than the last.</summary>
    public required AudioClip[] Cheers { get; init; }

    /// <summary>0: search begins, 1: opponent found, 2: tick of the rolling list.</summary>
    public required AudioClip[] Finding { get; init; }

    /// <summary>0: page opens, 1: page closes.</summary>
    public required AudioClip[] Jump { get; init; }

    public required AudioClip Button { get; init; }
    public required AudioClip CountDown { get; init; }
    public required AudioClip Victory { get; init; }
    public required AudioClip Defeat { get; init; }
    public required AudioClip FightBegin { get; init; }
    public required AudioClip TimeOut { get; init; }
    public required AudioClip HoopBonus { get; init; }
    public required AudioClip ShootBall { get; init; }
    public required AudioClip ComboFire { get; init; }
    public required AudioClip GetCoin { get; init; }
    public required AudioClip Rest { get; init; }
    public required AudioClip Slide { get; init; }
    public required AudioClip TimeAlert { get; init; }
    public required AudioClip BtnStart { get; init; }

    /// <summary>Music loops: 0 the menu and in-game theme, 1 the opponent-search theme.</summary>
    public required AudioClip[] BmgClips { get; init; }

    /// <summary>Every clip once, banks flattened, for checks and tools.</summary>
    public IReadOnlyList<AudioClip> All()
    {
        var all = new List<AudioClip>();
        all.AddRange(BallImpactFloor);
        all.AddRange(BallImpactNet);
        all.AddRange(BallImpactRing);
        all.AddRange(BallImpactHoop);
        all.AddRange(Cheers);
        all.AddRange(Finding);
        all.AddRange(Jump);
        all.AddRange([Button, CountDown, Victory, Defeat, FightBegin, TimeOut, HoopBonus, ShootBall,
            ComboFire, GetCoin, Rest, Slide, TimeAlert, BtnStart]);
        all.AddRange(BmgClips);
        return all;
    }
}
