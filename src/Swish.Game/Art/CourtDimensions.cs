using System.Numerics;

namespace Swish.Game.Art;

/// <summary>
/// The court's measurements in metres (y up; the hoop on the +z side, shooters on −z throwing towards +z).
/// The floor point under the rim centre is the origin. Art and physics both build from these numbers.
/// </summary>
public static class CourtDimensions
{
    public const float FloorY = 0f;

    public const float RimHeight = 3.05f;
    public static readonly Vector3 RimCenter = new(0f, RimHeight, 0f);

    /// <summary>From the rim centre to the inside of the metal ring.</summary>
    public const float RimInnerRadius = 0.23f;

    /// <summary>Radius of the ring's round metal bar.</summary>
    public const float RimTubeRadius = 0.012f;

    /// <summary>From the rim centre to the middle of the bar (the torus' major radius).</summary>
    public const float RimRingRadius = RimInnerRadius + RimTubeRadius;

    public const float RimOuterRadius = RimInnerRadius + 2f * RimTubeRadius;

    public const float BoardWidth = 1.8f;
    public const float BoardHeight = 1.05f;
    public const float BoardThickness = 0.04f;

    /// <summary>z of the board face the shooters see.</summary>
    public const float BoardFrontZ = 0.38f;

    public const float BoardBackZ = BoardFrontZ + BoardThickness;
    public const float BoardBottomY = 2.90f;
    public const float BoardTopY = BoardBottomY + BoardHeight;
    public static readonly Vector3 BoardCenter = new(0f, (BoardBottomY + BoardTopY) * 0.5f, BoardFrontZ + BoardThickness * 0.5f);
    public static readonly Vector3 BoardSize = new(BoardWidth, BoardHeight, BoardThickness);

    /// <summary>The shooter's square painted on the board: outer size, line width, and its bottom line's top edge at rim height.</summary>
    public const float BoardSquareWidth = 0.59f;
    public const float BoardSquareHeight = 0.45f;
    public const float BoardLineWidth = 0.05f;

    /// <summary>The stanchion behind the board.</summary>
    public const float PoleZ = 1.4f;
    public const float PoleRadius = 0.09f;
    public const float PoleHeight = 3.75f;

    /// <summary>Height of the arm that carries the board from the pole.</summary>
    public const float ArmY = 3.6f;

    public const float BallRadius = 0.13f;

    public const float BaselineZ = 1.575f;
    public const float SidelineX = 7.5f;
    public const float CourtWidth = 2f * SidelineX;

    /// <summary>Half of a 28 m court: where the half-court line is.</summary>
    public const float HalfCourtZ = BaselineZ - 14f;

    public const float LineWidth = 0.05f;

    /// <summary>z of the free-throw line (4.22 m in front of the rim's floor point).</summary>
    public const float FreeThrowLineZ = -4.22f;

    public const float FreeThrowCircleRadius = 1.8f;
    public const float CenterCircleRadius = 1.8f;

    /// <summary>The key (paint) runs from the baseline to the free-throw line.</summary>
    public const float KeyWidth = 4.9f;

    public const float ThreePointRadius = 6.75f;

    /// <summary>The straight corner parts of the three-point line, where the arc would leave the court.</summary>
    public const float ThreePointCornerX = 6.6f;

    /// <summary>Width of the out-of-bounds apron outside the lines.</summary>
    public const float ApronWidth = 2.5f;

    /// <summary>The net hanging from the rim.</summary>
    public const int NetColumns = 12;
    public const int NetRows = 5;
    public const float NetTopRadius = RimInnerRadius;
    public const float NetBottomRadius = 0.15f;
    public const float NetLength = 0.42f;

    /// <summary>z where the straight corner lines meet the three-point arc.</summary>
    public static float ThreePointCornerZ => -MathF.Sqrt(ThreePointRadius * ThreePointRadius - ThreePointCornerX * ThreePointCornerX);
}
