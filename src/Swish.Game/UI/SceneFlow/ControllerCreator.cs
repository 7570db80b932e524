/*
 * Reads the play mode from the shared GameManager once, in Start, picks the matching template and
 * instantiates it at the world origin. The mode must be set before then; later changes make no new
 * controller.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Scenes;
using Swish.Game.Core;

namespace Swish.Game.UI.SceneFlow;

/// <summary>Turns a fresh match scene into the match the play context asks for, by making its controller.</summary>
public sealed class ControllerCreator : Component
{
    public Template? _classicController;
    public Template? _touramentController;
    public Template? _singleController;
    public Template? _newGuideController;

    /// <summary>The controller made on the first frame, if any.</summary>
    public GameObject? Created { get; private set; }

    /// <summary>
    /// Null means either a mode without a case or a template slot left empty; Start treats both
    /// alike, with a warning and no match.
    /// </summary>
    public Template? TemplateFor(ControllerMode mode) => mode switch
    {
        ControllerMode.NewGuide => _newGuideController,
        ControllerMode.Classic => _classicController,
        ControllerMode.Tourament => _touramentController,
        ControllerMode.Single => _singleController,
        _ => null,
    };

    protected override void Start()
    {
        var context = GameManager.share;
        if (context == null || context.playMode == ControllerMode.None)
        {
            // With no context or mode None nothing was asked for, so it leaves without a warning
            // and Created stays null.
            return;
        }

        var template = TemplateFor(context.playMode);
        if (template == null)
        {
            Log.Warning($"+++ ControllerCreator: no controller template for {context.playMode} in this scene yet; the match does not start.");
            return;
        }

        Created = Engine.Instantiate(template);
        Created.Transform.Position = Vector3.Zero;
    }
}
