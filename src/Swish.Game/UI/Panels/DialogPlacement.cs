using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Game.UI.Panels;

/// <summary>Where a dialog made from a template settles under the panel it was given to: over all of it.</summary>
internal static class DialogPlacement
{
    public static readonly Vector2 SizeDelta = new(4f, 4f);

    public static void Apply(Component dialog)
    {
        dialog.Transform.LocalPosition = Vector3.Zero;
        dialog.Transform.LocalScale = Vector3.One;
        var rt = dialog.GetComponent<RectTransform>();
        if (rt != null)
        {
            rt.SizeDelta = SizeDelta;
        }
    }

    /// <summary>
    /// A dialog is thrown away once hidden. Not while its scene is being torn down: then it is still marked
    /// active and is going anyway.
    /// </summary>
    public static void DestroyIfHidden(Component dialog)
    {
        var go = dialog.GameObject;
        if (!go.IsDestroyed && !go.ActiveInHierarchy)
        {
            dialog.Engine.Destroy(go);
        }
    }
}
