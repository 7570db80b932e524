using System.Globalization;
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Storage;
using Swish.Engine.UI;
using Swish.Game.Stats;
using Swish.Game.UI.Style;

namespace Swish.Game.UI.SceneFlow;

/// <summary>
/// Watches the writes to the save file for the player. When the preferences or the shot chart cannot be written,
/// it says so once, in one line over whatever is on screen, with the reason, since when progress is kept in memory
/// and when it will be written ("The save could not be written: the disk is full. Progress since 10:42 …"); it
/// tries the writes held in memory again every <see cref="RetrySeconds"/> seconds, and says nothing more until they
/// are written and a new trouble comes. It never blocks: each try is one short write.
/// </summary>
public sealed class SaveWatch : IEngineSystem
{
    public const float RetrySeconds = 3f;

    /// <summary>How long the line stays on screen.</summary>
    public const float ShownSeconds = 9f;

    public const string BannerName = "SaveNotice";

    private readonly GameEngine _engine;
    private float _retryAt;
    private SaveTroubleKind? _said;
    private GameObject? _banner;
    private float _hideAt;

    private SaveWatch(GameEngine engine) => _engine = engine;

    /// <summary>The trouble the player was told of, until the writes succeed again.</summary>
    public SaveTroubleKind? Said => _said;

    /// <summary>The line on screen now, or null.</summary>
    public Text? Line { get; private set; }

    public static SaveWatch Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetOrAddSystem(static e => new SaveWatch(e));
    }

    public void OnFrame()
    {
        var now = _engine.Time.UnscaledTime;
        var store = _engine.Preferences as RetryingPreferenceStore;
        if (store?.Trouble != null && now >= _retryAt)
        {
            _retryAt = now + RetrySeconds;
            if (store.Retry())
            {
                _engine.Log.Info("+++ The save is written again: what was kept in memory is saved.");
            }
        }

        var trouble = store?.Trouble ?? ShotChart.Of(_engine).Trouble;
        if (trouble == null)
        {
            _said = null;
        }
        else if (_said == null)
        {
            _said = trouble.Kind;
            _engine.Log.Warning($"The save could not be written ({trouble.Reason}); what changed since {Clock(trouble.Since)} is kept in memory and tried again every {RetrySeconds} s.");
            Show(trouble);
        }

        if (_banner != null && (now >= _hideAt || _banner.IsDestroyed))
        {
            if (!_banner.IsDestroyed)
            {
                _engine.Destroy(_banner);
            }

            _banner = null;
            Line = null;
        }
    }

    private void Show(SaveTrouble trouble)
    {
        var key = trouble.Kind.ToString();
        var phrase = new Phrase("Save.WriteFailed", TextArg.Key("Save.Reason." + key), TextArg.Plain(Clock(trouble.Since)),
            TextArg.Key("Save.WhenFixed." + key));
        var canvas = UiKit.CreateCanvas(_engine, BannerName, sortOrder: 1000);
        var box = UiKit.Image(canvas.RectTransform, "Box", null, UiKit.BackdropColor with { A = 0.9f },
            new Vector2(UiKit.DesignWidth - 2f * UiKit.Margin, 132f)).At(UiKit.Top, 0f, -190f);
        var line = UiKit.Label(box.RectTransform, "Line", phrase, TextStyle.Caption,
            new Vector2(UiKit.DesignWidth - 4f * UiKit.Margin, 120f));
        line.Wrap = true;
        _banner = canvas.GameObject;
        _hideAt = _engine.Time.UnscaledTime + ShownSeconds;
        Line = line;
    }

    private static string Clock(DateTime when) => when.ToString("HH:mm", CultureInfo.InvariantCulture);
}
