using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.UI.Style;

namespace Swish.Game.Stats;

/// <summary>
/// The court seen from above with the hoop at the top: one dot per shooting spot, coloured by its hit rate.
/// Dots are made as needed and kept for the next showing.
/// </summary>
public sealed class CourtHeatMap : Component
{
    /// <summary>The farthest throw the diagram has room for, in metres from the hoop.</summary>
    public float metres = 7f;

    /// <summary>The widest angle a throw is made from, either side.</summary>
    public float maxAngle = 70f;

    /// <summary>Diagram units from the top edge down to the hoop.</summary>
    public float hoopInset = 34f;

    public float dotSize = 16f;

    private readonly List<Image> _dots = [];
    private readonly List<ShotSpot> _shown = [];

    /// <summary>The spots shown now, in the order of <see cref="Dots"/>.</summary>
    public IReadOnlyList<ShotSpot> Shown => _shown;

    /// <summary>One dot per shown spot (more may exist, hidden).</summary>
    public IReadOnlyList<Image> Dots => _dots;

    public void Show(IReadOnlyList<ShotSpot> spots)
    {
        ArgumentNullException.ThrowIfNull(spots);
        var rt = GetComponent<RectTransform>()!;
        var size = rt.Size;
        var scale = Scale(size);
        _shown.Clear();
        for (var i = 0; i < spots.Count; i++)
        {
            var spot = spots[i];
            var dot = i < _dots.Count ? _dots[i] : NewDot(rt);
            var (sin, cos) = MathF.SinCos(spot.Angle * MathF.PI / 180f);
            var x = Math.Clamp(-sin * spot.Distance * scale, -size.X * 0.5f + dotSize * 0.5f, size.X * 0.5f - dotSize * 0.5f);
            var y = MathF.Max(-size.Y + dotSize * 0.5f, -hoopInset - cos * spot.Distance * scale);
            dot.At(UiKit.Top, x, y);
            dot.Color = HeatColors.For(spot.Bucket);
            dot.GameObject.SetActive(true);
            _shown.Add(spot);
        }

        for (var i = spots.Count; i < _dots.Count; i++)
        {
            _dots[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Diagram units a metre, so the farthest throws at the widest angle still fit.</summary>
    public float Scale(System.Numerics.Vector2 size) =>
        MathF.Min((size.Y - hoopInset - dotSize * 0.5f) / metres,
            (size.X * 0.5f - dotSize * 0.5f) / (metres * MathF.Sin(maxAngle * MathF.PI / 180f)));

    private Image NewDot(RectTransform parent)
    {
        var dot = UiKit.Image(parent, "Spot", UiSkin.RoundButton, Color.White, new Vector2(dotSize));
        _dots.Add(dot);
        return dot;
    }
}
