using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The single-player page: the best score of each mode, and a way into each mode's match scene.</summary>
public sealed class SinglePlayerPage : Component
{
    public const int ModeCount = 6;

    /// <summary>One text per mode, indexed by <see cref="SingleType"/> 0 … 5.</summary>
    public Text?[] records = new Text?[ModeCount];

    /// <summary>The free-aim practice's Play.</summary>
    public Swish.Engine.UI.Controls.Button? freeAimPlay;

    /// <summary>The match scene number of a mode: the Challenge plays in 1, Free Throw and Three Point share 5.</summary>
    public static int SceneIdFor(SingleType type) => Math.Clamp((int)type, 0, 4) + 1;

    public void GotoScene(SingleType type)
    {
        var context = GameManager.share;
        if (context != null)
        {
            // A mode picked here serves no journey level and no task, whatever was played before.
            context.currentTask = null;
            TaskManager.share?.SetCurrentTask(null);
            context.currentLevel = null;
            context.singleTargetType = SingleTargetType.None;
            context.playMode = ControllerMode.Single;
            context.singleModeType = type;
            context.sceneID = SceneIdFor(type);
        }

        GameSceneManager.share?.Loading(SceneNames.Match(SceneIdFor(type)));
    }

    /// <summary>The free-aim practice: no mode, no record, straight in through the loading screen.</summary>
    public void GotoFreeAim() => GameSceneManager.share?.Loading(SceneNames.FreeAim);

    /// <summary>Play buttons bound by mode number.</summary>
    public void GotoScene(int type) => GotoScene((SingleType)type);

    protected override void OnEnable()
    {
        var data = GlobalData.share;
        if (data == null)
        {
            return;
        }

        for (var t = 0; t < ModeCount && t < records.Length; t++)
        {
            var text = records[t];
            if (text != null)
            {
                text.Value = data.GetSingleRecord((SingleType)t).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
