/*
 * Checks the geometry of Billboard: Corners lays out a quad from the camera's right and up
 * vectors, and RibbonSide gives the offset from a ribbon's centre line to its edge. The quad tests
 * share one tilted camera basis, so a mix-up of world and camera axes shows.
 */
using System.Numerics;
using Swish.Desktop.Rendering;
using Swish.Engine.Mathematics;

namespace Swish.Desktop.Tests.Rendering;

public sealed class BillboardTests
{
    // A camera turned 30° to the right: its right and up vectors.
    private static readonly Quaternion Turn = Rotation.Euler(new Vector3(10f, 30f, 0f));
    /// <summary>
    /// Static fields are set in the order they are written, so Turn must stay above these vectors.
    /// </summary>
    private static readonly Vector3 Right = Vector3.Transform(Vector3.UnitX, Turn);
    private static readonly Vector3 Up = Vector3.Transform(Vector3.UnitY, Turn);
    private static readonly Vector3 Forward = Vector3.Transform(Vector3.UnitZ, Turn);

    [Fact]
    public void A_quad_lies_in_the_picture_plane_round_its_centre_from_the_lower_left_corner()
    {
        var centre = new Vector3(1f, 2f, 3f);
        var corners = new Vector3[4];
        Billboard.Corners(centre, 0.5f, 0f, Right, Up, corners);
        // The size is the full edge, so 0.5 puts each corner 0.25 along Right and Up. The order is
        // lower left, lower right, upper right, upper left.
        Near(centre - (Right + Up) * 0.25f, corners[0]);
        Near(centre + (Right - Up) * 0.25f, corners[1]);
        Near(centre + (Right + Up) * 0.25f, corners[2]);
        Near(centre + (Up - Right) * 0.25f, corners[3]);
        foreach (var c in corners)
        {
            Assert.Equal(0f, Vector3.Dot(c - centre, Forward), 1e-5f);
        }
    }

    [Theory]
    [InlineData(90f, 1)] // a quarter turn counter-clockwise puts the lower-right corner where the upper-right was
    [InlineData(180f, 2)]
    [InlineData(-90f, 3)]
    public void Spin_turns_the_quad_counter_clockwise_as_the_viewer_sees_it(float degrees, int shift)
    {
        var still = new Vector3[4];
        var turned = new Vector3[4];
        Billboard.Corners(Vector3.Zero, 2f, 0f, Right, Up, still);
        Billboard.Corners(Vector3.Zero, 2f, degrees, Right, Up, turned);
        for (var i = 0; i < 4; i++)
        {
            // Corner i lands where corner i + shift stood; the remainder wraps the index, so -90°
            // is shift 3, one step back.
            Near(still[(i + shift) % 4], turned[i]);
        }
    }

    [Fact]
    public void A_ribbon_is_as_wide_as_asked_and_square_to_its_path_and_to_the_view()
    {
        var camera = new Vector3(0f, 2f, -5f);
        var at = new Vector3(0.5f, 1f, 2f);
        var side = Billboard.RibbonSide(at - new Vector3(0.3f, 0.1f, 0f), at + new Vector3(0.3f, 0.2f, 0.1f), at, camera, 0.4f, Vector3.UnitY);
        // The side is half the ribbon's width of 0.4.
        Assert.Equal(0.2f, side.Length(), 1e-5f);
        // This vector is the next point minus the previous one: 0.3 + 0.3, 0.2 + 0.1 and 0.1 - 0.
        Assert.Equal(0f, Vector3.Dot(side, new Vector3(0.6f, 0.3f, 0.1f)), 1e-5f);
        Assert.Equal(0f, Vector3.Dot(side, camera - at), 1e-5f);

        // Heading straight at the camera, or standing still: the last side is kept.
        var fallback = new Vector3(0f, 0f, 3f);
        // A path along the line of sight has no direction across it. The fallback has length 3 but
        // comes back as 0.2, so only its direction is used.
        Near(new Vector3(0f, 0f, 0.2f), Billboard.RibbonSide(at - (camera - at), at + (camera - at), at, camera, 0.4f, fallback));
        Near(new Vector3(0f, 0f, 0.2f), Billboard.RibbonSide(at, at, at, camera, 0.4f, fallback));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
