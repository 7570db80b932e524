using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Match;
using Swish.Game.UI.Animations;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Match;

/// <summary>The pieces every match HUD is made of, in the sizes each HUD asks for: outlined labels, the fire bar, the points pop-up, the bonus tips.</summary>
internal static class HudParts
{
    /// <summary>Description colours of the points pop-up by goal type: NORMAL, CLEAR, HOOP.</summary>
    private static readonly Color[] DescColors = [Color.White, UiSkin.Accent, Color.FromHex("#7FE7FF")];

    /// <summary>A dark outline that keeps a label readable over the bright court; one line.</summary>
    public static Text Outlined(Text text)
    {
        text.Outline = true;
        text.OutlineColor = UiSkin.BackgroundDeep;
        text.OutlineWidth = 3f;
        text.Wrap = false;
        return text;
    }

    /// <summary>A fire bar: the "X1" factor at the left, the bar filling to its right, charging blue and burning orange.</summary>
    public static EnergyBar FireBar(RectTransform parent, string name, Vector2 size, Vector2 barSize, Vector2 factorSize, float factorX, float factorFont)
    {
        var root = UiKit.Rect(parent, name, size);
        var back = UiKit.Image(root, "Back", UiSkin.ProgressBack, Color.White, barSize);
        back.At(UiKit.Right, -barSize.X * 0.5f, 0f);
        var fill = UiKit.Image(back.RectTransform, "Fill", HudArt.ChargingBar, Color.White, Vector2.Zero);
        fill.RectTransform.FillParent();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var factor = Outlined(UiKit.Label(root, "Factor", new Phrase("Hud.Factor", 1), TextStyle.Number, factorSize, TextAlignment.MiddleCenter));
        factor.FontSize = factorFont;
        factor.At(UiKit.Left, factorX, 0f);

        var bar = root.GameObject.AddComponent(new EnergyBar());
        bar._bar = fill;
        bar._barBg = back;
        bar._text = factor;
        bar._barSprites = [HudArt.ChargingBar, HudArt.BurningBar];
        bar._bgSprites = [UiSkin.ProgressBack, UiSkin.ProgressBack];
        bar._textColors = [Color.White, Color.FromHex("#FF8A2A")];
        return bar;
    }

    /// <summary>The "+N pts!" pop-up with its description line, hidden until a goal; colours by goal type.</summary>
    public static PlusScoreText PlusScore(RectTransform parent, string name, Vector2 size, float fontSize, Vector2 descSize, float descFont, float descY, Color[] colors)
    {
        var score = Outlined(UiKit.Label(parent, name, "", TextStyle.Display, size, TextAlignment.MiddleCenter));
        score.FontSize = fontSize;
        var desc = Outlined(UiKit.Label(score.RectTransform, "Desc", "", TextStyle.Heading, descSize, TextAlignment.MiddleCenter));
        desc.FontSize = descFont;
        desc.At(UiKit.Top, 0f, descY);

        var plus = score.GameObject.AddComponent(new PlusScoreText());
        plus._scoreText = score;
        plus._descText = desc;
        plus._colors = colors;
        plus._descColors = (Color[])DescColors.Clone();
        var clip = score.GameObject.AddComponent(new PopClip { holdSeconds = 0.6f, rise = 50f });
        clip.onEnd.AddListener(plus.AnimationComplete);
        score.GameObject.SetActive(false);
        return plus;
    }

    /// <summary>A gold line on a dark strip with its icon, near the top of the court; hidden until a bonus shows.</summary>
    public static GameObject Tip(RectTransform parent, string name, Phrase text, IconKind icon, float y)
    {
        var back = UiKit.Image(parent, name, UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.75f), new Vector2(470f, 52f));
        back.At(UiKit.Top, 0f, y);
        UiKit.Icon(back.RectTransform, "Icon", icon, 36f).At(UiKit.Left, 32f, 0f);
        var label = UiKit.Label(back.RectTransform, "Label", text, TextStyle.Heading, new Vector2(400f, 44f), TextAlignment.MiddleCenter, UiSkin.Gold);
        label.FontSize = 26f;
        label.Wrap = false;
        label.At(UiKit.Left, 250f, 0f);
        back.GameObject.SetActive(false);
        return back.GameObject;
    }
}
