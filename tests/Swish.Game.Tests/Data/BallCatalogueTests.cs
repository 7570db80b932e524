/*
 * Checks the ball table and the catalogue filled from it. AddEntries puts the profiles of a table
 * into Ball.all, where GetProfile finds them by an id that counts from 1 in table order, and the
 * objects that carried them are gone after a frame. The remaining tests hold the authored table to
 * its rules and spoil it one way at a time to see Validate refuse it.
 */
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Data;
using Swish.Game.Progression;
using Swish.Game.Tests.Progression;

namespace Swish.Game.Tests.Data;

public sealed class BallCatalogueTests : GlobalDataTest
{
    private readonly IReadOnlyList<BallProfile> _table = BallTable.Create();

    [Fact]
    public void EntriesFillTheCatalogueInOrderOwnTheFreeBallsAndRemoveThemselves()
    {
        var catalogue = new GameObject(Engine, "Balls");
        Ball.AddEntries(catalogue.Transform, _table);
        Step();

        Assert.Equal(_table.Count, Ball.all.Count);
        for (var i = 0; i < _table.Count; i++)
        {
            // Ids are one ahead of the index: _table[0] is ball 1. Nothing has been bought in this
            // test, so owning a ball comes down to its price being 0.
            var ball = Ball.GetProfile(i + 1);
            Assert.Same(_table[i], ball);
            Assert.Equal(i + 1, ball.id);
            Assert.Equal(ball.price == 0, ball.IsBuy(Engine.Preferences));
        }

        Assert.Equal(0, catalogue.Transform.ChildCount);

        var inUse = Ball.GetProfile(Data.UsingBall);
        Assert.Equal(100f, inUse.speed);
        Assert.True(inUse.IsBuy(Engine.Preferences));
    }

    [Fact]
    public void TheAuthoredTableHoldsTheSpecialBallsInTheirTabs()
    {
        var sun = Find(BallTable.SunName);
        var fire = Find(BallTable.FireName);

        Assert.Equal(MoneyType.Cash, sun.costType);
        Assert.Equal(MoneyType.Coin, fire.costType);
        Assert.True(sun.price > 0 && fire.price > 0);
        foreach (var ball in _table)
        {
            Assert.Equal(ball.name, ball.Look);
            // A profile names its look, equal to its own name, and carries no texture itself.
            Assert.Null(ball.mat.Texture);
            Assert.InRange(ball.speed, 0f, 100f);
        }
    }

    [Fact]
    public void AskingForAnUnknownBallSaysSo()
    {
        // Relies on the catalogue being empty when the test starts.
        var empty = Assert.Throws<KeyNotFoundException>(() => Ball.GetProfile(1));
        Assert.Contains("catalogue is empty", empty.Message, StringComparison.Ordinal);

        Ball.AddEntries(new GameObject(Engine, "Balls").Transform, _table);
        // No frame is run after AddEntries, yet the message is no longer the one for an empty
        // catalogue: the profiles can be looked up at once.
        var missing = Assert.Throws<KeyNotFoundException>(() => Ball.GetProfile(99));
        Assert.Contains("no ball 99", missing.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("free", "must be free")]
    [InlineData("slow", "play at speed 100")]
    [InlineData("twin", "same name")]
    [InlineData("sun", "no ball named \"Sun\"")]
    [InlineData("fire", "\"Fire\" costs Cash")]
    [InlineData("grip", "grip rating of 120")]
    public void AnUnplayableTableIsRefused(string fault, string expected)
    {
        // ToList allows an entry to be removed, but the profiles in it are the same objects that
        // Create returned. Each case breaks one rule, and the expected text is only a part of the
        // message.
        var balls = BallTable.Create().ToList();
        switch (fault)
        {
            case "free": balls[0].price = 10; break;
            case "slow": balls[0].speed = 90f; break;
            case "twin": balls[2].name = balls[1].name; break;
            case "sun": balls.RemoveAll(b => b.name == BallTable.SunName); break;
            case "fire": Find(balls, BallTable.FireName).costType = MoneyType.Cash; break;
            case "grip": balls[3].grip = 120f; break;
        }

        var error = Assert.Throws<InvalidDataException>(() => BallTable.Validate(balls));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    private BallProfile Find(string name) => Find(_table, name);

    /// <summary>
    /// Single throws when no ball or more than one has the name, so a lookup also fails on a
    /// duplicate.
    /// </summary>
    private static BallProfile Find(IEnumerable<BallProfile> balls, string name) => balls.Single(b => b.name == name);
}
