using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Data;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.Progression.Journey;
using Swish.Game.Progression.Shop;
using Swish.Game.Scenes.Shop;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;
using Task = Swish.Game.Progression.Task;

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
            go.AddComponent<EnergyAssistant>();
            go.AddComponent(new CoinsAnimate { mCoinTemplate = FlyingCoinTemplate.Create(engine) });
            AudioSetup.AddTo(go, options?.Clips);
            if (Ball.all.Count == 0)
            {
                var balls = new GameObject(engine, "Balls");
                balls.Transform.SetParent(go.Transform, false);
                Ball.AddEntries(balls.Transform, BallTable.Create());
            }

            AddCatalogue(engine, go, "Levels", Level.all.Count, t => Level.AddEntries(t, LevelTable.Create()));
            AddCatalogue(engine, go, "Energy Offers", Energy.all.Count, t => Energy.AddEntries(t, EnergyTable.Create()));
            AddCatalogue(engine, go, "Money Packs", Purchase.all.Count, t => Purchase.AddEntries(t, PackTable.Create()));

            go.AddComponent<TaskManager>();

            // The match tables are read by the match scenes; a bad edit stops the start here, with its reason.
            SingleModeTable.Authored.Validate();
            VersusTable.Authored.Validate();
            var rewards = RewardTable.Create();
            go.AddComponent(new RewardCore
            {
                coinVideoMaxTimes = rewards.CoinDailyLimit,
                cashVideoMaxTimes = rewards.CashDailyLimit,
                energyVideoMaxTimes = rewards.EnergyDailyLimit,
            });
            AddCatalogue(engine, go, "Tasks", Task.all.Count, t => Task.AddEntries(t, TaskTable.Create()));
            return go;
        }
    }

    private static void AddCatalogue(GameEngine engine, GameObject global, string name, int count, Action<Transform> fill)
    {
        if (count > 0)
        {
            return;
        }

        var root = new GameObject(engine, name);
        root.Transform.SetParent(global.Transform, false);
        fill(root.Transform);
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
