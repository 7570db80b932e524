using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI.Layout;

namespace Swish.Engine.UI;

/// <summary>
/// Finds the graphic under a screen point the way the pointer sees the UI: the last drawn first (top canvas,
/// last sibling, children before their parent), skipping graphics that do not take raycasts, groups that let
/// the pointer through and whatever a mask clips away.
/// </summary>
internal sealed class UiRaycaster
{
    public Graphic? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screen)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var hit = Node(canvas.Transform, screen, true);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? Node(Transform t, Vector2 screen, bool blocks)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
        {
            return null;
        }

        var comps = go.Components;
        RectTransform? rect = null;
        for (var i = 0; i < comps.Count && rect == null; i++)
        {
            rect = comps[i] as RectTransform;
        }

        rect?.RefreshFromFreshParent();
        var masked = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.IsActiveAndEnabled:
                    blocks = (blocks || g.IgnoreParentGroups) && g.BlocksRaycasts;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    masked = true;
                    break;
                case LayoutGroup l when l.IsActiveAndEnabled:
                    l.Apply();
                    break;
            }
        }

        if (masked && rect != null && !rect.ContainsScreenPoint(screen))
        {
            return null;
        }

        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Node(t.GetChild(i), screen, blocks);
            if (hit != null)
            {
                return hit;
            }
        }

        if (!blocks)
        {
            return null;
        }

        for (var i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic g && g.IsActiveAndEnabled && g.RaycastTarget && g.Raycast(screen))
            {
                return g;
            }
        }

        return null;
    }
}
