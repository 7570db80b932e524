using System.Numerics;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Game.Art;
using Swish.Game.Highlights;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Highlights;

/// <summary>The "Watch the best shot" button every results panel carries, just under its box.</summary>
public static class BestShotOfferBuilder
{
    public const string Name = "BestShot";
    public static readonly Vector2 Size = new(460f, 72f);

    /// <summary>Adds the offer under a results panel's box; the button is returned for the panel's keys.</summary>
    public static Button Add(RectTransform box, float below = 52f)
    {
        var holder = UiKit.Rect(box, Name, Size);
        holder.At(UiKit.Bottom, 0f, -below);
        var offer = holder.GameObject.AddComponent(new BestShotOffer());
        var button = UiButtons.Button(holder, "Watch", new Phrase(HighlightTexts.Watch), ButtonStyle.Primary, Size, IconKind.Play);
        button.OnClick.AddListener(static () => Audio.GameSoundController.share?.PlayButton());
        button.OnClick.AddListener(offer.Watch);
        offer._button = button;
        button.GameObject.SetActive(false);
        return button;
    }
}
