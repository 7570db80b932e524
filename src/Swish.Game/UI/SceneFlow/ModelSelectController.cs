/*
 * When enabled, reads singleModeType from the shared GameManager, maps it to one of the controller
 * objects through ControllerFor and switches that object on.
 */
using Swish.Engine.Core;
using Swish.Game.Core;

namespace Swish.Game.UI.SceneFlow;

/// <summary>Inside the single-player controller: wakes the controller of the mode the play context asks for.</summary>
public sealed class ModelSelectController : Component
{
    public GameObject? _challengeController;
    public GameObject? _arcadeController;
    public GameObject? _timeattackController;
    public GameObject? _notmissController;
    public GameObject? _freethrowController;
    public GameObject? _3PointController;

    /// <summary>
    /// Null comes back both for a type without a case, such as NONE, and for a controller field
    /// left unassigned.
    /// </summary>
    public GameObject? ControllerFor(SingleType type) => type switch
    {
        SingleType.CHALLENGE => _challengeController,
        SingleType.ARCADE => _arcadeController,
        SingleType.TIME_ATTACK => _timeattackController,
        SingleType.NOT_MISS => _notmissController,
        SingleType.FREE_THROW => _freethrowController,
        SingleType.THREE_POINT => _3PointController,
        _ => null,
    };

    protected override void OnEnable()
    {
        // Without a GameManager the type is NONE, so nothing is switched on. Controllers that are
        // already active are not switched off here.
        var type = GameManager.share?.singleModeType ?? SingleType.NONE;
        ControllerFor(type)?.SetActive(true);
    }
}
