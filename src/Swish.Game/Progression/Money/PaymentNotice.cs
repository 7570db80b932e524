using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression.Money;

/// <summary>What the player is told when a payment could not be saved: nothing was taken and nothing given.</summary>
public static class PaymentNotice
{
    public static Phrase NotSavedText => new("Money.NotSaved");

    /// <summary>Says so over <paramref name="parent"/> when <paramref name="result"/> failed to save; true when it did.</summary>
    public static bool ShowIfNotSaved(GameEngine engine, Transform parent, SpendResult result)
    {
        if (result.Outcome != SpendOutcome.Failed)
        {
            return false;
        }

        GameDialogs.ShowMessage(engine, parent, NotSavedText);
        return true;
    }
}
