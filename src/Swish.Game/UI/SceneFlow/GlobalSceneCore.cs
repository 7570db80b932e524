using System.Collections;
using Swish.Engine.Core;
using Swish.Engine.Routines;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The one-frame bootstrap: keeps the game-wide object for good, then goes on to the title screen.</summary>
public sealed class GlobalSceneCore : Component
{
    /// <summary>The game-wide object (data store, play context, scene and menu managers, sound, platform).</summary>
    public GameObject? globalData;

    protected override void Awake() => GameSceneManager.setDesignContentScale(Engine);

    protected override void Start()
    {
        if (globalData != null)
        {
            Engine.DontDestroyOnLoad(globalData);
        }

        StartRoutine(GotoStart());
    }

    private IEnumerator GotoStart()
    {
        yield return new WaitForSeconds(Time.DeltaTime);
        GameSceneManager.share?.GotoStartScene();
    }
}
