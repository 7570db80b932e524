using Swish.Game.Core;
using Swish.Game.Scenes.Versus;
using Swish.Game.Tests.Scenes;

namespace Swish.Game.Tests.Versus;

/// <summary>The head-to-head HUD with both sides' points pop-ups and the bonus tips, laid out on each portrait screen.</summary>
public sealed class VersusHudLayoutTests : VersusMatchTest
{
    private const string Hud = ClassicControllerTemplate.CanvasName + "/" + ClassicControllerTemplate.MenuManagerName + "/" + VersusHudBuilder.Name;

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
        Engine.Screen.SetSize(width, height);
        StartPlaying();
        var check = new LayoutCheck(Engine).Control("Pause", Find($"{Hud}/Pause"));
        foreach (var side in new[] { "Competitor", "Player" })
        {
            check.Piece(side + " Name", Find($"{Hud}/{side}Name"))
                .Piece(side + " Score", Find($"{Hud}/{side}Score"))
                .Piece(side + " Fire", Find($"{Hud}/{side}FireBar"));
        }

        check.Piece("Clock", Find($"{Hud}/Clock")).Piece("Time Bar", Find($"{Hud}/TimeBarBack"));

        // A bonus on the board; both sides score together, clean, so both pop-ups show their caption.
        Hoop.ShowBonus(10);
        Step();
        Sample(check, 2);
        Shot(Player, GoalType.CLEAR);
        Shot(Cpu, GoalType.CLEAR);
        Sample(check, 100, readable: width == 367);
        check.AssertApart();
    }

    private void Sample(LayoutCheck check, int frames, bool readable = false)
    {
        for (var i = 0; i < frames; i++)
        {
            if (readable && i == 30)
            {
                var small = ReadableText.TooSmall(Engine, "versus").ToList();
                Assert.True(small.Count == 0, string.Join("\n", small));
            }

            check.Piece("Bonus Tip", Find($"{Hud}/BonusActiveTip"))
                .Piece("Bonus Tip", Find($"{Hud}/BonusGetTip"))
                .Piece("Banner", Find($"{Hud}/Banner"))
                .Piece("Player Points", Find($"{Hud}/PlayerPlus"))
                .Piece("Player Points", Find($"{Hud}/PlayerPlus/Desc"))
                .Piece("Competitor Points", Find($"{Hud}/CompetitorPlus"))
                .Piece("Competitor Points", Find($"{Hud}/CompetitorPlus/Desc"));
            Step();
        }
    }
}
