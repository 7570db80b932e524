using Swish.Engine.Core;

namespace Swish.Game.UI.Animations;

/// <summary>Hides its object when an animation's last event calls <see cref="Hide"/>.</summary>
public sealed class AnimateComplete : Component
{
    public void Hide() => GameObject.SetActive(false);
}
