namespace Swish.Engine.Rendering.Painting;

/// <summary>
/// Deterministic value noise for procedural textures: the same inputs give the same picture on every run.
/// A period wraps the lattice so a texture made from it tiles seamlessly.
/// </summary>
public static class Noise
{
    /// <summary>A hash of integers to [0, 1).</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    public static float Hash(int x, int y, int z, int seed) => Hash(x, y * 0x1F1F + z * 0x3C6EF37, seed);

    /// <summary>Smooth value noise in [0, 1]. Periods of 0 do not wrap.</summary>
    public static float Value(float x, float y, int seed, int periodX = 0, int periodY = 0)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        var x0 = Wrap(ix, periodX);
        var x1 = Wrap(ix + 1, periodX);
        var y0 = Wrap(iy, periodY);
        var y1 = Wrap(iy + 1, periodY);
        var top = Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), fx);
        var bottom = Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of value noise (each twice as fine, half as strong), in [0, 1].</summary>
    public static float Fractal(float x, float y, int octaves, int seed, int periodX = 0, int periodY = 0)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 101, periodX, periodY) * weight;
            total += weight;
            x *= 2f;
            y *= 2f;
            periodX *= 2;
            periodY *= 2;
            weight *= 0.5f;
        }

        return sum / total;
    }

    /// <summary>Smooth 3D value noise in [0, 1], for pictures wrapped on spheres without pole seams.</summary>
    public static float Value3(float x, float y, float z, int seed)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var iz = (int)MathF.Floor(z);
        var fx = Smooth(x - ix);
        var fy = Smooth(y - iy);
        var fz = Smooth(z - iz);
        var a = Lerp(Lerp(Hash(ix, iy, iz, seed), Hash(ix + 1, iy, iz, seed), fx), Lerp(Hash(ix, iy + 1, iz, seed), Hash(ix + 1, iy + 1, iz, seed), fx), fy);
        var b = Lerp(Lerp(Hash(ix, iy, iz + 1, seed), Hash(ix + 1, iy, iz + 1, seed), fx), Lerp(Hash(ix, iy + 1, iz + 1, seed), Hash(ix + 1, iy + 1, iz + 1, seed), fx), fy);
        return Lerp(a, b, fz);
    }

    /// <summary>
    /// Cellular noise in 3D: the distance from the point to the nearest of one random feature point per unit cell
    /// (0 at a feature, about 1 far from any). Pebbles and cells come from it.
    /// </summary>
    public static float Cellular3(float x, float y, float z, int seed)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var iz = (int)MathF.Floor(z);
        var best = float.MaxValue;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var cx = ix + dx;
                    var cy = iy + dy;
                    var cz = iz + dz;
                    var px = cx + Hash(cx, cy, cz, seed) - x;
                    var py = cy + Hash(cx, cy, cz, seed + 1) - y;
                    var pz = cz + Hash(cx, cy, cz, seed + 2) - z;
                    var d = px * px + py * py + pz * pz;
                    if (d < best)
                    {
                        best = d;
                    }
                }
            }
        }

        return MathF.Sqrt(best);
    }

    private static int Wrap(int i, int period)
    {
        if (period <= 0)
        {
            return i;
        }

        var m = i % period;
        return m < 0 ? m + period : m;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
