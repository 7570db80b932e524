using System.Collections;
using Swish.Engine.Timing;
using Swish.Engine.Routines;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Platform;

namespace Swish.Game.Match.Core;

/// <summary>The 3-2-1 before play: one real second a digit, with a sound each, then the match starts.</summary>
public static class MatchCountDown
{
    private static readonly string[] Digits = ["0", "1", "2", "3"];

    /// <summary>A routine body: waits for the end of the frame, counts 3, 2, 1 on label, hides it and calls started.</summary>
    public static IEnumerator Run(GameTime time, Text? label, Action started)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(started);
        yield return WaitForEndOfFrame.Instance;
        var sound = GameSoundController.share;
        sound?.PlayBegin();
        GameSDKManager.share?.CheckHasVideo();
        label?.GameObject.SetActive(true);
        var n = 3;
        while (true)
        {
            sound?.PlayCountDown();
            if (label != null)
            {
                label.Value = Digits[n];
            }

            n--;

            // One real second at any time scale; a paused match holds the count instead of racing through it.
            while (time.TimeScale == 0f)
            {
                yield return null;
            }

            yield return new WaitForSeconds(time.TimeScale);
            if (n == 0)
            {
                label?.GameObject.SetActive(false);
                started();
                yield break;
            }
        }
    }
}
