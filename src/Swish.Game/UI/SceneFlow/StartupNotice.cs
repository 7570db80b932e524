using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Dialogs;

namespace Swish.Game.UI.SceneFlow;

/// <summary>Shows the run's start-up notice (e.g. saved data that was set aside) over the title, the first time only.</summary>
public sealed class StartupNotice : Component
{
    public string Text { get; set; } = "";

    /// <summary>Adds the notice to the scene being built when the options carry one, and consumes it.</summary>
    public static void ShowOnce(GameEngine engine, GameSceneOptions options)
    {
        if (string.IsNullOrEmpty(options.StartupNotice))
        {
            return;
        }

        new GameObject(engine, nameof(StartupNotice)).AddComponent(new StartupNotice { Text = options.StartupNotice });
        options.StartupNotice = null;
    }

    protected override void Start()
    {
        var canvas = Engine.FindObjectOfType<Canvas>();
        if (canvas != null)
        {
            DialogTemplates.ShowNotice(Engine, canvas.Transform, new Phrase(Text));
        }

        Engine.Destroy(GameObject);
    }
}
