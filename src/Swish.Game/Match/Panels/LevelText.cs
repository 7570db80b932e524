using System.Globalization;
using Swish.Game.Progression;

namespace Swish.Game.Match.Panels;

/// <summary>
/// The sentence that tells a journey level's goal on the mission panels. Levels do not describe their targets
/// yet, so for now it names the level; once they do, this returns the level's own description.
/// </summary>
public static class LevelText
{
    public static string Describe(LevelProfile level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return "Level " + level.id.ToString(CultureInfo.InvariantCulture);
    }
}
