using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.UI.SceneFlow;

/// <summary>The start panel of a single-player match: shows the clock, the ball count or the target the mode plays on, and the player's name.</summary>
public sealed class SingleMainMenu : Component
{
    public GameObject? timePanel;
    public GameObject? ballPanel;
    public GameObject? targetPanel;
    public Text? playerName;

    /// <summary>The HUD's parts no controller writes to, for whoever checks the HUD's layout.</summary>
    public Swish.Engine.UI.Controls.Button? pauseButton;
    public Text? scoreCaption;
    public GameObject? threePointPanel;

    protected override void Start()
    {
        var type = GameManager.share?.singleModeType ?? SingleType.NONE;
        switch (type)
        {
            case SingleType.TIME_ATTACK:
            case SingleType.THREE_POINT:
                timePanel?.SetActive(true);
                break;
            case SingleType.CHALLENGE:
                targetPanel?.SetActive(true);
                timePanel?.SetActive(true);
                break;
            default:
                ballPanel?.SetActive(true);
                break;
        }

        var player = GlobalData.share?.Player;
        if (playerName != null && player != null)
        {
            playerName.Say(player.ShownName);
        }
    }
}
