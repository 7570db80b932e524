using Swish.Engine.Core;

namespace Swish.Engine.UI;

/// <summary>
/// Controls a whole subtree at once: Alpha multiplies every colour under it (panels fade with it),
/// Interactable switches its controls off, BlocksRaycasts lets the pointer through it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
