/*
 * Draws a list of scores as dots joined by straight segments, all laid out in one call to Show.
 * Dots and segments come from two pools that grow when a longer list arrives; a shorter list hides
 * the surplus images instead of destroying them. PointCount and PointAt report what the latest
 * Show placed. Positions are worked out only there, so a change of the chart's size takes effect
 * at the next Show.
 */
using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Localization;
using Swish.Game.UI.Style;

namespace Swish.Game.Stats;

/// <summary>A small line chart of match scores, oldest at the left; the top of the chart is the best of them.</summary>
public sealed class ScoreChart : Component
{
    public float dotSize = 12f;
    public float lineWidth = 4f;
    public Text? topLabel;
    public Text? emptyLabel;

    private readonly List<Image> _dots = [];
    private readonly List<Image> _lines = [];
    /// <summary>
    /// Can be smaller than the dot pool, whose hidden tail keeps positions from a longer list.
    /// </summary>
    private int _count;

    /// <summary>Points shown now.</summary>
    public int PointCount => _count;

    /// <summary>Where each shown point sits in the chart (its units, from the bottom-left corner).</summary>
    public Vector2 PointAt(int i) => _dots[i].RectTransform.AnchoredPosition;

    public void Show(IReadOnlyList<int> scores)
    {
        ArgumentNullException.ThrowIfNull(scores);
        var rt = GetComponent<RectTransform>()!;
        var size = rt.Size;
        var top = 0;
        for (var i = 0; i < scores.Count; i++)
        {
            top = Math.Max(top, scores[i]);
        }

        // Half a dot is kept free at each edge: with height 112, dot 12 and best 50 the scale is
        // 2, so the best sits at 6 + 100 = 106. When no score is above zero, scale 0 avoids the
        // division and puts each point at the bottom.
        var scale = top > 0 ? (size.Y - dotSize) / top : 0f;
        var step = scores.Count > 1 ? (size.X - dotSize) / (scores.Count - 1) : 0f;
        _count = scores.Count;
        var previous = Vector2.Zero;
        for (var i = 0; i < scores.Count; i++)
        {
            // A single score has no step and is centred across the width; a negative one is drawn
            // at the bottom.
            var p = new Vector2(dotSize * 0.5f + (scores.Count > 1 ? i * step : (size.X - dotSize) * 0.5f), dotSize * 0.5f + Math.Max(0, scores[i]) * scale);
            if (i > 0)
            {
                Line(i - 1, rt, previous, p);
            }

            var dot = Get(_dots, i, rt, "Point", UiSkin.RoundButton, UiSkin.Accent, new Vector2(dotSize));
            Place(dot.RectTransform, p, 0f);
            previous = p;
        }

        Hide(_dots, scores.Count);
        Hide(_lines, Math.Max(0, scores.Count - 1));
        if (topLabel != null)
        {
            topLabel.Value = GameTexts.Of(topLabel.Engine).Number(top);
            topLabel.GameObject.SetActive(scores.Count > 0);
        }

        emptyLabel?.GameObject.SetActive(scores.Count == 0);
    }

    private static void Place(RectTransform rt, Vector2 at, float degrees)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = UiKit.Center;
        rt.AnchoredPosition = at;
        rt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private static void Hide(List<Image> images, int from)
    {
        for (var i = from; i < images.Count; i++)
        {
            images[i].GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Adds at most one image per call, so indexes must be asked for in rising order from 0.
    /// Sprite, colour and size apply only on creation.
    /// </summary>
    private static Image Get(List<Image> pool, int i, RectTransform parent, string name, Swish.Engine.Rendering.Sprite? sprite, Color color, Vector2 size)
    {
        if (i >= pool.Count)
        {
            pool.Add(UiKit.Image(parent, name, sprite, color, size));
        }

        var image = pool[i];
        image.GameObject.SetActive(true);
        return image;
    }

    private void Line(int i, RectTransform parent, Vector2 from, Vector2 to)
    {
        var line = Get(_lines, i, parent, "Line", null, UiSkin.Accent.WithAlpha(0.8f), Vector2.Zero);
        var d = to - from;
        // From (6, 6) to (36, 46) the segment is 50 long, centred on (21, 26) and turned about 53
        // degrees.
        line.RectTransform.SizeDelta = new Vector2(d.Length(), lineWidth);
        Place(line.RectTransform, (from + to) * 0.5f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);

        // Lines under the points.
        line.Transform.SetSiblingIndex(0);
    }
}
