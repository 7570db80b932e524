using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Audio.Clips;
using Swish.Game.Platform;
using Swish.Game.Progression;
using Swish.Game.UI;

namespace Swish.Game.Scenes.Match;

/// <summary>
/// For a run that starts straight in a match scene (the desktop's --scene, tests): the game-wide object the boot
/// scene would have made — data store, play context, platform facade and the two sound controllers — kept across
/// loads, and the ball catalogue. Does nothing when the game-wide object is already there.
/// </summary>
public static class StandaloneGlobals
{
    public const string Name = "GlobalData";

    public static GameObject Ensure(GameEngine engine, GameClipSet? clips = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var existing = GlobalData.share;
        if (existing != null && !existing.IsDestroyed && existing.GameObject.IsPersistent)
        {
            BallCatalogue.Ensure(engine);
            return existing.GameObject;
        }

        GameObject go;
        using (engine.BeginBuild())
        {
            go = new GameObject(engine, Name);
            go.AddComponent<GlobalData>();
            go.AddComponent<GameManager>();
            go.AddComponent<GameSDKManager>();
            AudioSetup.AddTo(go, clips);
        }

        engine.DontDestroyOnLoad(go);
        BallCatalogue.Ensure(engine);
        return go;
    }
}
