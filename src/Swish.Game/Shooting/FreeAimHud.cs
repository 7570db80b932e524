using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Tweening;
using Swish.Engine.UI;
using Swish.Engine.Mathematics;
using Swish.Game.Core;
using Swish.Game.Localization;

namespace Swish.Game.Shooting;

/// <summary>
/// The free-aim HUD's live part: the session's made of thrown and best streak, and for each decided throw a word
/// over the court saying how it ended (a clean goal, a goal, off the board, or a miss).
/// </summary>
public sealed class FreeAimHud : Component
{
    // Catalogue keys of the word for each ending.
    public const string CleanText = "FreeAim.Swish";
    public const string GoalText = "FreeAim.Goal";
    public const string BoardText = "FreeAim.Board";
    public const string MissText = "FreeAim.Miss";
    public const string TallyText = "FreeAim.Tally";

    /// <summary>Seconds the word stays over the court.</summary>
    public const float BannerSeconds = 1.4f;

    public ShootCore? shooter;
    public Text? made;
    public Text? best;
    public Text? banner;
    public Color goalColor = Color.White;
    public Color missColor = Color.White;

    private int _shown = -1;
    private string _word = "";
    private int _thrown = -1;
    private float _bannerLeft;

    /// <summary>The catalogue key of the word over the court now ("" when it is hidden).</summary>
    public string BannerShown => banner is { GameObject.ActiveSelf: true } ? _word : "";

    protected override void Start() => banner?.GameObject.SetActive(false);

    protected override void Update()
    {
        var core = shooter;
        if (core == null)
        {
            return;
        }

        var session = core.Session;
        if (session.Thrown != _thrown || core.Results != _shown)
        {
            _thrown = session.Thrown;
            made?.Say(new Phrase(TallyText, session.Made, session.Thrown));
            best?.SayPlain(GameTexts.Of(Engine).Number(session.BestStreak));
        }

        if (core.Results != _shown)
        {
            var first = _shown < 0;
            _shown = core.Results;
            if (!first || core.Results > 0)
            {
                Show(core.LastResult);
            }
        }

        if (_bannerLeft > 0f)
        {
            _bannerLeft -= Time.UnscaledDeltaTime;
            if (_bannerLeft <= 0f)
            {
                banner?.GameObject.SetActive(false);
            }
        }
    }

    private void Show(FreeAimResult result)
    {
        if (banner == null)
        {
            return;
        }

        _word = !result.Made ? MissText : result.Type switch
        {
            GoalType.CLEAR => CleanText,
            GoalType.HOOP => BoardText,
            _ => GoalText,
        };
        banner.Say(new Phrase(_word));
        banner.Color = result.Made ? goalColor : missColor;
        banner.GameObject.SetActive(true);
        var t = banner.Transform;
        Tweens.KillTweensOf(Engine, t);
        t.LocalScale = new Vector3(1.5f);
        t.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        _bannerLeft = BannerSeconds;
    }
}
