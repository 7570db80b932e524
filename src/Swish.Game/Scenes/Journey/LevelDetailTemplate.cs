/*
 * Describes how to build the level detail dialog and registers that recipe with the engine under a
 * fixed path. Register only stores the template; Build creates a full-size root with a backdrop
 * and a window, fills the window from top to bottom, and gives the changeable pieces to a
 * LevelDetailPanel on the root. The stage, mode, target and row texts start empty, so the dialog
 * says nothing about a level until they are set. Row makes the two icon-and-text lines and hands
 * their pieces back through out parameters.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Mathematics;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Scenes.Menus;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Journey;

/// <summary>The level detail dialog as an object template: the journey map and a match's retry both make it.</summary>
public static class LevelDetailTemplate
{
    /// <summary>
    /// The key shared by Register and by JourneyBuilder.Build, which loads the dialog with it.
    /// </summary>
    public const string Path = "Templates/LevelDetailPanel";

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Passes the Build method itself, not a finished dialog.
        engine.Templates.Register(Path, new Template("LevelDetailPanel", Build));
    }

    private static GameObject Build(GameEngine engine)
    {
        var root = new GameObject(engine, "LevelDetailPanel").AddComponent(new RectTransform());
        // The root covers its whole parent so that the backdrop lies around the window, and hiding
        // or destroying the root takes both along.
        root.FillParent();
        UiKit.Backdrop(root);
        var box = UiKit.PanelBox(root, "Window", new Vector2(580f, 640f));
        var rt = box.RectTransform;

        var stage = UiKit.Label(rt, "Stage", "", TextStyle.Title, new Vector2(400f, 64f)).At(UiKit.Top, 0f, -56f);
        UiKit.Image(rt, "Rule", UiSkin.PanelPlain, UiSkin.Accent, new Vector2(120f, 6f)).At(UiKit.Top, 0f, -96f);
        var modeIcon = UiKit.Icon(rt, "Mode Icon", IconKind.Basketball, 44f).At(UiKit.Top, -90f, -136f);
        var mode = UiKit.Label(rt, "Mode", "", TextStyle.Heading, new Vector2(220f, 44f), TextAlignment.MiddleLeft, UiSkin.Gold);
        mode.Wrap = false;
        mode.At(UiKit.Top, 60f, -136f);

        var intro = UiKit.Label(rt, "Target", "", TextStyle.Body, new Vector2(500f, 150f), TextAlignment.MiddleCenter);
        intro.FontSize = 29f;
        intro.At(UiKit.Top, 0f, -250f);

        // The limit row's icon is kept because the panel holds two pictures for it, ball and
        // timer; the reward row's coin is discarded because the panel is not given it.
        var limitRow = Row(rt, "Limit", IconKind.Timer, -360f, out var limit, out var limitIcon);
        var rewardRow = Row(rt, "Reward", IconKind.Coin, -420f, out var reward, out _);
        limitRow.GameObject.SetActive(true);
        rewardRow.GameObject.SetActive(true);

        var play = UiButtons.Button(rt, "Play", new Phrase("Level.Play"), ButtonStyle.Primary, new Vector2(300f, 96f), IconKind.Play).At(UiKit.Bottom, 0f, 78f);
        // Overlaps the top right corner of the Play button. The panel receives the tag's object
        // but not its label, whose text is set here.
        var energyTag = UiKit.Image(rt, "Energy Cost", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.85f), new Vector2(110f, 44f));
        energyTag.At(UiKit.Bottom, 190f, 128f);
        UiKit.Icon(energyTag.RectTransform, "Icon", IconKind.Energy, 32f).At(UiKit.Left, 24f, 0f);
        UiKit.Label(energyTag.RectTransform, "Cost", "-1", TextStyle.Number, new Vector2(60f, 40f), TextAlignment.MiddleLeft).At(UiKit.Left, 72f, 0f)
            .FontSize = 26f;
        var close = UiButtons.IconButton(rt, "Close", IconKind.Close, ButtonStyle.Danger, 64f).At(UiKit.TopRight, -40f, -40f);

        var panel = root.GameObject.AddComponent(new LevelDetailPanel
        {
            titleImage = modeIcon,
            titleSprite = [IconArt.Get(IconKind.Basketball), IconArt.Get(IconKind.Timer), IconArt.Get(IconKind.Check), IconArt.Get(IconKind.Play), IconArt.Get(IconKind.Star)],
            stageText = stage,
            introText = intro,
            modeText = mode,
            limitText = limit,
            limitIcon = limitIcon,
            ballLimitSprite = IconArt.Get(IconKind.Basketball),
            timeLimitSprite = IconArt.Get(IconKind.Timer),
            rewardText = reward,
            playButton = play,
            closeButton = close,
            energyTag = energyTag.GameObject,
        });
        // Wired last because both listeners are methods of the panel created just above.
        play.OnClick.AddListener(panel.Play);
        close.OnClick.AddListener(panel.CloseDialog);
        return root.GameObject;
    }

    /// <summary>
    /// The caller gets the row for its object, and the text and picture to pass on to the panel.
    /// </summary>
    private static RectTransform Row(RectTransform parent, string name, IconKind icon, float y, out Text text, out Image picture)
    {
        var row = UiKit.Rect(parent, name, new Vector2(500f, 48f)).At(UiKit.Top, 0f, y);
        UiKit.Image(row, "Back", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.5f), new Vector2(500f, 48f));
        picture = UiKit.Icon(row, "Icon", icon, 34f).At(UiKit.Left, 30f, 0f);
        text = UiKit.Label(row, "Text", "", TextStyle.Body, new Vector2(430f, 44f), TextAlignment.MiddleLeft);
        text.Wrap = false;
        // 215 is half the label's 430 width, so its left edge falls at 60, past the icon, which is
        // centred on 30 and ends at 47.
        text.At(UiKit.Left, 60f + 215f, 0f);
        return row;
    }
}
