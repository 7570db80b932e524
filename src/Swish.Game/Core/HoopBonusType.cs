namespace Swish.Game.Core;

/// <summary>Kinds of hoop bonus: extra points, one extra ball, five extra seconds.</summary>
public enum HoopBonusType
{
    NONE = 0,
    SCORE = 1,
    BALL = 2,
    TIME = 3,
}
