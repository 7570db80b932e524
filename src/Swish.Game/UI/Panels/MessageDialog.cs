using System.Collections;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Game.Localization;

namespace Swish.Game.UI.Panels;

/// <summary>
/// A toast: its box slides in half a second on real time (so it also shows over a paused match) to the middle, or
/// the nearest height that leaves every button on screen uncovered, stays about a second and goes away by itself.
/// </summary>
public sealed class MessageDialog : Component
{
    public const float SlideSeconds = 0.5f;

    public Image? dialog;
    public Text? message;

    public void SetContent(in Phrase text)
    {
        GameTexts.Of(Engine);
        message?.Say(text);
    }

    public void SetContent(string text)
    {
        if (message != null)
        {
            message.SayPlain(text);
        }
    }

    protected override void Start()
    {
        if (dialog == null)
        {
            return;
        }

        SettleHeight = ClearHeight(dialog);
        dialog.Transform.LocalMoveTo(new Vector3(0f, SettleHeight, 0f), SlideSeconds)
            .SetEase(Ease.OutQuad)
            .SetUpdate(true)
            .OnComplete(OnSlideIn);
    }

    /// <summary>Where the box comes to rest above (or below) the middle, in canvas units; chosen when it starts.</summary>
    public float SettleHeight { get; private set; }

    /// <summary>Step between the heights tried, in canvas units.</summary>
    public const float SearchStep = 40f;

    /// <summary>The height nearest the middle where the box covers no live control of its canvas.</summary>
    private float ClearHeight(Image box)
    {
        var canvas = GameObject.GetComponentInParent<Canvas>();
        var parent = box.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (canvas == null || parent == null)
        {
            return 0f;
        }

        // The controls the player can reach now (those under a panel's backdrop do not count).
        var controls = new List<Swish.Engine.UI.Controls.Selectable>();
        canvas.GameObject.GetComponentsInChildren(controls);
        var rects = new List<Swish.Engine.Mathematics.Rect>(controls.Count);
        var ui = UiSystem.Of(Engine);
        foreach (var c in controls)
        {
            if (c.IsInteractable() && !c.Transform.IsChildOf(Transform) && c.GetComponent<RectTransform>() is { } rt
                && ui.Raycast(rt.ScreenRect.Center) is { } hit && hit.Transform.IsChildOf(c.Transform))
            {
                rects.Add(rt.ScreenRect);
            }
        }

        var scale = box.Transform.LossyScale.Y;
        var size = box.RectTransform.Size * scale;
        var middle = parent.ScreenRect.Center;
        var reach = MathF.Max(0f, (parent.ScreenRect.Height - size.Y) * 0.5f);
        for (var i = 0; SearchStep * scale * ((i + 1) / 2) <= reach; i++)
        {
            // 0, -1, +1, -2, +2 … steps: below the middle first, where a panel's own buttons are rarer.
            var steps = (i + 1) / 2 * (i % 2 == 1 ? -1 : 1);
            var y = steps * SearchStep;
            var at = new Swish.Engine.Mathematics.Rect(middle.X - size.X * 0.5f, middle.Y + y * scale - size.Y * 0.5f, size.X, size.Y);
            if (!rects.Exists(r => r.X < at.XMax && at.X < r.XMax && r.Y < at.YMax && at.Y < r.YMax))
            {
                return y;
            }
        }

        return 0f;
    }

    private void OnSlideIn()
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(DestroyLater());
        }
    }

    private IEnumerator DestroyLater()
    {
        // As long as the time scale says: one second in play, and at once over a paused match.
        yield return new WaitForSeconds(Time.TimeScale);
        Engine.Destroy(GameObject);
    }
}
