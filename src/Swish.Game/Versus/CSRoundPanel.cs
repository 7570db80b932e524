/*
 * Announces a set, then starts it: opening the panel writes the controller's current round number
 * and starts a routine that waits and calls Play on that same controller.
 * ChampionshipsController.NextRound raises Round before it opens this panel, so the label already
 * shows the coming set.
 */
using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Routines;
using Swish.Engine.UI;

namespace Swish.Game.Versus;

/// <summary>The set-number panel before each set: it reads "Round N" for two seconds, then the 3-2-1 starts.</summary>
public sealed class CSRoundPanel : Component
{
    public const float ShowSeconds = 2f;
    private static readonly string[] Labels = ["Round 1", "Round 2", "Round 3"];

    public ChampionshipsController? _controller;
    public Text? _roundText;

    protected override void OnEnable()
    {
        var controller = _controller ?? ChampionshipsController.share as ChampionshipsController;
        if (controller == null)
        {
            return;
        }

        if (_roundText != null)
        {
            var round = controller.Round;
            // Round 2 reads Labels[1]; a number outside 1 to 3 is built as text instead of
            // indexing outside the array.
            _roundText.Value = round >= 1 && round <= Labels.Length ? Labels[round - 1] : "Round " + round.ToString(CultureInfo.InvariantCulture);
        }

        StartRoutine(StartSet(controller));
    }

    private IEnumerator StartSet(ChampionshipsController controller)
    {
        yield return new WaitForSeconds(Time.TimeScale * ShowSeconds);
        controller.Play();
    }
}
