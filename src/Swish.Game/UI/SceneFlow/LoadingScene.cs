using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Audio;
using Swish.Game.Localization;
using Swish.Game.Platform;

namespace Swish.Game.UI.SceneFlow;

/// <summary>
/// The loading screen: loads the next scene in the background with its activation held, shows a percentage
/// that climbs at most one point a frame towards the load's progress, and lets the new scene in at 100%.
/// </summary>
public sealed class LoadingScene : Component
{
    public const string PercentKey = "Loading.Percent";

    public Text? processText;
    public SceneLoadOperation? async;
    public int nowprocess;
    public bool isOver;

    /// <summary>Filled up to the shown percentage (optional).</summary>
    public Image? progressBar;

    public string PercentText(int percent) => GameTexts.Of(Engine).Count(PercentKey, Math.Clamp(percent, 0, 100));

    /// <summary>Called by the scene setup when its own animation is over: let the scene in as soon as it is ready.</summary>
    public void LoadingOver()
    {
        isOver = true;
        StartRoutine(AllowAndWait());
    }

    public IEnumerator StartLoading()
    {
        var op = Load();
        if (op == null)
        {
            yield break;
        }

        op.AllowSceneActivation = false;
        var shown = 0;
        while (op.Progress < 0.9f)
        {
            // The cast truncates, so a progress of 0.458 gives a target of 45, and the inner loop
            // spends one frame on each point up to it.
            var target = (int)(op.Progress * 100f);
            while (shown < target)
            {
                shown++;
                Show(shown);
                yield return null;
            }

            yield return null;
        }

        while (shown < 100)
        {
            shown++;
            Show(shown);
            yield return null;
        }

        op.AllowSceneActivation = true;
        yield return op;
    }

    protected override void Start()
    {
        GameSDKManager.share?.ShowBanner(false);
        GameBMGController.share?.PlayInGame();
        nowprocess = 0;
        Show(0);
        StartRoutine(loadScene());
    }

    protected override void Update()
    {
        var op = async;
        if (op == null)
        {
            return;
        }

        // A progress of 0.9 already counts as loaded and lifts the target to 100; below that, 0.45
        // gives 45.
        var target = op.Progress >= 0.9f ? 100 : (int)(op.Progress * 100f);
        if (nowprocess < target)
        {
            nowprocess++;
        }

        Show(nowprocess);
        // Once isOver is set, releasing the scene is left to AllowAndWait.
        if (nowprocess == 100 && !isOver)
        {
            op.AllowSceneActivation = true;
        }
    }

    private IEnumerator loadScene()
    {
        async = Load();
        if (async == null)
        {
            yield break;
        }

        // Held before the first yield, so the scene waits for Update or AllowAndWait to release
        // it.
        async.AllowSceneActivation = false;
        yield return async;
    }

    private IEnumerator AllowAndWait()
    {
        if (async == null)
        {
            yield break;
        }

        async.AllowSceneActivation = true;
        yield return async;
    }

    /// <summary>
    /// Returns null after logging an error when the name is null, empty or unregistered; callers
    /// then end their routine, and the screen stays up.
    /// </summary>
    private SceneLoadOperation? Load()
    {
        var next = GameSceneManager.share?.NextScene;
        if (string.IsNullOrEmpty(next) || !Engine.Scenes.IsRegistered(next))
        {
            Log.Error($"+++ LoadingScene: there is no scene '{next}' to load; set GameSceneManager.NextScene (Loading does) to a registered scene.");
            return null;
        }

        return Engine.Scenes.LoadSceneAsync(next);
    }

    private void Show(int percent)
    {
        if (processText != null)
        {
            processText.Value = PercentText(percent);
        }

        if (progressBar != null)
        {
            progressBar.FillAmount = percent / 100f;
        }
    }
}
