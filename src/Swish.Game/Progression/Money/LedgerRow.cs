using Swish.Game.Core;

namespace Swish.Game.Progression.Money;

/// <summary>One change of coins or cash as the ledger keeps it.</summary>
public sealed record LedgerRow(long Id, DateTime At, MoneyType Currency, int Amount, int Balance, string Reason, long? Entry);
