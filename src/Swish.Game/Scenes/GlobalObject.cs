using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Data;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Task = Swish.Game.Progression.Task;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Scenes;

/// <summary>
/// The game-wide object that lives from the boot scene to the end: data store, play context, scene and menu
/// managers, the platform facade, the two sound controllers, the ball and task catalogues, the task holder and
/// the reward counters.
/// </summary>
public static class GlobalObject
{
    public const string Name = "GlobalData";

    /// <summary>Makes the object (not yet kept across loads: the boot scene does that on its first frame).</summary>
    public static GameObject Create(GameEngine engine, GameSceneOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        using (engine.BeginBuild())
        {
            var go = new GameObject(engine, Name);
            go.AddComponent<GlobalData>();
            go.AddComponent<GameManager>();
            go.AddComponent<GameSceneManager>();
            go.AddComponent<MainMenuManager>();
            go.AddComponent<GameSDKManager>();
            AudioSetup.AddTo(go, options?.Clips);
            if (Ball.all.Count == 0)
            {
                var balls = new GameObject(engine, "Balls");
                balls.Transform.SetParent(go.Transform, false);
                Ball.AddEntries(balls.Transform, BallTable.Create());
            }

            go.AddComponent<TaskManager>();
            var rewards = RewardTable.Create();
            go.AddComponent(new RewardCore { coinVideoMaxTimes = rewards.CoinDailyLimit, cashVideoMaxTimes = rewards.CashDailyLimit });
            if (Task.all.Count == 0)
            {
                var tasks = new GameObject(engine, "Tasks");
                tasks.Transform.SetParent(go.Transform, false);
                Task.AddEntries(tasks.Transform, TaskTable.Create());
            }

            return go;
        }
    }

    /// <summary>The kept game-wide object, if the game has booted.</summary>
    public static GameObject? Find()
    {
        var data = GlobalData.share;
        return data != null && !data.IsDestroyed && data.GameObject.IsPersistent ? data.GameObject : null;
    }

    /// <summary>
    /// For a run that starts past the boot scene (the desktop's --scene, tests): makes the game-wide object and keeps it
    /// at once. Does nothing when it exists.
    /// </summary>
    public static GameObject Ensure(GameEngine engine, GameSceneOptions? options = null)
    {
        var existing = Find();
        if (existing != null)
        {
            return existing;
        }

        var go = Create(engine, options);
        engine.DontDestroyOnLoad(go);
        return go;
    }
}
