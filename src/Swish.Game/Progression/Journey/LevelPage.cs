using Swish.Engine.Core;

namespace Swish.Game.Progression.Journey;

/// <summary>One page of the journey map: up to 29 level buttons, levels (id − 1) × 29 + 1 onwards.</summary>
public sealed class LevelPage : Component
{
    public const int ButtonsPerPage = 29;

    public LevelButton[] _buttons = [];
    public int _pageId;

    /// <summary>Shows the first levelCount buttons as this page's levels and wires them to the map.</summary>
    public void Init(int id, int levelCount, JourneyPanel? journey)
    {
        _pageId = id;
        var count = Math.Clamp(levelCount, 0, _buttons.Length);
        for (var k = 0; k < count; k++)
        {
            var button = _buttons[k];
            button.GameObject.SetActive(true);
            button.SetLevel(k + (id - 1) * ButtonsPerPage + 1, journey);
            if (journey != null)
            {
                button.AddClickListener(journey.LevelClickCallback);
            }
        }
    }

    protected override void Awake()
    {
        foreach (var button in _buttons)
        {
            button.GameObject.SetActive(false);
        }
    }
}
