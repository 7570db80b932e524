using Swish.Engine.Mathematics;

namespace Swish.Game.Art;

/// <summary>
/// How a ball is coloured: its leather, the colour of every other panel (the same as the leather for a
/// one-colour ball), the seams, and whether the seams glow.
/// </summary>
public sealed record BallLook(string Name, Color Leather, Color Panel, Color Seam, bool GlowingSeams = false)
{
    public static readonly BallLook Classic = new("Classic", Color.FromHex("#D4611F"), Color.FromHex("#D4611F"), Color.FromHex("#1B1512"));
    public static readonly BallLook Sun = new("Sun", Color.FromHex("#FFD23F"), Color.FromHex("#FF9A1C"), Color.FromHex("#4A2A0E"));
    public static readonly BallLook Fire = new("Fire", Color.FromHex("#E3321A"), Color.FromHex("#FF8F1F"), Color.FromHex("#1C0906"));
    public static readonly BallLook Ice = new("Ice", Color.FromHex("#E4F6FF"), Color.FromHex("#86D3F5"), Color.FromHex("#1D3F74"));
    public static readonly BallLook Night = new("Night", Color.FromHex("#1C2142"), Color.FromHex("#2A3066"), Color.FromHex("#3BE3FF"), GlowingSeams: true);
    public static readonly BallLook Gold = new("Gold", Color.FromHex("#B8872C"), Color.FromHex("#EBCB6A"), Color.FromHex("#2A1E08"));

    public static readonly IReadOnlyList<BallLook> All = [Classic, Sun, Fire, Ice, Night, Gold];
}
