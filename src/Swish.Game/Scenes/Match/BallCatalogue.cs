using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Game.Art;
using Swish.Game.Data;
using Swish.Game.Progression;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// Fills the ball catalogue from the ball table when nothing has yet, and dresses the material of the ball in
/// use with its painted texture (the table gives only a name and a colour): the player's shooter puts that
/// material on its balls. Painting a ball takes over a second, so only the ball in use is dressed.
/// </summary>
public static class BallCatalogue
{
    public const string RootName = "Balls";

    /// <summary>Call it outside a scene build: the entries join the catalogue when they wake, which a build holds back.</summary>
    public static void Ensure(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Ball.all.Count == 0)
        {
            var root = new GameObject(engine, RootName);
            Ball.AddEntries(root.Transform, BallTable.Create());
        }

        DressInUse();
    }

    /// <summary>Dresses the ball the player uses, if the catalogue has it.</summary>
    public static void DressInUse()
    {
        var id = GlobalData.share?.UsingBall ?? BallTable.DefaultBallId;
        if (Ball.all.TryGetValue(id, out var profile))
        {
            Dress(profile);
        }
    }

    /// <summary>Gives a plain ball material the texture of its look; a material that has one is left alone.</summary>
    public static void Dress(BallProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var mat = profile.mat;
        if (mat.Texture != null)
        {
            return;
        }

        mat.Texture = BallArt.GetTexture(LookFor(mat.Name, mat.Color));
        mat.Color = Color.White;
    }

    /// <summary>The painted look of that name, or one made from the ball's colour with dark seams.</summary>
    private static BallLook LookFor(string name, Color color)
    {
        if (BallLook.Find(name) is { } look)
        {
            return look;
        }

        var panel = new Color(Math.Min(1f, color.R * 1.15f), Math.Min(1f, color.G * 1.15f), Math.Min(1f, color.B * 1.15f));
        var seam = new Color(color.R * 0.18f, color.G * 0.18f, color.B * 0.18f);
        return new BallLook(name, color, panel, seam);
    }
}
