using Swish.Engine.Core;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Tests.Scenes;

namespace Swish.Game.Tests.Match;

/// <summary>The single-player HUD of a journey level, with every pop-up it shows, laid out on each portrait screen.</summary>
public sealed class HudLayoutTests : SingleMatchTest
{
    [Theory]
    [InlineData(SingleType.ARCADE, 540, 960)]
    [InlineData(SingleType.ARCADE, 367, 652)]  // the first window on a 1366×768 monitor
    [InlineData(SingleType.TIME_ATTACK, 640, 960)]
    [InlineData(SingleType.THREE_POINT, 540, 960)]
    [InlineData(SingleType.THREE_POINT, 640, 960)]
    [InlineData(SingleType.FREE_THROW, 600, 1200)]
    [InlineData(SingleType.NOT_MISS, 1032, 1836)]
    public void The_HUD_and_its_pop_ups_are_on_screen_and_clear_of_each_other(SingleType mode, int width, int height)
    {
        Engine.Screen.SetSize(width, height);
        var level = new LevelProfile { id = 2, singleType = mode, targetType = LevelTargetType.ScoreAtLeast, target = 30, bonusType = LevelBonusType.Coin, bonusCount = 100 };
        StartMatch(mode, level);
        Engine.FindObjectOfType<Swish.Game.Match.Panels.MissionDisplay>()?.Play();
        RunCountDown();
        var check = new LayoutCheck(Engine)
            .Control("Pause", Hud.pauseButton!.GameObject)
            .Piece("Score", Sheet.scoreText!.GameObject)
            .Piece("Score Caption", Hud.scoreCaption!.GameObject)
            .Piece("Time", Hud.timePanel!)
            .Piece("Balls", Hud.ballPanel!)
            .Piece("Target", Hud.targetPanel!)
            .Piece("Fire", Sheet.energyBar!.GameObject)
            .Piece("Three Point", Hud.threePointPanel!)
            .Piece("Level Target", Controller._levelTargetPanel!.GameObject);
        Assert.True(Controller._levelTargetPanel!.GameObject.ActiveInHierarchy);

        // A bonus on the board, banked in; then a clean goal: each pop-up, every frame of its show.
        Hoop.ShowBonus(10);
        Step();
        Sample(check, 2);
        Shot(GoalType.HOOP);
        Sample(check, 100);
        Shot(GoalType.CLEAR);
        Assert.Equal(Said(Swish.Game.Match.SingleModelController.PerfectText), Controller._plusScoreText!._descText!.Value);
        Sample(check, 100, readable: width == 367);
        check.AssertApart();
    }

    private void Sample(LayoutCheck check, int frames, bool readable = false)
    {
        for (var i = 0; i < frames; i++)
        {
            // Every text, pop-ups included, readable on the laptop's window once the pop-up has grown.
            if (readable && i == 30)
            {
                var small = ReadableText.TooSmall(Engine, "match").ToList();
                Assert.True(small.Count == 0, string.Join("\n", small));
            }

            check.Piece("Bonus Tip", Controller._bonusActiveTip!)
                .Piece("Bonus Tip", Controller._bonusGetTip!)
                .Piece("Points", Controller._plusScoreText!.GameObject)
                .Piece("Points", Controller._plusScoreText!._descText!.GameObject);
            Step();
        }
    }
}
