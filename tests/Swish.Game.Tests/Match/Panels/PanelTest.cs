/*
 * Sets up the shared stage for the panel tests and offers helpers to open panels and fill the
 * purse. The order matters: the canvas and the panel manager have to exist before the builder
 * runs, and the built pause panel is needed before pausing can be wired to it. One frame then
 * runs, so a derived test starts with the controller already initialised.
 */
using Swish.Engine.Core;
using Swish.Engine.UI;
using Swish.Game.Scenes.MatchPanels;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.Panels;
using Swish.Game.UI.Style;

namespace Swish.Game.Tests.Match.Panels;

/// <summary>
/// The single-player panels under a canvas in a real match scene, with a recording controller in place of the
/// single-player one. Past the controller's first frame.
/// </summary>
public abstract class PanelTest : GameSceneTest
{
    public const string CanvasName = "Match Canvas";

    protected PanelTest()
    {
        StartAt("S1");
        var canvas = UiKit.CreateCanvas(Engine, CanvasName, 5);
        canvas.GameObject.Tag = "Canvas";
        CanvasRect = canvas.RectTransform;
        Manager = new GameObject(Engine, "MenuManager").AddComponent(new PanelManager());
        Controller = new GameObject(Engine, "SingleController").AddComponent(new FakeSingleMatch());
        Panels = SingleMatchPanelsBuilder.Build(Engine, CanvasRect, Manager);
        // Wires pausing by hand, so that opening the pause panel really stops time and pausing
        // from the controller has a panel to show.
        Controller.Pausing.StopsTime = true;
        Controller.Pausing.Menus = Manager;
        Controller.Pausing.Panel = Panels.Pause.GameObject;
        Step();
    }

    internal FakeSingleMatch Controller { get; }
    protected PanelManager Manager { get; }
    protected RectTransform CanvasRect { get; }
    protected SingleMatchPanels Panels { get; }


    /// <summary>
    /// Settles after opening, so a test meets the panel once its entry has finished. Call the
    /// manager directly to look at a panel during its entry.
    /// </summary>
    protected void OpenSub(Component panel)
    {
        Manager.OpenSubPanel(panel.GameObject);
        Settle();
    }

    protected void OpenMain(Component panel)
    {
        Manager.OpenPanel(panel.GameObject);
        Settle();
    }

    /// <summary>
    /// Overwrites both stored amounts, so a test that cares about one still has to state the other.
    /// </summary>
    protected void Money(int coins, int cash)
    {
        Engine.Preferences.SetInt(Swish.Game.Progression.PrefKeys.CoinCount, coins);
        Engine.Preferences.SetInt(Swish.Game.Progression.PrefKeys.CashCount, cash);
    }
}
