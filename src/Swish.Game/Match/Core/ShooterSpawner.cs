using Swish.Engine.Core;
using Swish.Game.Shooting;

namespace Swish.Game.Match.Core;

/// <summary>Makes a match's shooter from its template, stands it at the hoop and hands it to its score sheet.</summary>
public static class ShooterSpawner
{
    /// <summary>The shooter made for sheet, or null (with a log line saying what to fix) when the template is unusable.</summary>
    public static ShootBase? Spawn(GameEngine engine, string templatePath, GamePlayer sheet)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(sheet);
        var template = engine.Templates.Load(templatePath);
        if (template == null)
        {
            engine.Log.Error($"No shooter at '{templatePath}': register the shooter template before the match scene loads; the match cannot be played.");
            return null;
        }

        var go = engine.Instantiate(template);
        var shooter = go.GetComponent<ShootBase>() ?? go.GetComponentInChildren<ShootBase>();
        if (shooter == null)
        {
            engine.Log.Error($"The template at '{templatePath}' has no ShootBase on it; the match cannot be played.");
            return null;
        }

        var hoop = HoopCore.share;
        if (hoop != null)
        {
            go.Transform.Position = hoop.PlayerPosition;
        }
        else
        {
            engine.Log.Warning("There is no hoop in the match scene: the shooter stands at the origin.");
        }

        sheet.shootor = shooter;
        sheet.InitBall();
        return shooter;
    }
}
