/*
 * Checks at five portrait sizes that the pieces of the versus HUD stay on screen and do not run
 * into each other. The pieces that stay put are registered once, and Sample then registers the
 * tips, banner and pop-ups again before each frame. AssertApart gives the verdict at the end,
 * after both sides have scored with a bonus on the board.
 */
using Swish.Game.Core;
using Swish.Game.Scenes.Versus;
using Swish.Game.Tests.Scenes;

namespace Swish.Game.Tests.Versus;

/// <summary>The head-to-head HUD with both sides' points pop-ups and the bonus tips, laid out on each portrait screen.</summary>
public sealed class VersusHudLayoutTests : VersusMatchTest
{
    public VersusHudLayoutTests()
        : base(scriptedCompetitor: true)
    {
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(367, 652)]
    [InlineData(640, 960)]
    [InlineData(600, 1200)]
    [InlineData(1032, 1836)]
    public void The_versus_HUD_and_its_pop_ups_are_on_screen_and_clear_of_each_other(int width, int height)
    {
        // Set before the match loads, so the HUD is laid out at this size.
        Engine.Screen.SetSize(width, height);
        StartPlaying();
        var check = new LayoutCheck(Engine).Control("Pause", Controller._pauseButton!.GameObject);
        foreach (var (side, sheet) in new[] { ("Competitor", Controller.Competitor), ("Player", Controller.Player) })
        {
            check.Piece(side + " Name", sheet.nameText!.GameObject)
                .Piece(side + " Score", sheet.scoreText!.GameObject)
                .Piece(side + " Fire", sheet.energyBar!.GameObject);
        }

        check.Piece("Clock", Controller._clockPanel!).Piece("Time Bar", Controller._timeBarBack!);

        // A bonus on the board; both sides score together, clean, so both pop-ups show their caption.
        Hoop.ShowBonus(10);
        Step();
        Sample(check, 2);
        Shot(Player, GoalType.CLEAR);
        Shot(Cpu, GoalType.CLEAR);
        // Text size is checked only at 367 wide, the narrowest of the screens.
        Sample(check, 100, readable: width == 367);
        check.AssertApart();
    }

    private void Sample(LayoutCheck check, int frames, bool readable = false)
    {
        for (var i = 0; i < frames; i++)
        {
            // Looks once, 30 frames into the sampling after the goals, and lists all text that is
            // too small in one failure message.
            if (readable && i == 30)
            {
                var small = ReadableText.TooSmall(Engine, "versus").ToList();
                Assert.True(small.Count == 0, string.Join("\n", small));
            }

            // Registered before the step, so the first sample shows the state the caller left.
            check.Piece("Bonus Tip", Controller._bonusActiveTip!)
                .Piece("Bonus Tip", Controller._bonusGetTip!)
                .Piece("Banner", Controller._overtimeBanner!)
                .Piece("Player Points", Controller._playerPlusScore!.GameObject)
                .Piece("Player Points", Controller._playerPlusScore!._descText!.GameObject)
                .Piece("Competitor Points", Controller._competitorPlusScore!.GameObject)
                .Piece("Competitor Points", Controller._competitorPlusScore!._descText!.GameObject);
            Step();
        }
    }
}
