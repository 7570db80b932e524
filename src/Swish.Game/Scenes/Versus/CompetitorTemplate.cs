using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;

namespace Swish.Game.Scenes.Versus;

/// <summary>
/// The computer's shooter template "Templates/Competitor": a <see cref="ShootAI"/> with the ring marker and a ball
/// of its own colours (blue and white), so the two balls can be told apart in the air.
/// </summary>
public static class CompetitorTemplate
{
    public const string Path = "Templates/Competitor";
    public const string Name = "Competitor";

    /// <summary>The computer's ball: blue with white panels.</summary>
    public static readonly BallLook BallLook = new("Rival", Color.FromHex("#2F6FE0"), Color.FromHex("#F3F5FA"), Color.FromHex("#0D1634"));

    /// <summary>
    /// Paints the computer's ball on a worker while the match is being found, so the versus scene's first frame does
    /// not wait for it; a single-player run never paints it.
    /// </summary>
    public static void PrepareBall() => _ = Task.Run(static () => BallArt.GetTexture(BallLook));

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ball = BallTemplate.Create(BallLook);
        engine.Templates.Register(Path, new Template(Name, built => Build(built, ball)));
    }

    private static GameObject Build(GameEngine engine, Template ballTemplate)
    {
        var go = new GameObject(engine, Name);
        var shooter = go.AddComponent(new ShootAI
        {
            _shootDelayTime = VersusTable.Authored.CompetitorDelay,
            _shootOffset = VersusTable.Authored.CompetitorOffset,
        });
        ShooterRig.Equip(shooter, ballTemplate);
        return go;
    }
}
