/*
 * Builds a complete set of game sounds without reading any audio file. Create fills the
 * single-sound fields through Clip and the array fields through Bank, which calls Clip once per
 * index. No state is kept, so each call to Create returns new clips.
 */
using Swish.Engine.Audio;
using Swish.Game.Audio.Clips;

namespace Swish.Game.Tests.Match;

/// <summary>A clip set of tiny silent clips named after their field and index, made in no time.</summary>
internal static class SilentClips
{
    public static GameClipSet Create() => new()
    {
        BallImpactFloor = Bank("floor", 2),
        BallImpactNet = Bank("net", 2),
        BallImpactRing = Bank("ring", 2),
        BallImpactHoop = Bank("hoop", 2),
        Cheers = Bank("cheer", 4),
        Finding = Bank("finding", 3),
        Jump = Bank("jump", 2),
        Button = Clip("button"),
        CountDown = Clip("countDown"),
        Victory = Clip("victory"),
        Defeat = Clip("defeat"),
        FightBegin = Clip("fightBegin"),
        TimeOut = Clip("timeOut"),
        HoopBonus = Clip("hoopBonus"),
        ShootBall = Clip("shootBall"),
        ComboFire = Clip("comboFire"),
        GetCoin = Clip("getCoin"),
        Rest = Clip("rest"),
        Slide = Clip("slide"),
        TimeAlert = Clip("timeAlert"),
        BtnStart = Clip("btnStart"),
        BmgClips = Bank("music", 2),
    };

    /// <summary>
    /// Numbers clips from zero, so Bank("floor", 2) gives "floor-0" and "floor-1". The names tell
    /// clips apart in a record of played sounds, since their samples are all equally silent.
    /// </summary>
    private static AudioClip[] Bank(string name, int count)
    {
        var clips = new AudioClip[count];
        for (var i = 0; i < count; i++)
        {
            clips[i] = Clip(name + "-" + i);
        }

        return clips;
    }

    private static AudioClip Clip(string name) => new(name, 8000, new float[8]);
}
