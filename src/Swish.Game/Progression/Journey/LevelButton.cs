/*
 * Shows one stop of the journey map and reports presses on it. SetLevel gives the button its
 * number, derives its status from the current journey level and enters it in the panel's lookup,
 * while SetStatus turns a status into sprite, tint, and number or lock icon. A press runs from the
 * Button through Click to the stored listener, which receives the level number.
 */
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;

namespace Swish.Game.Progression.Journey;

/// <summary>One numbered level on the map: completed, current or locked (no number, no press).</summary>
public sealed class LevelButton : Component
{
    public int level;
    public Text? _levelText;
    public Sprite? _openSprite;
    public Sprite? _passSprite;
    public Sprite? _lockSprite;

    /// <summary>Shown instead of the number while locked.</summary>
    public GameObject? _lockIcon;

    internal Button? _button;

    private static readonly Color LockedTint = new(0.42f, 0.47f, 0.6f);
    internal Action<int>? _clickListener;

    public LevelStatus Status { get; private set; } = LevelStatus.LOCK;

    public Button? Button => _button;

    /// <summary>A level's state follows the current journey level alone.</summary>
    public static LevelStatus StatusOf(int l, int current) =>
        l < current ? LevelStatus.PASSED : l == current ? LevelStatus.UNLOCK : LevelStatus.LOCK;

    public void SetLevel(int l, JourneyPanel? journey)
    {
        level = l;
        _levelText?.Value = l.ToString(CultureInfo.InvariantCulture);
        // Worked out once per call: with current level 5, button 4 is PASSED, 5 is UNLOCK and 6 is
        // LOCK.
        SetStatus(StatusOf(l, GlobalData.share?.GetCurrentJourneyLevel() ?? 1));
        journey?.AddLevelButton(l, this);
    }

    public void SetStatus(LevelStatus status)
    {
        Status = status;
        var image = GetComponent<Image>();
        if (image != null)
        {
            // A status whose sprite is unassigned keeps the picture already shown.
            image.Sprite = status switch
            {
                LevelStatus.PASSED => _passSprite,
                LevelStatus.UNLOCK => _openSprite,
                _ => _lockSprite,
            } ?? image.Sprite;
            image.Color = status == LevelStatus.LOCK ? LockedTint : Color.White;
        }

        // The button is looked up in Awake, so a status set earlier leaves Interactable untouched.
        _button?.Interactable = status != LevelStatus.LOCK;
        _levelText?.GameObject.SetActive(status != LevelStatus.LOCK);
        _lockIcon?.SetActive(status == LevelStatus.LOCK);
    }

    /// <summary>
    /// Replaces any earlier callback instead of adding to it.
    /// </summary>
    public void AddClickListener(Action<int> callback) => _clickListener = callback;

    public void Click() => _clickListener?.Invoke(level);

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Click);
    }
}
