using Swish.Engine.Mathematics;

namespace Swish.Game.Highlights;

/// <summary>The board as it looked in one kept frame: the bonus edge glow and the bonus picture (index into the hoop's pictures, -1 none).</summary>
public readonly record struct KeptBoard(Color Edge, Color Picture, int PictureIndex)
{
    public static readonly KeptBoard Plain = new(Color.Clear, Color.Clear, -1);
}
