using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Effects;
using Swish.Engine.Events;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.Tweening;
using Swish.Game.Core;

namespace Swish.Game.Shooting;

/// <summary>
/// The hoop: marks where shooters stand, plays the goal and board-hit effects, and shows hoop bonuses. A bonus is
/// drawn from a five-entry table in percent (+2, +4, +6 points, one ball, five seconds), shown as a picture on the
/// board with a tinted edge, and stays until a controller hides it.
/// </summary>
public sealed class HoopCore : Component
{
    public const int BonusKinds = 5;

    /// <summary>Seconds the picture and the edge take to fade in.</summary>
    public const float FadeSeconds = 0.2f;

    static HoopCore() => StaticState.OnReset(static () => share = null);

    public static HoopCore? share;

    /// <summary>True when a bonus is put on show, false when it is hidden.</summary>
    public static readonly GameEvent<bool> EventBonusShow = new();

    internal HoopBonusType _bonusType;
    internal int _value;
    internal bool _isShowing;
    internal int _scorePercent;
    internal int _ballPercent;
    internal int _timePercent;
    internal int[] _probs = new int[BonusKinds];

    /// <summary>The edge highlight's material (a quad round the board).</summary>
    internal Material? _hoopEdge;
    internal Color[] _edgeColors = [];

    /// <summary>The bonus picture's material (a quad on the board).</summary>
    internal Material? _bonusImage;
    internal Texture?[] _bonusSprites = new Texture?[BonusKinds];
    internal Transform? _playerTargetPos;
    internal ParticleEmitter?[] _goalEffects = new ParticleEmitter?[3];
    private (ColorTargetTween Tween, IColorTarget Target)? _bonusFade;
    private (ColorTargetTween Tween, IColorTarget Target)? _edgeFade;
    internal ParticleEmitter? _hitEffect;

    public HoopBonusType BonusType => _bonusType;

    public int BonusValue => _value;

    public bool IsBonusShow => _isShowing;

    /// <summary>Where the shooters stand: the origin of the shooter frame.</summary>
    public Vector3 PlayerPosition => _playerTargetPos?.Position ?? Transform.Position;

    /// <summary>The table in use (a copy).</summary>
    public int[] GetPercent() => (int[])_probs.Clone();

    /// <summary>Score, ball and time shares in percent; the score share is split evenly over +2, +4 and +6.</summary>
    public void SetPercent(int p1, int p2, int p3)
    {
        _scorePercent = p1;
        _ballPercent = p2;
        _timePercent = p3;
        _probs = [p1 / 3, p1 / 3, p1 / 3, p2, p3];
    }

    /// <summary>Installs a whole five-entry table; a missing or misshapen one leaves the table as it is (said once).</summary>
    public void SetPercent(int[]? probs)
    {
        if (probs == null || probs.Length != BonusKinds)
        {
            Log.WarningOnce($"A hoop bonus table has {BonusKinds} entries (+2, +4, +6, ball, time), got {probs?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}; the table in use stays.");
            return;
        }

        _probs = (int[])probs.Clone();
    }

    /// <summary>Draws a bonus (a whole number from 1 to 100 against the table) and fades it in; nothing if one shows.</summary>
    public void ShowBonus() => Show(null);

    /// <summary>
    /// The table entry a draw picks: entry i covers (total before i, total before i + its share]. A draw above
    /// the table's total (a score share that is not a multiple of 3 leaves a point or two over) goes to the last
    /// entry with a share, so a bonus that was announced always appears; -1 only for an empty table.
    /// </summary>
    public int PickEntry(int draw)
    {
        var total = 0;
        var last = -1;
        for (var i = 0; i < _probs.Length; i++)
        {
            var share = _probs[i];
            if (share <= 0)
            {
                continue;
            }

            if (draw > total && draw <= total + share)
            {
                return i;
            }

            total += share;
            last = i;
        }

        return last;
    }

    /// <summary>Hides the bonus at once: transparent edge and picture (colours kept), type NONE, value 0.</summary>
    public void HideBonus()
    {
        _isShowing = false;
        EventBonusShow.Invoke(false);
        if (_hoopEdge != null)
        {
            Tweens.KillTweensOf(Engine, _hoopEdge);
            _hoopEdge.Color = _hoopEdge.Color.WithAlpha(0f);
        }

        if (_bonusImage != null)
        {
            Tweens.KillTweensOf(Engine, _bonusImage);
            _bonusImage.Color = _bonusImage.Color.WithAlpha(0f);
        }

        _bonusType = HoopBonusType.NONE;
        _value = 0;
    }

    public void PlayGoalEffect(int index)
    {
        if (index >= 0 && index < _goalEffects.Length)
        {
            _goalEffects[index]?.Play();
        }
    }

    /// <summary>The board-hit effect, only while a bonus shows (the ball is collecting it).</summary>
    public void PlayHitEffect()
    {
        if (_isShowing)
        {
            _hitEffect?.Play();
        }
    }

    /// <summary>Shows the bonus a given draw (1 to 100) picks instead of a random one (tests).</summary>
    internal void ShowBonus(int draw) => Show(draw);

    protected override void Awake() => share = this;

    protected override void Start() => HideBonus();

    private void Show(int? forcedDraw)
    {
        if (_isShowing)
        {
            return;
        }

        _isShowing = true;
        EventBonusShow.Invoke(true);
        var entry = PickEntry(forcedDraw ?? Random.Range(1, 101));
        if (entry < 0)
        {
            Log.Warning("+++ Hoop bonus table is empty: no bonus to show");
            HideBonus();
            return;
        }

        (_bonusType, _value) = entry switch
        {
            0 => (HoopBonusType.SCORE, 2),
            1 => (HoopBonusType.SCORE, 4),
            2 => (HoopBonusType.SCORE, 6),
            3 => (HoopBonusType.BALL, 1),
            _ => (HoopBonusType.TIME, 5),
        };

        if (_bonusImage != null)
        {
            Tweens.KillTweensOf(Engine, _bonusImage);
            _bonusImage.Texture = _bonusSprites[entry];
            _bonusImage.Color = _bonusImage.Color.WithAlpha(0f);
            _bonusFade = FadeIn(_bonusFade, _bonusImage);
        }

        if (_hoopEdge != null)
        {
            Tweens.KillTweensOf(Engine, _hoopEdge);
            _hoopEdge.Color = EdgeColor(entry).WithAlpha(0f);
            _edgeFade = FadeIn(_edgeFade, _hoopEdge);
        }
    }

    /// <summary>The fade-in of the edge or the picture, made at the first bonus and played again for every later one.</summary>
    private (ColorTargetTween Tween, IColorTarget Target) FadeIn((ColorTargetTween Tween, IColorTarget Target)? fade, IColorTarget target)
    {
        if (fade is not { } made || made.Target != target)
        {
            return (target.FadeTo(Engine, 1f, FadeSeconds), target);
        }

        made.Tween.Restart();
        return made;
    }

    private Color EdgeColor(int entry)
    {
        // +2 and time share the first tint, +4 and ball the second, +6 the third.
        var index = entry switch
        {
            1 or 3 => 1,
            2 => 2,
            _ => 0,
        };
        return index < _edgeColors.Length ? _edgeColors[index] : Color.White;
    }
}
