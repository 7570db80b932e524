using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>
/// The basket in court coordinates: a padded pole behind the board, the arm, a glass board with its frame,
/// the orange rim and the bracket holding it. Built once and shared.
/// Part names: "Pole", "Padding", "Board", "BoardFrame", "ring", "Bracket".
/// </summary>
public static class HoopArt
{
    public const int RimMajorSegments = 40;
    public const int RimMinorSegments = 8;

    public static readonly Color RimColor = Color.FromHex("#E4461A");
    public static readonly Color MetalColor = Color.FromHex("#3B404B");
    public static readonly Color PadColor = Color.FromHex("#16224A");

    private static readonly Lazy<IReadOnlyList<ArtPart>> Built = new(Build);

    public static IReadOnlyList<ArtPart> Parts => Built.Value;

    /// <summary>The rim alone: a torus round the rim centre (major radius to the bar's middle, minor the bar's radius).</summary>
    public static Mesh CreateRimMesh()
    {
        var b = new MeshBuilder();
        b.AddTorus(D.RimCenter, D.RimRingRadius, D.RimTubeRadius, RimMajorSegments, RimMinorSegments);
        return b.Build("ring");
    }

    private static List<ArtPart> Build()
    {
        var b = new MeshBuilder();
        var pole = new Vector3(0f, 0f, D.PoleZ);

        // Pole, arm and brace.
        b.AddCylinder(pole, D.PoleRadius, D.PoleHeight, 20);
        const float arm = 0.12f;
        var armStart = D.BoardBackZ + 0.05f;
        b.AddBox(new Vector3(0f, D.ArmY, (armStart + D.PoleZ) * 0.5f), new Vector3(arm, arm, D.PoleZ - armStart));
        b.AddFrustum(new Vector3(0f, D.ArmY - 0.75f, D.PoleZ - D.PoleRadius), new Vector3(0f, D.ArmY - 0.05f, armStart + 0.25f), 0.035f, 0.035f, 10);
        // Mount plate on the board's back, so the arm has something to hold.
        b.AddBox(new Vector3(0f, D.ArmY, D.BoardBackZ + 0.025f), new Vector3(0.34f, 0.26f, 0.05f));
        var poleMesh = b.Build("Pole");
        b.Clear();

        // Pad round the pole's foot and a padded base block.
        b.AddCylinder(pole, D.PoleRadius + 0.07f, 1.9f, 20);
        b.AddBox(new Vector3(0f, 0.15f, D.PoleZ + 0.05f), new Vector3(0.75f, 0.3f, 0.9f));
        var padMesh = b.Build("Padding");
        b.Clear();

        var boardMesh = BuildBoard(b);
        b.Clear();

        // Frame: the outer strip of the board, standing 2 mm proud of both faces.
        const float f = BoardTexture.FrameWidth;
        var depth = D.BoardThickness + 0.004f;
        var c = D.BoardCenter;
        b.AddBox(new Vector3(0f, D.BoardTopY - f * 0.5f, c.Z), new Vector3(D.BoardWidth, f, depth));
        b.AddBox(new Vector3(0f, D.BoardBottomY + f * 0.5f, c.Z), new Vector3(D.BoardWidth, f, depth));
        b.AddBox(new Vector3(-D.BoardWidth * 0.5f + f * 0.5f, c.Y, c.Z), new Vector3(f, D.BoardHeight - 2f * f, depth));
        b.AddBox(new Vector3(D.BoardWidth * 0.5f - f * 0.5f, c.Y, c.Z), new Vector3(f, D.BoardHeight - 2f * f, depth));
        var frameMesh = b.Build("BoardFrame");
        b.Clear();

        var rimMesh = CreateRimMesh();

        // Bracket: a plate on the board, a shelf under the back of the ring and two struts below it.
        var shelfFront = D.RimRingRadius - 0.01f;
        var shelfTop = D.RimHeight - D.RimTubeRadius * 0.5f;
        b.AddBox(new Vector3(0f, D.RimHeight - 0.06f, D.BoardFrontZ - 0.006f), new Vector3(0.16f, 0.14f, 0.012f));
        b.AddBox(new Vector3(0f, shelfTop - 0.006f, (shelfFront + D.BoardFrontZ) * 0.5f), new Vector3(0.12f, 0.012f, D.BoardFrontZ - shelfFront));
        foreach (var x in new[] { -0.045f, 0.045f })
        {
            b.AddFrustum(new Vector3(x, D.RimHeight - 0.12f, D.BoardFrontZ - 0.012f), new Vector3(x, shelfTop - 0.012f, shelfFront + 0.02f), 0.008f, 0.008f, 8);
        }

        var bracketMesh = b.Build("Bracket");

        var metal = new Material("hoop-metal", MetalColor);
        return
        [
            new ArtPart("Pole", poleMesh, metal),
            new ArtPart("Padding", padMesh, new Material("hoop-padding", PadColor)),
            new ArtPart("BoardFrame", frameMesh, new Material("board-frame", Color.FromHex("#9AA3B2"))),
            new ArtPart("ring", rimMesh, new Material("rim", RimColor)),
            new ArtPart("Bracket", bracketMesh, new Material("rim-bracket", RimColor)),
            new ArtPart("Board", boardMesh, new Material("backboard", Color.White, Texture.Painted(BoardTexture.Create)) { Transparent = true }),
        ];
    }

    /// <summary>The glass: the front face carries the markings, the other faces show plain glass.</summary>
    private static Mesh BuildBoard(MeshBuilder b)
    {
        var c = D.BoardCenter;
        var h = D.BoardSize * 0.5f;
        var x = new Vector3(h.X, 0f, 0f);
        var y = new Vector3(0f, h.Y, 0f);
        var z = new Vector3(0f, 0f, h.Z);
        var plain = BoardTexture.PlainGlassUv;
        b.AddRect(c - z, x, y);
        b.AddRect(c + z, -x, y, plain, plain);
        b.AddRect(c + x, z, y, plain, plain);
        b.AddRect(c - x, -z, y, plain, plain);
        b.AddRect(c + y, x, z, plain, plain);
        b.AddRect(c - y, x, -z, plain, plain);
        return b.Build("Board");
    }
}
