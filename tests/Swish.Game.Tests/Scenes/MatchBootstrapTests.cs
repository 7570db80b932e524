/*
 * Checks what a match scene builds when it starts: the controller for the play mode, the court and
 * hoop, the single-player mode that wakes and the start panel. Play mode and single mode travel
 * through GameManager.share, so each test sets them before the step that reads them: a scene load,
 * an activation or a frame. Some tests use stub templates or bare objects to isolate one choice,
 * while the last instantiates the real controller templates twice and checks that no copy points
 * into another.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Physics;
using Swish.Engine.Rendering;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Match.Modes;
using Swish.Game.Match.Panels;
using Swish.Game.Scenes.Match;
using Swish.Game.Scenes.Versus;
using Swish.Game.Versus;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.Scenes;

public sealed class MatchBootstrapTests : GameSceneTest
{
    [Theory]
    [InlineData(ControllerMode.NewGuide, MatchSceneBuilder.NewGuideControllerPath)]
    [InlineData(ControllerMode.Classic, MatchSceneBuilder.ClassicControllerPath)]
    [InlineData(ControllerMode.Tourament, MatchSceneBuilder.TouramentControllerPath)]
    [InlineData(ControllerMode.Single, MatchSceneBuilder.SingleControllerPath)]
    public void The_match_scene_makes_the_controller_of_the_play_mode_at_the_origin(ControllerMode mode, string path)
    {
        // All four paths are registered in every case, so a wrong choice shows up as a wrong name
        // and not as a missing template.
        foreach (var p in new[] { MatchSceneBuilder.NewGuideControllerPath, MatchSceneBuilder.ClassicControllerPath,
                     MatchSceneBuilder.TouramentControllerPath, MatchSceneBuilder.SingleControllerPath })
        {
            var name = p;
            Engine.Templates.Register(p, new Template(name, built =>
            {
                var go = new GameObject(built, name);
                // Built away from the origin, so the check for Vector3.Zero passes only if the
                // position is set after the template is built.
                go.Transform.Position = new Vector3(5f, 5f, 5f);
                return go;
            }));
        }

        GameScenes.PrepareDirectStart(Engine, "S3", Options);
        // The mode must be in place before the scene loads, which is why this test prepares and
        // loads the scene by hand and does not call StartAt.
        GameManager.share!.playMode = mode;
        Engine.Scenes.LoadSceneNow("S3");
        Step();

        var created = Handles<MatchSceneHandles>().Creator.Created;
        Assert.NotNull(created);
        Assert.Equal(path, created.Name);
        Assert.Equal(Vector3.Zero, created.Transform.Position);
        // A second controller made beside the right one would leave Creator.Created looking
        // correct, but it would break this count.
        Assert.Single(Engine.RootObjects, r => r.Name.StartsWith("Templates/", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_templates_or_a_play_mode_the_match_scene_still_shows_its_court_and_makes_nothing()
    {
        StartAt("S2");
        Step(3);
        Assert.Null(Handles<MatchSceneHandles>().Creator.Created);
        // Starting without a play mode is an ordinary case: nothing is made and no missing
        // template is reported.
        Assert.False(Engine.Log.Contains("no controller template"));
        Assert.NotNull(Camera.Main(Engine));
        var scene = Handles<MatchSceneHandles>();
        var floor = ArtPart.Find(CourtArt.Get(CourtStyle.All[1]), "Floor"); // S2's court
        Assert.Contains(Renderers(scene.Stage.Court), r => r.Mesh == floor.Mesh);
        Assert.Equal(Swish.Game.Shooting.BallCore.FloorTag, scene.Stage.Court.GetComponentInChildren<BoxCollider>()!.Tag);
        Assert.Contains(Renderers(scene.Stage.Hoop), r => r.Mesh == ArtPart.Find(HoopArt.Parts, "ring").Mesh);
        Assert.NotNull(scene.Stage.Hoop.GetComponentInChildren<RingCollider>());
        Assert.Equal("Practice", scene.Heading!.Value);

        // The hoop is in view of the camera.
        var rim = Camera.Main(Engine)!.WorldToScreenPoint(CourtDimensions.RimCenter);
        // The rim must fall across the 640 width and in the larger-Y half of 960. Z has to be
        // positive as well, since a point behind a camera can still project to X and Y inside
        // those ranges.
        Assert.InRange(rim.X, 0f, 640f);
        Assert.InRange(rim.Y, 480f, 960f);
        Assert.True(rim.Z > 0f);
    }

    [Theory]
    [InlineData(SingleType.CHALLENGE, 0)]
    [InlineData(SingleType.ARCADE, 1)]
    [InlineData(SingleType.TIME_ATTACK, 2)]
    [InlineData(SingleType.NOT_MISS, 3)]
    [InlineData(SingleType.FREE_THROW, 4)]
    [InlineData(SingleType.THREE_POINT, 5)]
    [InlineData(SingleType.NONE, -1)]
    public void The_single_player_controller_wakes_the_controller_of_the_chosen_mode_only(SingleType type, int awake)
    {
        StartAt("S1");
        GameManager.share!.singleModeType = type;
        var modes = new GameObject[6];
        var root = new GameObject(Engine, "SingleController");
        // The root stays inactive while the component is added and its six fields are filled;
        // waking it earlier would run the choice against empty fields.
        root.SetActive(false);
        var select = root.AddComponent(new ModelSelectController());
        for (var i = 0; i < 6; i++)
        {
            modes[i] = new GameObject(Engine, "Mode " + i);
            modes[i].SetActive(false);
        }

        (select._challengeController, select._arcadeController, select._timeattackController) = (modes[0], modes[1], modes[2]);
        (select._notmissController, select._freethrowController, select._3PointController) = (modes[3], modes[4], modes[5]);
        // Activation alone makes the choice: no frame is stepped before the modes are checked.
        root.SetActive(true);

        for (var i = 0; i < 6; i++)
        {
            // The index follows the order the fields were assigned in, so FREE_THROW with 4
            // expects only modes[4] active. NONE passes -1, which matches no index, so all six
            // must stay inactive.
            Assert.Equal(i == awake, modes[i].ActiveSelf);
        }
    }

    [Theory]
    [InlineData(SingleType.TIME_ATTACK, true, false, false)]
    [InlineData(SingleType.THREE_POINT, true, false, false)]
    [InlineData(SingleType.CHALLENGE, true, false, true)]
    [InlineData(SingleType.ARCADE, false, true, false)]
    [InlineData(SingleType.NOT_MISS, false, true, false)]
    [InlineData(SingleType.FREE_THROW, false, true, false)]
    public void The_single_player_start_panel_shows_what_the_mode_plays_on_and_the_player_s_name(SingleType type, bool time, bool balls, bool target)
    {
        // Saved before the scene starts so the name is there whenever it is first read; the accent
        // also shows that a non-ASCII name arrives unchanged.
        Engine.Preferences.SetString(PrefKeys.UserName, "Zoé");
        StartAt("S1");
        GameManager.share!.singleModeType = type;
        var panels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            panels[i] = new GameObject(Engine, "Panel " + i);
            panels[i].SetActive(false);
        }

        var name = RectTransform.Create(Engine, "Name").GameObject.AddComponent(new Text());
        // The panels start hidden and are handed over with the component, so any panel active
        // after the Step was shown by it. CHALLENGE, for example, must show the time and target
        // panels and leave the balls hidden.
        new GameObject(Engine, "Start Panel").AddComponent(new SingleMainMenu
        {
            timePanel = panels[0],
            ballPanel = panels[1],
            targetPanel = panels[2],
            playerName = name,
        });
        Step();

        Assert.Equal((time, balls, target), (panels[0].ActiveSelf, panels[1].ActiveSelf, panels[2].ActiveSelf));
        Assert.Equal("Zoé", name.Value);
    }

    [Fact]
    public void A_template_is_built_anew_for_each_controller_so_its_typed_parts_are_in_that_copy()
    {
        StartAt("S1");
        // includeInactive lets the arcade controller be found even when its mode is not the one
        // awake.
        var first = Engine.Instantiate(SingleControllerTemplate.Path)!.GetComponentInChildren<ArcadeController>(includeInactive: true)!;
        var second = Engine.Instantiate(SingleControllerTemplate.Path)!.GetComponentInChildren<ArcadeController>(includeInactive: true)!;
        var classic = Engine.Instantiate(ClassicControllerTemplate.Path)!.GetComponent<ClassicModelController>()!;
        var rival = Engine.Instantiate(ClassicControllerTemplate.Path)!.GetComponent<ClassicModelController>()!;
        Step();

        // Both directions are needed. If the parts of the latest build were shared, the first copy
        // would point into the second; if those of the first build were kept, the second would
        // point into the first. Each pass catches one of these.
        foreach (var (mine, other) in new[] { (first, second), (second, first) })
        {
            var stack = mine._menuManager!.Transform;
            Assert.NotSame(stack, other._menuManager!.Transform);
            var hud = mine._mainMenu!.GetComponent<SingleMainMenu>()!;
            var pause = mine.Pausing.Panel!.GetComponent<SinglePauseUIManager>()!;
            var results = mine._gameOverMenu!.GetComponent<ArcadeUIManager>()!;
            foreach (var part in new Component[] { hud.pauseButton!, mine._countDownText!, pause._continueButton!, pause._hint!, results._restartButton!, results._scoreText! })
            {
                Assert.True(part.Transform.IsChildOf(stack), $"{part.Name} is not in its own copy");
                Assert.False(part.Transform.IsChildOf(other._menuManager!.Transform), $"{part.Name} is in the other copy");
            }
        }

        // The classic controller gets the same two-way check, here through its pause panel and the
        // player's score text.
        foreach (var (mine, other) in new[] { (classic, rival), (rival, classic) })
        {
            var pause = mine.Pausing.Panel!.GetComponent<PausePanel>()!;
            foreach (var part in new Component[] { mine._pauseButton!, pause.ResumeButton!, pause.QuitButton!, pause.Hint!, mine.Player.scoreText! })
            {
                Assert.True(part.Transform.IsChildOf(mine._menuManager!.Transform), $"{part.Name} is not in its own copy");
                Assert.False(part.Transform.IsChildOf(other._menuManager!.Transform), $"{part.Name} is in the other copy");
            }
        }
    }

    /// <summary>
    /// Gathers the renderers under a root so a test can look for a mesh without knowing which child
    /// draws it.
    /// </summary>
    private static List<MeshRenderer> Renderers(GameObject root)
    {
        var found = new List<MeshRenderer>();
        root.GetComponentsInChildren(found);
        return found;
    }
}
