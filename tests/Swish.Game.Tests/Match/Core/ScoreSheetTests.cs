/*
 * Checks the score sheet and the rules that change it: energy gained by goals, the fire that
 * doubles points, the drain that puts it out, and Reset. Each test builds a fresh sheet wired to
 * real UI components and calls ScoreRules on it directly, without playing a match. What one call
 * leaves in Energy and EnergyBonus decides what the next one does, so the order of calls matters.
 */
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Testing;

namespace Swish.Game.Tests.Match.Core;

public sealed class ScoreSheetTests : SceneTest
{
    /// <summary>
    /// Wires the bar's image and label before the sheet uses them, so the tests can read what the
    /// player would see as well as the stored numbers.
    /// </summary>
    private GamePlayer SheetWithBar(out EnergyBar bar, out Text label)
    {
        var go = new GameObject(Engine, "bar");
        bar = go.AddComponent<EnergyBar>();
        bar._bar = new GameObject(Engine, "fill").AddComponent<Image>();
        label = new GameObject(Engine, "label").AddComponent<Text>();
        bar._text = label;
        return new GamePlayer { energyBar = bar, scoreText = new GameObject(Engine, "score").AddComponent<Text>() };
    }

    [Theory]
    [InlineData(80f, true)] // 80 + 40 clamps to 100: lit
    [InlineData(50f, false)] // 90: not yet
    [InlineData(60f, true)] // exactly 100
    public void A_goal_lights_the_fire_only_when_the_bar_reaches_100(float before, bool lit)
    {
        var sheet = SheetWithBar(out var bar, out var label);
        sheet.Energy = before;
        // The return value tells whether this goal lit the fire, which is why it must agree with
        // EnergyBonus.
        Assert.Equal(lit, ScoreRules.AddGoalEnergy(sheet, 40));
        Assert.Equal(Math.Min(before + 40f, 100f), sheet.Energy);
        Assert.Equal(lit, sheet.EnergyBonus);
        Assert.Equal(lit ? 2 : 1, sheet.ScoreFactor);
        Assert.Equal(lit ? "X2" : "", label.Value);
        Assert.Equal(sheet.Energy / 100f, bar._bar!.FillAmount, 5);
    }

    [Fact]
    public void On_fire_a_clear_goal_scores_six_and_adds_no_energy()
    {
        var sheet = SheetWithBar(out _, out _);
        sheet.Energy = 60f;
        ScoreRules.AddGoalEnergy(sheet, 40);
        var drainTo = 70f;
        sheet.Energy = drainTo;
        // The bar has room again at 70, yet the goal adds nothing, because the fire burns until
        // the bar is empty.
        Assert.False(ScoreRules.AddGoalEnergy(sheet, 40));
        Assert.Equal(drainTo, sheet.Energy);
        Assert.Equal(6, ScoreRules.GoalPoints(GoalType.CLEAR, sheet.ScoreFactor));
        Assert.Equal(4, ScoreRules.GoalPoints(GoalType.HOOP, sheet.ScoreFactor));
        Assert.Equal(12, ScoreRules.ScoreBonusPoints(4, sheet.ScoreFactor));
    }

    [Fact]
    public void The_drain_ticks_after_a_tenth_of_a_second_and_the_fire_goes_out_exactly_at_zero()
    {
        var sheet = SheetWithBar(out _, out var label);
        sheet.Energy = 60f;
        ScoreRules.AddGoalEnergy(sheet, 40);
        // The caller owns the accumulator and must pass the same variable on each frame, or the
        // time gathered between ticks is lost.
        var acc = 0f;
        var frames = 0;
        // 1/60 s frames: 6 frames gather 0.1 s (float), the 7th is the tick that drops its own time.
        while (sheet.Energy == 100f)
        {
            ScoreRules.DrainEnergy(sheet, ref acc, 1f / 60f, 10);
            frames++;
        }

        Assert.Equal(99f, sheet.Energy);
        // Float rounding decides which frame crosses the tenth, so the count is a range.
        Assert.InRange(frames, 7, 8);
        // The cap stops a fire that never goes out from hanging the test.
        for (var i = 0; i < 100_000 && sheet.EnergyBonus; i++)
        {
            ScoreRules.DrainEnergy(sheet, ref acc, 1f / 60f, 10);
        }

        Assert.Equal(0f, sheet.Energy);
        Assert.False(sheet.EnergyBonus);
        Assert.Equal(1, sheet.ScoreFactor);
        Assert.Equal("X1", label.Value);
    }

    [Fact]
    public void Energy_never_leaves_its_range_and_reset_clears_every_counter()
    {
        var sheet = SheetWithBar(out _, out _);
        sheet.Energy = -5f;
        Assert.Equal(0f, sheet.Energy);
        sheet.Energy = 250f;
        Assert.Equal(100f, sheet.Energy);
        sheet.Score = 42;
        sheet.Shots = 3;
        sheet.Goals = 2;
        sheet.hoopBonus[1] = 2;
        sheet.hoopBonus[4] = 1;
        // Two of one bonus and one of another make 3: the count is a sum, not the number of kinds
        // collected.
        Assert.Equal(3, sheet.HoopBonusCount);
        sheet.Reset();
        Assert.Equal(0, sheet.Score);
        Assert.Equal("0", sheet.scoreText!.Value);
        Assert.Equal(0, sheet.HoopBonusCount);
        Assert.Equal(0, sheet.Shots + sheet.Goals);
        Assert.Equal(0f, sheet.Energy);
    }
}
