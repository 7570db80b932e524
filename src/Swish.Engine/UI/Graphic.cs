using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI.Drawing;

namespace Swish.Engine.UI;

/// <summary>Something the UI draws in its RectTransform: an image or a text.</summary>
public abstract class Graphic : Component, IColorTarget
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits (and so blocks what is under it); a label over a button can leave it on, hits bubble up.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a control puts on its target graphic (pressed, disabled), on top of Color.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
            {
                _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());
            }

            return _rect;
        }
    }

    /// <summary>Whether a screen point hits this graphic (its rectangle by default).</summary>
    public virtual bool Raycast(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>Colour as drawn: own colour, the control's tint and the groups' alpha.</summary>
    protected Color FinalColor(Color color, in UiDrawContext context)
    {
        var c = color * StateTint;
        return c with { A = c.A * context.Alpha };
    }

    protected override void Awake() => _ = RectTransform;

    /// <summary>Adds this graphic's commands, back to front.</summary>
    protected internal abstract void Populate(UiDrawList list, in UiDrawContext context);
}
