/*
 * Checks that the court's constants agree with each other, without building any mesh. Z grows from
 * the shooters towards the board and the baseline, so places in front of the hoop's origin have
 * negative Z. Most checks are inequalities that leave room to tune a value, while derived
 * constants must match their formula.
 */
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Tests.Art;

public class CourtDimensionsTests
{
    [Fact]
    public void Board_stands_behind_the_rim_and_around_its_height()
    {
        Assert.True(D.BoardFrontZ > D.RimCenter.Z + D.RimOuterRadius + 0.1f, "the rim's far edge must clear the board");
        Assert.Equal(D.BoardFrontZ + D.BoardThickness, D.BoardBackZ, tolerance: 1e-5f);
        Assert.Equal(D.BoardBottomY + D.BoardHeight, D.BoardTopY, tolerance: 1e-5f);
        Assert.InRange(D.RimHeight, D.BoardBottomY + 0.1f, D.BoardTopY - D.BoardSquareHeight);
        Assert.Equal(D.BoardFrontZ, D.BoardCenter.Z - D.BoardThickness * 0.5f, tolerance: 1e-5f);
        Assert.Equal(0f, D.BoardCenter.X);
    }

    [Fact]
    public void A_ball_passes_through_the_rim_and_the_net()
    {
        Assert.True(D.BallRadius < D.RimInnerRadius);
        Assert.True(D.BallRadius < D.NetBottomRadius, "the net's bottom must let the ball drop out");
        // The net starts at the rim's inner edge, while the ring radius runs to the middle of the
        // tube, one tube radius further out.
        Assert.Equal(D.RimInnerRadius, D.NetTopRadius);
        Assert.Equal(D.RimInnerRadius + D.RimTubeRadius, D.RimRingRadius, tolerance: 1e-6f);
    }

    [Fact]
    public void Stanchion_and_baseline_are_behind_the_board()
    {
        Assert.True(D.PoleZ - D.PoleRadius > D.BoardBackZ + 0.5f);
        Assert.True(D.BaselineZ > D.BoardBackZ);
        Assert.True(D.ArmY > D.BoardBottomY && D.ArmY < D.BoardTopY);
        Assert.True(D.PoleHeight > D.ArmY);
    }

    [Fact]
    public void Court_lines_keep_their_real_proportions()
    {
        Assert.Equal(-4.22f, D.FreeThrowLineZ, tolerance: 1e-5f);
        // Negating the free throw line's Z gives its distance from the origin; the arc must pass
        // beyond the far side of the circle drawn around that line.
        Assert.True(D.ThreePointRadius > -D.FreeThrowLineZ + D.FreeThrowCircleRadius);
        // The straight corner parts meet the arc exactly and stay inside the sidelines.
        var z = D.ThreePointCornerZ;
        Assert.Equal(D.ThreePointRadius, MathF.Sqrt(D.ThreePointCornerX * D.ThreePointCornerX + z * z), tolerance: 1e-4f);
        Assert.True(z < 0f && z > D.FreeThrowLineZ);
        Assert.True(D.ThreePointCornerX < D.SidelineX - D.LineWidth);
        Assert.True(D.KeyWidth * 0.5f < D.ThreePointCornerX);
        // Mirrors the baseline about the halfway line to find the far one. With a baseline at 1.5
        // and halfway at -12.5, the far one is at -25 - 1.5 = -26.5, which makes 28 in all.
        Assert.Equal(28f, D.BaselineZ - (2f * D.HalfCourtZ - D.BaselineZ), tolerance: 1e-4f);
    }
}
