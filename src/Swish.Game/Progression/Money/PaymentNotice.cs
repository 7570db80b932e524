using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression.Money;

/// <summary>What the player is told when a payment could not be saved: nothing was taken and nothing given.</summary>
public static class PaymentNotice
{
    /// <summary>"This could not be saved, so nothing was taken and nothing was given…"</summary>
    public static Phrase NotSaved => new("Money.NotSaved");

    public static void Show(GameEngine engine, Transform parent) => GameDialogs.ShowMessage(engine, parent, NotSaved);

    /// <summary>Says so over <paramref name="parent"/> when <paramref name="result"/> failed to save; true when it did.</summary>
    public static bool ShowIfNotSaved(GameEngine engine, Transform parent, SpendResult result)
    {
        if (result.Outcome != SpendOutcome.Failed)
        {
            return false;
        }

        Show(engine, parent);
        return true;
    }
}
