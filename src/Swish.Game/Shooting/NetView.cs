using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Game.Art;
using Swish.Game.Scenes.Hoop;

namespace Swish.Game.Shooting;

/// <summary>
/// Draws the net cloth with the net art's cord mesh: after each physics step the cloth's particles are copied into
/// the mesh, in this object's space. The cloth and the art number their particles differently, so the two are
/// matched once by row and angle.
/// </summary>
public sealed class NetView : Component
{
    private readonly Vector3[] _points = new Vector3[NetArt.ParticleCount];
    private int[] _map = [];
    private int _drawnStep = -1;

    public NetCloth? Cloth { get; set; }

    public NetMesh? NetMesh { get; set; }

    /// <summary>World positions in the cloth's order drawn instead of the cloth while set: a replay's kept net.</summary>
    public Vector3[]? Kept { get; set; }

    protected override void Start() => BuildMap();

    protected override void LateUpdate()
    {
        var cloth = Cloth;
        var mesh = NetMesh;
        if (cloth == null || mesh == null || _map.Length == 0)
        {
            return;
        }

        var kept = Kept;
        var step = kept == null ? PhysicsWorld.Get(Engine).StepCount : -1;
        if (kept == null && step == _drawnStep)
        {
            return;
        }

        _drawnStep = step;
        if (!Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            return;
        }

        for (var i = 0; i < _points.Length; i++)
        {
            var world = kept != null && _map[i] < kept.Length ? kept[_map[i]] : cloth.GetWorldPosition(_map[i]);
            _points[i] = Vector3.Transform(world, toLocal);
        }

        mesh.Update(_points);
    }

    private void BuildMap()
    {
        var cloth = Cloth;
        if (cloth == null)
        {
            return;
        }

        if (cloth.Columns != NetArt.Columns || cloth.Rows != NetArt.Rows)
        {
            Log.Error($"NetView: the cloth is {cloth.Rows}×{cloth.Columns} particles but the net art is {NetArt.Rows}×{NetArt.Columns}; make the cloth from the net art's layout.");
            return;
        }

        var rest = NetArt.RestPositions;
        var centre = new Vector2(CourtDimensions.RimCenter.X, CourtDimensions.RimCenter.Z);
        _map = new int[NetArt.ParticleCount];
        for (var row = 0; row < NetArt.Rows; row++)
        {
            for (var column = 0; column < NetArt.Columns; column++)
            {
                var art = NetArt.Index(row, column);
                var a = MathF.Atan2(rest[art].X - centre.X, rest[art].Z - centre.Y);
                var best = 0;
                var bestGap = float.MaxValue;
                for (var c = 0; c < cloth.Columns; c++)
                {
                    var p = cloth.GetRestPosition((row * cloth.Columns) + c);
                    var gap = MathF.Abs(AngleGap(a, MathF.Atan2(p.X, p.Z)));
                    if (gap < bestGap)
                    {
                        bestGap = gap;
                        best = c;
                    }
                }

                _map[art] = (row * cloth.Columns) + best;
            }
        }
    }

    private static float AngleGap(float a, float b)
    {
        var d = (a - b) % MathF.Tau;
        return d > MathF.PI ? d - MathF.Tau : d < -MathF.PI ? d + MathF.Tau : d;
    }
}
