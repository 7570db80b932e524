using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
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

    /// <summary>A mode picked here serves no journey level and no task, whatever was played before.</summary>
    public void GotoScene(SingleType type) => GameSceneManager.share?.Loading(MatchStarter.Mode(GameManager.share, type));

    /// <summary>The free-aim practice: no mode, no record, straight in through the loading screen.</summary>
    public void GotoFreeAim() => GameSceneManager.share?.Loading(MatchStarter.FreeAim());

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
