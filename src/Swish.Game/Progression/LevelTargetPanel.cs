using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Progression.Journey;

namespace Swish.Game.Progression;

/// <summary>The journey level's target during the match: its name, what to do and how far the player has got.</summary>
public sealed class LevelTargetPanel : Component
{
    public Text? levelNameText;
    public Text? levelTargetDesText;
    public Text? levelTargetText;

    internal LevelProfile? _pf;

    public LevelProfile? Level => _pf;

    public void InitWithLevel(LevelProfile? level)
    {
        _pf = level;
        if (level == null)
        {
            return;
        }

        if (levelNameText != null)
        {
            levelNameText.Say(new Phrase("Level.Stage", level.id));
        }

        if (levelTargetDesText != null)
        {
            levelTargetDesText.Say(level.Desc());
        }

        RefreshTarget(0);
    }

    /// <summary>The value reached so far against the target, e.g. "12/30" with the 12 in yellow.</summary>
    public void RefreshTarget(int t)
    {
        if (levelTargetText == null || _pf == null)
        {
            return;
        }

        levelTargetText.Value = "<color=#fadd07>" + t.ToString(CultureInfo.InvariantCulture) + "</color>/"
            + _pf.target.ToString(CultureInfo.InvariantCulture);
    }
}
