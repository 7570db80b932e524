using System.Globalization;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Data;

/// <summary>
/// The balls of the store, in catalogue order (the first is ball 1, the free default). Coin balls fill the
/// standard tab, cash balls the premium tab; "Fire" (coins) and "Sun" (cash) can also be won with videos.
/// No ball is faster than the default: a lower speed rating softens the swipe-length correction, so the
/// dearer balls are more forgiving and grip better.
/// </summary>
public static class BallTable
{
    public const int DefaultBallId = 1;
    public const float DefaultSpeed = 100f;
    public const string SunName = "Sun";
    public const string FireName = "Fire";

    /// <summary>Fresh profiles (ids 1 … n), validated; each call gives new objects, so a run never edits the table.</summary>
    public static IReadOnlyList<BallProfile> Create()
    {
        BallProfile[] balls =
        [
            Make("ball_classic", BallLook.Classic, 100f, 60f, MoneyType.Coin, 0),
            Make("ball_street", BallLook.Street, 97f, 66f, MoneyType.Coin, 1500),
            Make("ball_mint", BallLook.Mint, 98f, 64f, MoneyType.Coin, 3000),
            Make("ball_fire", BallLook.Fire, 94f, 74f, MoneyType.Coin, 6000),
            Make("ball_candy", BallLook.Candy, 93f, 76f, MoneyType.Coin, 9000),
            Make("ball_jungle", BallLook.Jungle, 90f, 82f, MoneyType.Coin, 12000),
            Make("ball_ocean", BallLook.Ocean, 88f, 86f, MoneyType.Coin, 18000),
            Make("ball_ice", BallLook.Ice, 95f, 78f, MoneyType.Cash, 20),
            Make("ball_sun", BallLook.Sun, 92f, 86f, MoneyType.Cash, 50),
            Make("ball_night", BallLook.Night, 90f, 88f, MoneyType.Cash, 80),
            Make("ball_galaxy", BallLook.Galaxy, 88f, 94f, MoneyType.Cash, 120),
            Make("ball_gold", BallLook.Gold, 86f, 96f, MoneyType.Cash, 200),
            Make("ball_ruby", BallLook.Ruby, 85f, 98f, MoneyType.Cash, 300),
        ];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i].id = i + 1;
        }

        Validate(balls);
        return balls;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the ball and the rule when the list cannot be played.</summary>
    public static void Validate(IReadOnlyList<BallProfile> balls)
    {
        ArgumentNullException.ThrowIfNull(balls);
        if (balls.Count == 0)
        {
            throw new InvalidDataException("The ball table is empty; it needs at least the free default ball.");
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        var itemIds = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var where = $"Ball {(i + 1).ToString(CultureInfo.InvariantCulture)} (\"{ball.name}\")";
            if (string.IsNullOrWhiteSpace(ball.name))
            {
                throw new InvalidDataException($"{where} has no name; the name is shown and keys the player's ownership.");
            }

            if (!names.Add(ball.name))
            {
                throw new InvalidDataException($"{where} has the same name as an earlier ball; names key ownership, so each must be unique.");
            }

            if (string.IsNullOrWhiteSpace(ball.ballID) || !itemIds.Add(ball.ballID))
            {
                throw new InvalidDataException($"{where} needs an item id (\"{ball.ballID}\") that no other ball uses.");
            }

            if (ball.costType is not (MoneyType.Coin or MoneyType.Cash))
            {
                throw new InvalidDataException($"{where} costs {ball.costType}; a ball is priced in Coin or Cash.");
            }

            if (ball.price < 0)
            {
                throw new InvalidDataException($"{where} has a negative price ({ball.price.ToString(CultureInfo.InvariantCulture)}).");
            }

            CheckRating(where, "speed", ball.speed);
            CheckRating(where, "grip", ball.grip);
        }

        var first = balls[0];
        if (first.price != 0 || first.speed != DefaultSpeed)
        {
            throw new InvalidDataException(
                $"The first ball (\"{first.name}\") is every new player's ball: it must be free (price " +
                $"{first.price.ToString(CultureInfo.InvariantCulture)}) and play at speed {DefaultSpeed.ToString(CultureInfo.InvariantCulture)} " +
                $"(it has {first.speed.ToString(CultureInfo.InvariantCulture)}).");
        }

        RequireSpecial(balls, SunName, MoneyType.Cash, "the premium tab");
        RequireSpecial(balls, FireName, MoneyType.Coin, "the standard tab");
    }

    private static BallProfile Make(string ballId, BallLook look, float speed, float grip, MoneyType costType, int price) => new()
    {
        ballID = ballId,
        name = look.Name,
        imageSprite = BallPicture.Get(look),
        mat = new Material(look.Name, look.Leather),
        speed = speed,
        grip = grip,
        costType = costType,
        price = price,
    };

    private static void CheckRating(string where, string what, float value)
    {
        if (!(value >= 0f && value <= 100f))
        {
            throw new InvalidDataException(
                $"{where} has a {what} rating of {value.ToString(CultureInfo.InvariantCulture)}; ratings run from 0 to 100.");
        }
    }

    // The video reward hands these two out by name from their own tab, so each must exist and sit in that tab.
    private static void RequireSpecial(IReadOnlyList<BallProfile> balls, string name, MoneyType costType, string tab)
    {
        foreach (var ball in balls)
        {
            if (ball.name == name)
            {
                if (ball.costType != costType)
                {
                    throw new InvalidDataException(
                        $"The ball \"{name}\" costs {ball.costType}; it is given from {tab}, so it must cost {costType}.");
                }

                return;
            }
        }

        throw new InvalidDataException($"The ball table has no ball named \"{name}\"; the video reward gives it from {tab}.");
    }
}
