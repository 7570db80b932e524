using Swish.Engine.Core;
using Swish.Engine.Input;
using Swish.Game.Core;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Highlights;

/// <summary>
/// The highlight scene: plays the shot the stats page chose on its court, then goes back to the highlights page
/// (at the end, on Skip, or at once when there is nothing to play).
/// </summary>
public sealed class HighlightSceneCore : Component
{
    public HighlightPlayer? player;

    private bool _leaving;

    protected override void Start()
    {
        var library = HighlightLibrary.Of(Engine);
        var highlight = library.ToWatch;
        library.ToWatch = null;
        if (highlight == null || player == null)
        {
            Log.Info("+++ Highlight scene with nothing to play: back to the menus");
            Leave();
            return;
        }

        player.Play(highlight, Leave);
    }

    protected override void Update()
    {
        // The overlay's keys skip while it plays; this is only for a scene left with nothing on.
        if (!_leaving && player is { IsPlaying: false } && Input.GetKeyDown(Key.Back))
        {
            Leave();
        }
    }

    private void Leave()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        if (GameSceneManager.share is { } scenes)
        {
            scenes.GotoMainMenuScene(MenuType.Highlights);
        }
        else
        {
            Engine.Scenes.LoadScene(SceneNames.Menu);
        }
    }
}
