using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;

namespace Swish.Game.Scenes.MatchPanels;

/// <summary>Pictures the match panels need beyond the UI skin: the count-down ring of the extra-chance offer.</summary>
public static class PanelPictures
{
    public const int RingSize = 256;

    private static readonly Lazy<Sprite> SharedRing = new(() => new Sprite("countdown-ring", DrawRing()));

    /// <summary>A white ring, to be tinted and filled radially.</summary>
    public static Sprite Ring => SharedRing.Value;

    private static Texture DrawRing()
    {
        var texture = new Texture("countdown-ring", RingSize, RingSize);
        var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        var c = new Vector2(RingSize * 0.5f);
        p.Ring(c, RingSize * 0.5f - 26f, RingSize * 0.5f - 4f, Color.White);
        return p.Finish();
    }
}
