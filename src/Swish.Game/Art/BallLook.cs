/*
 * Holds a fixed catalogue of ball colour schemes as immutable records and finds one by name. The
 * static fields create each look once, All gathers them, and Find scans that list. Names have to
 * stay unique, because Find returns the first match and BallPicture caches its pictures by name
 * alone.
 */
using Swish.Engine.Mathematics;

namespace Swish.Game.Art;

/// <summary>
/// How a ball is coloured: its leather, the colour of every other panel (the same as the leather for a
/// one-colour ball), the seams, and whether the seams glow.
/// </summary>
public sealed record BallLook(string Name, Color Leather, Color Panel, Color Seam, bool GlowingSeams = false, BallPattern Pattern = BallPattern.Panels)
{
    /// <summary>
    /// Leather and Panel are the same colour here, so the default Panels pattern gives a one-colour
    /// ball.
    /// </summary>
    public static readonly BallLook Classic = new("Classic", Color.FromHex("#D4611F"), Color.FromHex("#D4611F"), Color.FromHex("#1B1512"));
    public static readonly BallLook Street = new("Street", Color.FromHex("#8E3F22"), Color.FromHex("#2B2B2E"), Color.FromHex("#EDE6DA"), Pattern: BallPattern.Stripe);
    public static readonly BallLook Sun = new("Sun", Color.FromHex("#FFD23F"), Color.FromHex("#FF9A1C"), Color.FromHex("#4A2A0E"), Pattern: BallPattern.Rays);
    public static readonly BallLook Fire = new("Fire", Color.FromHex("#E3321A"), Color.FromHex("#FFB21F"), Color.FromHex("#1C0906"), Pattern: BallPattern.Flames);
    public static readonly BallLook Jungle = new("Jungle", Color.FromHex("#2F8F3A"), Color.FromHex("#E8D24A"), Color.FromHex("#0F2A12"), Pattern: BallPattern.Dots);
    public static readonly BallLook Candy = new("Candy", Color.FromHex("#FF7FB6"), Color.FromHex("#FFFFFF"), Color.FromHex("#8A1F4E"), Pattern: BallPattern.Swirl);
    public static readonly BallLook Ocean = new("Ocean", Color.FromHex("#1565C0"), Color.FromHex("#26C6DA"), Color.FromHex("#0A1F3D"), Pattern: BallPattern.Stripe);
    public static readonly BallLook Mint = new("Mint", Color.FromHex("#7FE0B4"), Color.FromHex("#2E9E74"), Color.FromHex("#103A2A"));
    public static readonly BallLook Galaxy = new("Galaxy", Color.FromHex("#3B1F6E"), Color.FromHex("#F2E6FF"), Color.FromHex("#C99BFF"), GlowingSeams: true, Pattern: BallPattern.Dots);
    public static readonly BallLook Ruby = new("Ruby", Color.FromHex("#9E0F2E"), Color.FromHex("#E0355A"), Color.FromHex("#2A0610"), Pattern: BallPattern.Swirl);
    public static readonly BallLook Ice = new("Ice", Color.FromHex("#E4F6FF"), Color.FromHex("#86D3F5"), Color.FromHex("#1D3F74"));
    public static readonly BallLook Night = new("Night", Color.FromHex("#1C2142"), Color.FromHex("#2A3066"), Color.FromHex("#3BE3FF"), GlowingSeams: true);
    public static readonly BallLook Gold = new("Gold", Color.FromHex("#B8872C"), Color.FromHex("#EBCB6A"), Color.FromHex("#2A1E08"));

    /// <summary>
    /// Static initialisers run in the order they are written, so this list must stay below the
    /// looks it names; above them it would hold nulls. A look left out of it can't be reached
    /// through Find. The order is its own, not that of the fields: Ice comes sixth here.
    /// </summary>
    public static readonly IReadOnlyList<BallLook> All = [Classic, Street, Sun, Fire, Jungle, Ice, Candy, Ocean, Mint, Night, Galaxy, Gold, Ruby];

    /// <summary>The look of that name, or null.</summary>
    public static BallLook? Find(string name)
    {
        foreach (var look in All)
        {
            // String equality is ordinal and case-sensitive, so "Gold" matches but "gold" ends in
            // null.
            if (look.Name == name)
            {
                return look;
            }
        }

        return null;
    }
}
