using Swish.Engine.Core;
using Swish.Engine.Events;
using Swish.Game.Core;

namespace Swish.Game.UI.SceneFlow;

/// <summary>
/// Moves the game between scenes (directly, or through the loading screen) and applies the design resolution:
/// a screen larger than the 640×960 design runs at a design-sized mode of its own proportions.
/// </summary>
public sealed class GameSceneManager : Component
{
    public const int DesignWidth = 640;
    public const int DesignHeight = 960;
    private const float DesignAspect = 0.6666667f;

    static GameSceneManager() => StaticState.OnReset(static () =>
    {
        share = null;
        scaleWidth = 0;
        scaleHeight = 0;
        ScreenHost = null;
        LastResolutionRequest = null;
    });

    public static GameSceneManager? share;

    /// <summary>The design-sized mode, 0 × 0 until a screen larger than the design has been seen.</summary>
    public static int scaleWidth;

    public static int scaleHeight;

    /// <summary>The scene the loading screen loads.</summary>
    public string nextScene = "";

    /// <summary>Whoever can change the screen mode (the desktop may provide one); null records the request only.</summary>
    public static IScreenResolution? ScreenHost { get; set; }

    /// <summary>The last screen mode asked for, if any.</summary>
    public static ResolutionRequest? LastResolutionRequest { get; private set; }

    public string NextScene
    {
        get => nextScene;
        set => nextScene = value;
    }

    /// <summary>
    /// Works out the design-sized mode once, then on every call asks for it with its width nudged by one pixel
    /// (odd down, even up), so that the mode really is applied again after a return from the background.
    /// </summary>
    public static void setDesignContentScale(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);

        if (scaleWidth == 0 && scaleHeight == 0)
        {
            var w = engine.Screen.Width;
            var h = engine.Screen.Height;
            var x = (float)w / h;
            int width;
            int height;
            if (x > DesignAspect)
            {
                width = (int)MathF.Floor(x * DesignHeight);
                height = DesignHeight;
            }
            else if (x < DesignAspect)
            {
                width = DesignWidth;
                height = (int)MathF.Floor(DesignWidth / x);
            }
            else
            {
                width = DesignWidth;
                height = DesignHeight;
            }

            if ((float)width / w < 1f)
            {
                scaleWidth = width;
                scaleHeight = height;
            }
        }

        if (scaleWidth > 0 && scaleHeight > 0)
        {
            scaleWidth += scaleWidth % 2 == 1 ? -1 : 1;
            var request = new ResolutionRequest(scaleWidth, scaleHeight, true);
            LastResolutionRequest = request;
            engine.Log.Info($"+++ setDesignContentScale {request.Width}x{request.Height}");
            ScreenHost?.SetResolution(request.Width, request.Height, request.FullScreen);
        }
    }

    /// <summary>Loads the scene through the loading screen.</summary>
    public void Loading(string sceneName)
    {
        nextScene = sceneName;
        Engine.Scenes.LoadScene(SceneNames.Loading);
    }

    public void GotoScene(string sceneName) => Engine.Scenes.LoadScene(sceneName);

    public void GotoLevelScene(int from, int to)
    {
        var context = GameManager.share;
        if (context != null)
        {
            context.fromLevel = from;
            context.toLevel = to;
        }

        Engine.Scenes.LoadScene(SceneNames.Menu);
    }

    public void GotoMainMenuScene(MenuType type)
    {
        if (MainMenuManager.share != null)
        {
            MainMenuManager.share.currentMenu = type;
        }

        GotoLevelScene(-1, -1);
    }

    public void GotoStartScene() => Engine.Scenes.LoadScene(SceneNames.Start);

    public void GotoClassicModel()
    {
    }

    public void GotoSingleModel()
    {
    }

    public void GotoChampionshipsModel()
    {
    }

    protected override void Awake() => share = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            setDesignContentScale(Engine);
        }
    }
}
