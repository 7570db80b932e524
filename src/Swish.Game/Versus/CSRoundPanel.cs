using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.UI;

namespace Swish.Game.Versus;

/// <summary>The set-number panel before each set: it reads "SET N" for two seconds, then the 3-2-1 starts once it has gone.</summary>
public sealed class CSRoundPanel : Component
{
    public const float ShowSeconds = 2f;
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
            _roundText.Say(ChampionshipsController.SetLabel(controller.Round));
        }

        StartRoutine(StartSet(controller));
    }

    private IEnumerator StartSet(ChampionshipsController controller)
    {
        yield return new WaitForSeconds(Time.TimeScale * ShowSeconds);
        controller.Play();
    }
}
