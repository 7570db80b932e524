using System.Numerics;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Drawing;
using Swish.Engine.UI.RichText;

namespace Swish.Engine.UI;

/// <summary>
/// A text in its rectangle. Value may hold &lt;color=#rrggbb&gt;..&lt;/color&gt; spans (nested; broken tags show as
/// written) and "\n" line breaks; with Wrap it breaks at spaces to fit the rectangle's width. The tags are read
/// when Value changes and the lines are laid out when the text, its size or its width changes, never per frame.
/// FontSize, outline and line spacing are in canvas units.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextSpan> _spans = [];
    private readonly TextLayout _layout = new();
    private string _value = "";
    private string _plain = "";
    private bool _parsed = true;
    private bool _richText = true;
    private int _contentVersion;
    private int _laidOutVersion = -1;
    private IFontMetrics? _laidOutMetrics;
    private float _laidOutSize = -1f;
    private float _laidOutWidth = -1f;
    private bool _laidOutWrap;
    private bool _laidOutBold;
    private Vector2 _laidOutFit = new(-1f);
    private float _fontSize = 24f;
    private float _drawnSize = -1f;
    private bool _wrap = true;
    private float _preferredWidth;
    private int _preferredVersion = -1;
    private float _preferredSize = -1f;
    private IFontMetrics? _preferredMetrics;
    private bool _preferredBold;

    public Text()
    {
        // Labels let the pointer through by default: HUD texts must not swallow swipes, and a button's own
        // image takes the hits meant for it.
        RaycastTarget = false;
    }

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (!string.Equals(_value, value, StringComparison.Ordinal))
            {
                _value = value;
                _parsed = false;
                _contentVersion++;
            }
        }
    }

    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(0f, value);
    }

    /// <summary>
    /// A line that does not wrap and is wider than the rectangle is drawn smaller to fit, down to
    /// <see cref="MinFontSize"/> (a longer translation stays inside its button).
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>The smallest size <see cref="ShrinkToFit"/> goes down to, in canvas units.</summary>
    public float MinFontSize { get; set; }

    /// <summary>The size the text is drawn at: FontSize, or less where it shrinks to fit its width.</summary>
    public float DrawnFontSize
    {
        get
        {
            EnsureLayout(UiSystem.Of(Engine).FontMetrics, _wrap, RectTransform.Size);
            return _drawnSize;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
    public bool Bold { get; set; }

    /// <summary>Break lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    /// <summary>Read colour tags; when off they are shown as written.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _parsed = false;
                _contentVersion++;
            }
        }
    }

    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Distance between lines as a multiple of FontSize (the host draws lines this far apart).</summary>
    public float LineSpacing { get; set; } = UiDrawCommand.DefaultLineSpacing;

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return _plain;
        }
    }

    /// <summary>Width of the widest line without wrapping, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var metrics = UiSystem.Of(Engine).FontMetrics;
            EnsureParsed();
            if (_preferredVersion != _contentVersion || _preferredSize != _fontSize || _preferredMetrics != metrics || _preferredBold != Bold)
            {
                _preferredWidth = WidestLine(_plain, metrics, _fontSize, Bold);
                _preferredVersion = _contentVersion;
                _preferredSize = _fontSize;
                _preferredMetrics = metrics;
                _preferredBold = Bold;
            }

            return _preferredWidth;
        }
    }

    /// <summary>Height of all lines as laid out in the current rectangle, in canvas units.</summary>
    public float PreferredHeight => LineCount * DrawnFontSize * LineSpacing;

    /// <summary>Lines as laid out in the current rectangle.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout(UiSystem.Of(Engine).FontMetrics, _wrap, RectTransform.Size);
            return _layout.LineCount;
        }
    }

    protected internal override void Populate(UiDrawList list, in UiDrawContext context)
    {
        if (_value.Length == 0 || _fontSize <= 0f)
        {
            return;
        }

        var rt = RectTransform;
        var rect = context.Map(rt.CachedScreenRect);
        var pivot = context.Map(rt.CachedScreenPivot);
        var rotation = rt.CachedScreenRotation;
        var color = FinalColor(Color, context);
        if (color.A <= 0f || !context.IsVisible(rect, rotation, pivot))
        {
            return;
        }

        EnsureLayout(context.Metrics, _wrap, rt.CachedSize);
        var pixels = MathF.Abs(rt.CachedScreenScale.Y) * context.Zoom;
        var outline = OutlineColor * StateTint;
        outline = outline with { A = outline.A * Color.A * context.Alpha };
        var pieces = _layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var pieceColor = piece.HasColor ? FinalColor(piece.Color with { A = piece.Color.A * Color.A }, context) : color;
            if (pieceColor.A <= 0f)
            {
                continue;
            }

            list.Add(new UiDrawCommand
            {
                Kind = UiCommandKind.Text,
                Rect = rect,
                Rotation = rotation,
                Pivot = pivot,
                Color = pieceColor,
                Text = piece.Text,
                FontSize = _drawnSize * pixels,
                Alignment = Alignment,
                Wrap = false,
                RunOffset = piece.Offset * pixels,
                LineIndex = piece.Line,
                LineWidth = _layout.LineWidth(piece.Line) * pixels,
                LineCount = _layout.LineCount,
                LineHeight = _drawnSize * LineSpacing * pixels,
                PixelScale = pixels,
                Bold = Bold,
                OutlineColor = Outline ? outline : Color.Clear,
                OutlineWidth = Outline ? OutlineWidth * pixels : 0f,
            });
        }
    }

    private static float WidestLine(string plain, IFontMetrics metrics, float fontSize, bool bold)
    {
        var widest = 0f;
        var start = 0;
        while (start <= plain.Length)
        {
            var end = plain.IndexOf('\n', start);
            var lineEnd = end < 0 ? plain.Length : end;
            var line = plain.AsSpan(start, lineEnd - start).TrimEnd('\r').TrimEnd(' ');
            widest = MathF.Max(widest, metrics.MeasureWidth(line, fontSize, bold));
            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }

        return widest;
    }

    private void EnsureParsed()
    {
        if (!_parsed)
        {
            _plain = RichTextParser.Parse(_value, _richText, _spans);
            _parsed = true;
        }
    }

    private void EnsureLayout(IFontMetrics metrics, bool wrap, Vector2 box)
    {
        EnsureParsed();
        var boxWidth = box.X;
        var width = wrap ? boxWidth : 0f;
        var fit = ShrinkToFit ? box : Vector2.Zero;
        if (_laidOutVersion == _contentVersion && _laidOutMetrics == metrics && _laidOutSize == _fontSize
            && _laidOutWrap == wrap && _laidOutWidth == width && _laidOutBold == Bold && _laidOutFit == fit)
        {
            return;
        }

        _drawnSize = _fontSize;
        var floor = MathF.Min(MinFontSize, _fontSize);
        if (!wrap && fit.X > 1f)
        {
            // One line: as large as fits the width.
            var widest = WidestLine(_plain, metrics, _fontSize, Bold);
            if (widest > fit.X)
            {
                _drawnSize = MathF.Max(floor, _fontSize * fit.X / widest);
            }
        }

        _layout.Build(_plain, _spans, metrics, _drawnSize, wrap, width, Bold);
        if (wrap && fit.X > 1f && fit.Y > 1f)
        {
            // Wrapped lines: smaller until they fit the height too.
            while (_layout.LineCount * _drawnSize * LineSpacing > fit.Y * 1.05f && _drawnSize > floor)
            {
                _drawnSize = MathF.Max(floor, _drawnSize * 0.92f);
                _layout.Build(_plain, _spans, metrics, _drawnSize, wrap, width, Bold);
            }
        }

        _laidOutFit = fit;
        _laidOutBold = Bold;
        _laidOutVersion = _contentVersion;
        _laidOutMetrics = metrics;
        _laidOutSize = _fontSize;
        _laidOutWrap = wrap;
        _laidOutWidth = width;
    }
}
