/*
 * Assembles the replay's objects once, while the scene is being built, and wires them into a
 * single player component. Build makes the player first, fills its ball array and material
 * callback, then lays out the canvas and hands the player references to the labels and the canvas
 * it will drive. Button clicks travel back through listeners to the player's SaveAnimation and
 * Skip. Every ball and the canvas are left inactive, so nothing shows until they are activated.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Highlights;
using Swish.Game.Scenes.Hoop;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Highlights;

/// <summary>
/// The replay's screen over the court, and the player that drives it: a band on top with the shot's distance,
/// type and points, and at the bottom SAVE AS ANIMATION and SKIP (Escape or Enter skip too). Hidden until a
/// highlight plays. The replayed balls are made here, hidden, so playing never builds anything.
/// </summary>
public static class HighlightOverlayBuilder
{
    public const string Name = "HighlightReplay";
    public const string PlayerName = "HighlightPlayer";

    /// <summary>Over every other screen of a scene.</summary>
    public const int SortOrder = 900;

    public static HighlightPlayer Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var player = new GameObject(engine, PlayerName).AddComponent(new HighlightPlayer());
        // Shared by all the balls and painted only on the first request, because painting the
        // leather is slow; later calls return the same material.
        var fallback = new Lazy<Material>(() => BallArt.CreateMaterial(BallLook.Classic));
        player._fallbackBallMaterial = () => fallback.Value;
        // The player's array sets how many balls exist, so its length is the one place to change
        // the count.
        for (var i = 0; i < player._balls.Length; i++)
        {
            var ball = new GameObject(engine, "Replay Ball " + i);
            // No material is set here; only the mesh is fixed at build time.
            ball.AddComponent(new MeshRenderer { Mesh = BallArt.Mesh });
            var fire = new GameObject(engine, BallTemplate.FireName);
            fire.Transform.SetParent(ball.Transform, false);
            BallTemplate.AddFlame(fire);
            fire.SetActive(false);
            ball.SetActive(false);
            player._balls[i] = ball;
        }

        var canvas = UiKit.CreateCanvas(engine, Name, SortOrder);
        var rt = canvas.RectTransform;
        var band = UiKit.Image(rt, "Band", UiSkin.PanelPlain, UiSkin.BackgroundDeep.WithAlpha(0.74f), new Vector2(UiKit.DesignWidth + 40f, 150f));
        band.At(UiKit.Top, 0f, -75f);
        var tag = UiKit.Image(band.RectTransform, "Tag", UiSkin.PanelPlain, UiSkin.Cancel, new Vector2(112f, 34f));
        tag.At(UiKit.TopLeft, 96f, -32f);
        UiKit.Label(tag.RectTransform, "Label", new Phrase(HighlightTexts.Replay), TextStyle.Caption, new Vector2(112f, 34f)).Bold = true;
        var title = UiKit.Label(band.RectTransform, "Title", new Phrase(HighlightTexts.Title), TextStyle.Title, new Vector2(420f, 56f), TextAlignment.MiddleCenter, UiSkin.Gold);
        title.At(UiKit.Top, 0f, -52f);
        player._facts = UiKit.Label(band.RectTransform, "Facts", "", TextStyle.Body, new Vector2(600f, 40f));
        player._facts.Wrap = false;
        player._facts.At(UiKit.Top, 0f, -106f);

        var bottom = UiKit.Rect(rt, "Buttons", new Vector2(UiKit.DesignWidth - 40f, 200f));
        bottom.At(UiKit.Bottom, 0f, 110f);
        player._status = UiKit.Label(bottom, "Status", "", TextStyle.Caption, new Vector2(UiKit.DesignWidth - 60f, 64f), TextAlignment.MiddleCenter, UiSkin.Text);
        player._status.At(UiKit.Top, 0f, -30f);
        var save = UiButtons.Button(bottom, "Save", new Phrase(HighlightTexts.SaveAnimation), ButtonStyle.Secondary, new Vector2(360f, 80f));
        // Centred at -118 and 180 with widths 360 and 200, the two buttons leave a gap of 18: save
        // ends at 62 and skip starts at 80.
        save.At(UiKit.Bottom, -118f, 50f);
        save.OnClick.AddListener(Click);
        save.OnClick.AddListener(player.SaveAnimation);
        var skip = UiButtons.Button(bottom, "Skip", new Phrase(HighlightTexts.Skip), ButtonStyle.Primary, new Vector2(200f, 80f));
        skip.At(UiKit.Bottom, 180f, 50f);
        skip.OnClick.AddListener(Click);
        skip.OnClick.AddListener(player.Skip);
        // Looked up by the child path inside the built button; if that path changes, the label
        // silently becomes null instead of failing here.
        player._skipLabel = skip.Transform.Find("Face/Label")?.GameObject.GetComponent<Text>();
        canvas.GameObject.AddComponent(new KeyboardNavigator { Columns = 2, Default = skip, Cancel = skip }).Add(save).Add(skip);

        // The player sits on its own object outside the canvas, so hiding the canvas does not
        // deactivate it, and this reference lets it reach the hidden screen.
        player._overlay = canvas.GameObject;
        canvas.GameObject.SetActive(false);
        return player;
    }

    /// <summary>
    /// Stays silent when no sound controller exists, so the buttons still work without one.
    /// </summary>
    private static void Click() => Audio.GameSoundController.share?.PlayButton();
}
