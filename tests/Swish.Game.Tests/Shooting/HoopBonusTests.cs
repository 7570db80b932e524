/*
 * Follows a hoop bonus from the percentage table through the draw to its picture and edge tint,
 * and back to hidden. SetPercent sets the table, ShowBonus picks an entry from it, and that
 * entry's index also selects the picture and the tint. Most checks read the hoop's state directly,
 * while _shows records the show and hide events in order. Tests that compare events clear the list
 * just before the call they examine.
 */
using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;

namespace Swish.Game.Tests.Shooting;

/// <summary>The hoop's bonus table, its draws, and showing and hiding a bonus.</summary>
public sealed class HoopBonusTests : ShootingTest
{
    /// <summary>
    /// True for each show event and false for each hide, in the order raised.
    /// </summary>
    private readonly List<bool> _shows = [];

    public HoopBonusTests() => HoopCore.EventBonusShow.Add(_shows.Add);

    /// <summary>
    /// Each points bonus gets the score share divided by three, rounded down, and the remainder is
    /// dropped: 100 gives 33 three times (99 in all), and 50 gives 16 three times.
    /// </summary>
    [Theory]
    [InlineData(75, 25, 0, new[] { 25, 25, 25, 25, 0 })]
    [InlineData(75, 0, 25, new[] { 25, 25, 25, 0, 25 })]
    [InlineData(100, 0, 0, new[] { 33, 33, 33, 0, 0 })]
    [InlineData(50, 20, 30, new[] { 16, 16, 16, 20, 30 })]
    public void SetPercent_splits_the_score_share_over_the_three_points_bonuses(int score, int ball, int time, int[] table)
    {
        Hoop.SetPercent(score, ball, time);

        Assert.Equal(table, Hoop.GetPercent());
        Assert.Equal((score, ball, time), (Hoop._scorePercent, Hoop._ballPercent, Hoop._timePercent));
    }

