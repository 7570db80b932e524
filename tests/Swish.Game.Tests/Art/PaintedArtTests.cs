using Swish.Engine.Rendering;
using Swish.Game.Art;
using Swish.Game.Scenes.Hoop;
using Swish.Game.UI.Style;

namespace Swish.Game.Tests.Art;

/// <summary>
/// The shared art gives up its pixels once the window holds its copy and paints them again when something reads
/// them, so each picture must come out byte for byte the same every time it is painted.
/// </summary>
public class PaintedArtTests
{
    public static TheoryData<string> SharedArt => [.. Shared().Keys];

    private static Dictionary<string, Func<Texture>> Shared()
    {
        var art = new Dictionary<string, Func<Texture>>
        {
            ["wood-floor"] = () => CourtArt.WoodTexture,
            ["painted-wood"] = () => CourtArt.PaintedWoodTexture,
            ["icons"] = () => IconArt.Atlas,
            ["ui-skin"] = () => UiSkin.Badge.Texture,
            ["bonus-edge"] = () => HoopBonusPictures.EdgeTexture,
            ["fire-flame"] = () => BallArt.FireTexture,
            ["menu-background"] = () => MenuBackground.Sprite.Texture,
            ["ball-classic"] = () => BallArt.GetTexture(BallLook.Classic),
        };
        for (var i = 0; i < HoopBonusPictures.All.Count; i++)
        {
            var index = i;
            art[$"bonus-{i}"] = () => HoopBonusPictures.All[index];
        }

        foreach (var part in CourtArt.Get(CourtStyle.Classic).Concat(HoopArt.Parts))
        {
            if (part.Material.Texture is { } texture)
            {
                art.TryAdd(texture.Name, () => texture);
            }
        }

        return art;
    }

    [Theory]
    [MemberData(nameof(SharedArt))]
    public void Shared_art_paints_the_same_picture_again_after_giving_up_its_pixels(string name)
    {
        var texture = Shared()[name]();
        Assert.True(texture.CanReleasePixels, $"{name} keeps its pixels: its cache should make it with Texture.Painted");
        var first = texture.Pixels.ToArray();
        texture.ReleasePixels();
        Assert.True(first.AsSpan().SequenceEqual(texture.Pixels), $"{name} came out different when painted again");
    }
}
