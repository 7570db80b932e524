using Swish.Game.Core;

namespace Swish.Game.Progression.Money;

/// <summary>What became of a payment: paid (and granted), refused for want of money, or not saved at all.</summary>
public readonly record struct SpendResult(SpendOutcome Outcome, MoneyType Currency, int Missing, string? Failure)
{
    public static SpendResult Paid(MoneyType currency) => new(SpendOutcome.Paid, currency, 0, null);

    public static SpendResult Short(MoneyType currency, int missing) => new(SpendOutcome.Short, currency, missing, null);

    public static SpendResult Failed(MoneyType currency, string reason) => new(SpendOutcome.Failed, currency, 0, reason);

    public bool IsPaid => Outcome == SpendOutcome.Paid;
}
