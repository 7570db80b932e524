using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Engine.UI.Layout;

namespace Swish.Engine.UI;

/// <summary>
/// Walks the canvases in sort order and each tree in sibling order, parents before children, writing draw
/// commands back to front. Group alpha and interactability flow down; masks push a clip (already cut by
/// the clip around it) for their subtree; a pressed control zooms its subtree for the drawing only.
/// Subtrees faded to nothing and graphics outside the clip add no commands.
/// </summary>
internal sealed class UiDrawBuilder
{
    private UiDrawList? _list;

    public void Build(UiDrawList list, IReadOnlyList<Canvas> canvases, Rect screen, IFontMetrics metrics)
    {
        _list = list;
        list.Clear();
        var root = new UiDrawContext(screen, metrics);
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Node(canvas.Transform, root);
            }
        }

        _list = null;
    }

    private void Node(Transform t, in UiDrawContext parent)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
        {
            return;
        }

        var context = parent;
        var comps = go.Components;
        RectTransform? rect = null;
        for (var i = 0; i < comps.Count && rect == null; i++)
        {
            rect = comps[i] as RectTransform;
        }

        // The parent was refreshed on the way down, so this object's check stays local.
        rect?.RefreshFromFreshParent();
        var masked = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.IsActiveAndEnabled:
                    context = g.IgnoreParentGroups
                        ? context with { Alpha = g.Alpha, Interactable = g.Interactable }
                        : context with { Alpha = context.Alpha * g.Alpha, Interactable = context.Interactable && g.Interactable };
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    masked = true;
                    break;
                case LayoutGroup l when l.IsActiveAndEnabled:
                    l.Apply();
                    break;
            }
        }

        if (context.Alpha <= 0f)
        {
            return;
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Selectable s && s.IsActiveAndEnabled)
            {
                s.ApplyVisualState(context.Interactable);
                var zoom = s.DrawScale;
                if (zoom != 1f && rect != null)
                {
                    context = context.ZoomAbout(zoom, rect.CachedScreenRect.Center);
                }
            }
        }

        var clipped = masked && rect != null;
        if (clipped)
        {
            var bounds = UiMath.Bounds(context.Map(rect!.CachedScreenRect), rect.CachedScreenRotation, context.Map(rect.CachedScreenPivot));
            context = context with { Clip = UiMath.Intersect(bounds, context.Clip) };
            _list!.Add(new UiDrawCommand { Kind = UiCommandKind.PushClip, Rect = context.Clip, Color = Color.White });
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.IsActiveAndEnabled)
            {
                g.Populate(_list!, context);
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Node(t.GetChild(i), context);
        }

        if (clipped)
        {
            _list!.Add(new UiDrawCommand { Kind = UiCommandKind.PopClip, Rect = parent.Clip, Color = Color.White });
        }
    }
}
