namespace Swish.Game.Core;

/// <summary>The two currencies.</summary>
public enum MoneyType
{
    None = -1,
    Coin = 0,
    Cash = 1,
}