    /// <summary>
    /// Each entry covers as many draws as its share, counted on from the entries before it. With
    /// [25, 25, 25, 25, 0], draws 1 to 25 take entry 0, 26 to 50 entry 1, 51 to 75 entry 2 and 76
    /// to 100 entry 3. An entry with no share is passed over, so 76 reaches the time bonus when the
    /// ball share is zero.
    /// </summary>
    public static TheoryData<int[], int, HoopBonusType, int> Draws() => new()
    {
        { [25, 25, 25, 25, 0], 1, HoopBonusType.SCORE, 2 },
        { [25, 25, 25, 25, 0], 25, HoopBonusType.SCORE, 2 },
        { [25, 25, 25, 25, 0], 26, HoopBonusType.SCORE, 4 },
        { [25, 25, 25, 25, 0], 50, HoopBonusType.SCORE, 4 },
        { [25, 25, 25, 25, 0], 51, HoopBonusType.SCORE, 6 },
        { [25, 25, 25, 25, 0], 75, HoopBonusType.SCORE, 6 },
        { [25, 25, 25, 25, 0], 76, HoopBonusType.BALL, 1 },
        { [25, 25, 25, 25, 0], 100, HoopBonusType.BALL, 1 },
        { [25, 25, 25, 0, 25], 76, HoopBonusType.TIME, 5 },
        { [25, 25, 25, 0, 25], 100, HoopBonusType.TIME, 5 },
        { [0, 0, 0, 60, 40], 1, HoopBonusType.BALL, 1 },
        { [0, 0, 0, 60, 40], 61, HoopBonusType.TIME, 5 },

        // Above the table's total (33 + 33 + 33 = 99): the last entry with a share.
        { [33, 33, 33, 0, 0], 100, HoopBonusType.SCORE, 6 },
        { [10, 0, 0, 20, 0], 31, HoopBonusType.BALL, 1 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_picks_the_entry_whose_range_holds_it(int[] table, int draw, HoopBonusType type, int value)
    {
        Hoop.SetPercent(table);
        _shows.Clear();

        Hoop.ShowBonus(draw);

        Assert.True(Hoop.IsBonusShow);
        Assert.Equal((type, value), (Hoop.BonusType, Hoop.BonusValue));
        Assert.Equal([true], _shows);
        Assert.Same(HoopBonusPictures.All[Hoop.PickEntry(draw)], Hoop._bonusImage!.Texture);
    }

    [Fact]
    public void ShowBonus_draws_a_whole_number_from_1_to_100_from_the_engine_random()
    {
        Hoop.SetPercent(75, 25, 0);
        for (var seed = 1; seed <= 20; seed++)
        {
            // A bonus already showing would make ShowBonus do nothing, so each round starts
            // hidden.
            Hoop.HideBonus();
            Engine.Random.Seed(seed);
            // A second generator with the same seed foretells the draw. The upper bound is
            // exclusive, so 101 allows 100.
            var draw = new GameRandom(seed).Range(1, 101);

            Hoop.ShowBonus();

            var entry = Hoop.PickEntry(draw);
            Assert.Same(HoopBonusPictures.All[entry], Hoop._bonusImage!.Texture);
        }
    }

    [Fact]
    public void A_second_ShowBonus_keeps_the_first_bonus_raises_nothing_and_draws_nothing()
    {
        Hoop.SetPercent(75, 25, 0);
        Engine.Random.Seed(5);
        var expected = new GameRandom(5);
        Hoop.ShowBonus();
        // Keeps the twin generator level with the one draw the first ShowBonus made.
        expected.Range(1, 101);
        var shown = (Hoop.BonusType, Hoop.BonusValue);
        _shows.Clear();

        Hoop.ShowBonus();

        Assert.Equal(shown, (Hoop.BonusType, Hoop.BonusValue));
        Assert.Empty(_shows);
        // The next numbers match only if the second ShowBonus left the engine's generator alone.
        Assert.Equal(expected.Range(1, 101), Engine.Random.Range(1, 101));
    }

    [Fact]
    public void A_bonus_fades_in_over_a_fifth_of_a_second_in_its_edge_tint()
    {
        // Entry 1 is the only one with a share, so draw 10 must land on it and use EdgeColors[1].
        Hoop.SetPercent([0, 25, 0, 0, 0]);

        Hoop.ShowBonus(10);

        var edge = Hoop._hoopEdge!;
        var picture = Hoop._bonusImage!;
        Assert.Equal(HoopBuilder.EdgeColors[1].WithAlpha(0f), edge.Color);
        Assert.Equal(0f, picture.Color.A);
        // Six steps land inside the fade, and the eight after them carry it past its end.
        Step(6);
        Assert.InRange(edge.Color.A, 0.05f, 0.99f);
        Step(8);
        Assert.Equal(1f, edge.Color.A);
        Assert.Equal(1f, picture.Color.A);
        Assert.Equal(HoopBuilder.EdgeColors[1], edge.Color);
    }

    [Fact]
    public void A_bonus_after_a_hidden_one_fades_in_again_from_clear_in_its_own_tint()
    {
        // Draw 10 falls in entry 1 (1 to 25) and draw 40 in entry 2 (26 to 50), so the two bonuses
        // have different tints.
        Hoop.SetPercent([0, 25, 25, 0, 0]);
        Hoop.ShowBonus(10);
        // Hides the first bonus in the middle of its fade, so a fade left running would disturb
        // the second one.
        Step(6);
        Hoop.HideBonus();

        Hoop.ShowBonus(40);

        var edge = Hoop._hoopEdge!;
        Assert.Equal(HoopBuilder.EdgeColors[2].WithAlpha(0f), edge.Color);
        Step(6);
        Assert.InRange(edge.Color.A, 0.05f, 0.99f);
        Assert.InRange(Hoop._bonusImage!.Color.A, 0.05f, 0.99f);
        Step(8);
        Assert.Equal(HoopBuilder.EdgeColors[2], edge.Color);
        Assert.Equal(1f, Hoop._bonusImage.Color.A);
    }

    [Fact]
    public void HideBonus_clears_at_once_keeping_colours_and_also_reports_when_already_hidden()
    {
        Hoop.SetPercent([0, 0, 100, 0, 0]);
        Hoop.ShowBonus(40);
        Step(3);

        Hoop.HideBonus();
        // Longer than a whole fade: had hiding not stopped the fade-in, the alpha would have risen
        // again by now.
        Step(20);

        Assert.False(Hoop.IsBonusShow);
        Assert.Equal((HoopBonusType.NONE, 0), (Hoop.BonusType, Hoop.BonusValue));
        Assert.Equal(HoopBuilder.EdgeColors[2].WithAlpha(0f), Hoop._hoopEdge!.Color);
        Assert.Equal(0f, Hoop._bonusImage!.Color.A);

        _shows.Clear();
        Hoop.HideBonus();
        Assert.Equal([false], _shows);
        Assert.Equal((HoopBonusType.NONE, 0), (Hoop.BonusType, Hoop.BonusValue));
    }

    [Fact]
    public void An_empty_table_shows_nothing_and_hides_at_once()
    {
        Hoop.SetPercent([0, 0, 0, 0, 0]);
        _shows.Clear();

        Hoop.ShowBonus();

        Assert.False(Hoop.IsBonusShow);
        Assert.Equal(HoopBonusType.NONE, Hoop.BonusType);
        // Listeners hear a show and then a hide even though no entry could be picked, so they end
        // in the hidden state.
        Assert.Equal([true, false], _shows);
    }

    [Fact]
    public void The_hoop_starts_hidden_with_a_points_only_table()
    {
        Assert.False(Hoop.IsBonusShow);
        Assert.Equal(0f, Hoop._hoopEdge!.Color.A);
        Assert.Equal(HoopBuilder.DefaultPercent, Hoop.GetPercent());
        // The default shares add up to 100, so no draw falls above the table's total.
        Assert.Equal(100, Hoop.GetPercent().Sum());
        Assert.Same(Hoop, HoopCore.share);
        Assert.Equal(new System.Numerics.Vector3(0f, HoopBuilder.PlayerHeight, 0f), Hoop.PlayerPosition);
    }

    [Fact]
    public void The_board_hit_effect_plays_only_while_a_bonus_shows()
    {
        var hit = Hoop._hitEffect!;
        Hoop.PlayHitEffect();
        Assert.False(hit.IsEmitting);

        Hoop.ShowBonus(1);
        Hoop.PlayHitEffect();
        Assert.True(hit.IsEmitting);
    }

    [Theory]
    [InlineData(GoalType.NORMAL)]
    [InlineData(GoalType.CLEAR)]
    [InlineData(GoalType.HOOP)]
    public void PlayGoalEffect_plays_the_effect_of_that_goal_type_only(GoalType type)
    {
        // The goal type's number is the index into _goalEffects. The step after it gives the
        // effect time to emit before particles are counted.
        Hoop.PlayGoalEffect((int)type);
        Step();

        for (var i = 0; i < Hoop._goalEffects.Length; i++)
        {
            Assert.Equal(i == (int)type, Hoop._goalEffects[i]!.ParticleCount > 0);
        }
    }

    [Fact]
    public void A_board_goal_while_a_bonus_shows_sparks_the_board()
    {
        Hoop.ShowBonus(1);
        // The extra speed sends the ball into the board, which makes this a HOOP goal.
        ThrowFrom(4f, extraForwardSpeed: 0.45f);

        Assert.True(RunUntilShotEnds());

        Assert.Equal([GoalType.HOOP], Shooter.Goals);
        // Accepts live particles or an effect still emitting, since the shot may end at either
        // moment.
        Assert.True(Hoop._hitEffect!.ParticleCount > 0 || Hoop._hitEffect.IsEmitting);
    }
}
