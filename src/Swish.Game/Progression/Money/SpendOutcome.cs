namespace Swish.Game.Progression.Money;

public enum SpendOutcome
{
    /// <summary>The price was taken and the grant saved with it.</summary>
    Paid,

    /// <summary>Not enough money at that moment: nothing changed.</summary>
    Short,

    /// <summary>The change could not be saved: nothing changed, on disk or in memory.</summary>
    Failed,
}
