using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.UI.Panels;

namespace Swish.Game.Progression;

/// <summary>
/// The menu scene's journey controller: it opens the reward panel when a shop page asks for it (the player could
/// not pay), on the frame after the ask.
/// </summary>
public sealed class LevelScene : Component
{
    static LevelScene() => StaticState.OnReset(static () => videoDialog = false);

    /// <summary>A request to open the reward panel; any shop page may raise it.</summary>
    public static bool videoDialog;

    public PanelManager? panelMgr;
    public GameObject? rewardCenter;

    protected override void OnEnable() => Log.Info("+++ LevelScene.Enable");

    protected override void Start()
    {
        var context = UI.GameManager.share;
        if (context != null && context.fromLevel == -1 && context.toLevel == -1)
        {
            Log.Info("+++ Do not show video panel");
        }
    }

    protected override void Update()
    {
        if (!videoDialog)
        {
            return;
        }

        videoDialog = false;
        if (rewardCenter != null)
        {
            panelMgr?.OpenSubPanel(rewardCenter);
        }
    }
}
