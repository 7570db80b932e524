/*
 * Builds the title screen in one pass and returns handles to its main parts. StartSceneCore and
 * PanelManager sit on objects of their own: the core receives Play's clicks, and the manager opens
 * the settings panel. The order of creation matters, since later siblings on the canvas are drawn
 * over earlier ones: the settings panel goes above the title, and the splash cover above
 * everything.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Engine.Localization;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes;

/// <summary>
/// The title screen: the logo, a big Play and the settings button in the corner. The logo and the buttons are
/// laid out round the middle, so a taller screen keeps them together. Enter or Space plays, the arrows move
/// between Play and the settings.
/// </summary>
public static class StartSceneBuilder
{
    public static StartSceneHandles Build(GameEngine engine)
    {
        var canvas = ScreenCanvas.WithBackground(engine);
        var core = new GameObject(engine, nameof(StartSceneCore)).AddComponent(new StartSceneCore());
        var manager = new GameObject(engine, "PanelManager").AddComponent(new PanelManager());
        core.panels = manager;
        core.canvas = canvas.Transform;

        // Heights are centres relative to the middle of the screen. The ball spans 170 to 360, the
        // name 43 to 173, the tagline 15 to 55 and Play -140 to -20, so resizing one means
        // checking its neighbours.
        UiKit.Icon(canvas, "Ball", IconKind.Basketball, 190f).At(UiKit.Center, 0f, 265f);
        UiKit.Label(canvas, "Name", new Phrase("Title.Name"), TextStyle.Display, new Vector2(600f, 130f)).At(UiKit.Center, 0f, 108f).FontSize = 112f;
        UiKit.Label(canvas, "Tagline", new Phrase("Title.Tagline"), TextStyle.Body, new Vector2(600f, 40f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Center, 0f, 35f);

        var play = UiButtons.Button(canvas, "Play", new Phrase("Title.Play"), ButtonStyle.Primary, new Vector2(400f, 120f), IconKind.Play);
        play.At(UiKit.Center, 0f, -80f);
        play.OnClick.AddListener(core.PlayBtnCallback);
        // An endless pulse: -1 loops without end, and Yoyo runs each second pass backwards, so
        // Play swells to 1.05 and returns in 1.4 seconds. At its largest it is 126 high, still
        // clear of the tagline.
        play.Transform.ScaleTo(1.05f, 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

        var hint = UiKit.Label(canvas, "Hint", new Phrase("Title.Hint"), TextStyle.Caption, new Vector2(600f, 32f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Bottom, 0f, 40f);
        PadGlyphs.Alternative(hint, GamepadButton.A, PromptTexts.TitlePlays, GamepadButton.B, PromptTexts.TitleQuits);

        // Built before its button because the click handler below captures the panel.
        var settings = SettingPanelBuilder.Build(canvas, manager);
        var settingsButton = UiButtons.IconButton(canvas, "Settings", IconKind.Settings, ButtonStyle.Secondary, 84f);
        settingsButton.At(UiKit.TopRight, -62f, -62f);
        // Two listeners on one click: the manager's ButtonClick is added first, then the one that
        // opens the panel.
        settingsButton.OnClick.AddListener(manager.ButtonClick);
        settingsButton.OnClick.AddListener(() => manager.OpenSubPanel(settings.Panel.GameObject));
        // The settings button was added after the panel, so without this it would be drawn over
        // the open dialog.
        settings.Panel.Transform.SetAsLastSibling();
        canvas.GameObject.AddComponent(new KeyboardNavigator { Default = play }).Add(play).Add(settingsButton);

        // The splash cover the title hides as it shows.
        var cover = UiKit.Stretch(canvas, StartSceneCore.CoverName).GameObject.AddComponent(new Image { Color = UiSkin.BackgroundDeep });
        // The cover fills the screen above all else; as a raycast target it would take the clicks
        // meant for Play and the settings button.
        cover.RaycastTarget = false;
        return new StartSceneHandles(core, canvas, play, settingsButton, settings, cover);
    }
}
