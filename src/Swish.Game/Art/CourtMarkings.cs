using System.Numerics;
using Swish.Engine.Rendering;
using D = Swish.Game.Art.CourtDimensions;

namespace Swish.Game.Art;

/// <summary>The white lines of a full court as thin flat strips just above the floor.</summary>
public static class CourtMarkings
{
    /// <summary>Height of the lines above the floor, enough to stay clear of the paint below at any distance.</summary>
    public const float Height = 0.006f;

    private const int ArcSegments = 72;

    public static void Add(MeshBuilder b)
    {
        const float w = D.LineWidth;
        const float h = Height;
        var farBaseline = 2f * D.HalfCourtZ - D.BaselineZ;

        // Boundary and half-court line.
        b.AddLine(new Vector2(-D.SidelineX, D.BaselineZ), new Vector2(D.SidelineX, D.BaselineZ), w, h);
        b.AddLine(new Vector2(-D.SidelineX, farBaseline), new Vector2(D.SidelineX, farBaseline), w, h);
        b.AddLine(new Vector2(-D.SidelineX, D.BaselineZ + w * 0.5f), new Vector2(-D.SidelineX, farBaseline - w * 0.5f), w, h);
        b.AddLine(new Vector2(D.SidelineX, D.BaselineZ + w * 0.5f), new Vector2(D.SidelineX, farBaseline - w * 0.5f), w, h);
        b.AddLine(new Vector2(-D.SidelineX, D.HalfCourtZ), new Vector2(D.SidelineX, D.HalfCourtZ), w, h);
        b.AddArc(new Vector2(0f, D.HalfCourtZ), D.CenterCircleRadius, w, 0f, MathF.Tau, ArcSegments, h);

        var keep = b.Transform;
        AddHalf(b);
        // The far half mirrors the near one about the half-court line.
        b.Transform = Matrix4x4.CreateTranslation(0f, 0f, -D.HalfCourtZ) * Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.CreateTranslation(0f, 0f, D.HalfCourtZ) * keep;
        AddHalf(b);
        b.Transform = keep;
    }

    private static void AddHalf(MeshBuilder b)
    {
        const float w = D.LineWidth;
        const float h = Height;
        const float laneX = D.KeyWidth * 0.5f;

        // The key.
        b.AddLine(new Vector2(-laneX, D.BaselineZ), new Vector2(-laneX, D.FreeThrowLineZ), w, h);
        b.AddLine(new Vector2(laneX, D.BaselineZ), new Vector2(laneX, D.FreeThrowLineZ), w, h);
        b.AddLine(new Vector2(-laneX - w * 0.5f, D.FreeThrowLineZ), new Vector2(laneX + w * 0.5f, D.FreeThrowLineZ), w, h);

        // Lane marks outside the key.
        float[] marks = [1.75f, 2.6f, 3.45f, 4.3f];
        foreach (var m in marks)
        {
            var z = D.BaselineZ - m;
            b.AddLine(new Vector2(-laneX - 0.1f, z), new Vector2(-laneX, z), w, h);
            b.AddLine(new Vector2(laneX, z), new Vector2(laneX + 0.1f, z), w, h);
        }

        // Free-throw circle: solid away from the basket, dashed inside the key.
        var ft = new Vector2(0f, D.FreeThrowLineZ);
        b.AddArc(ft, D.FreeThrowCircleRadius, w, 0f, -MathF.PI, ArcSegments / 2, h);
        const int dashes = 7;
        const float step = MathF.PI / dashes;
        for (var i = 0; i < dashes; i++)
        {
            b.AddArc(ft, D.FreeThrowCircleRadius, w, step * (i + 0.25f), step * 0.5f, 4, h);
        }

        // Three-point line: straight corners, then the arc round the basket.
        var cornerZ = D.ThreePointCornerZ;
        b.AddLine(new Vector2(-D.ThreePointCornerX, D.BaselineZ), new Vector2(-D.ThreePointCornerX, cornerZ), w, h);
        b.AddLine(new Vector2(D.ThreePointCornerX, D.BaselineZ), new Vector2(D.ThreePointCornerX, cornerZ), w, h);
        var start = MathF.Atan2(cornerZ, D.ThreePointCornerX);
        var end = MathF.Atan2(cornerZ, -D.ThreePointCornerX);
        b.AddArc(Vector2.Zero, D.ThreePointRadius, w, start, end - start, ArcSegments * 2, h);

        // No-charge semicircle under the basket.
        const float noCharge = 1.25f;
        b.AddArc(Vector2.Zero, noCharge, w, 0f, -MathF.PI, ArcSegments / 2, h);
        b.AddLine(new Vector2(-noCharge, 0f), new Vector2(-noCharge, D.BoardFrontZ), w, h);
        b.AddLine(new Vector2(noCharge, 0f), new Vector2(noCharge, D.BoardFrontZ), w, h);
    }
}
