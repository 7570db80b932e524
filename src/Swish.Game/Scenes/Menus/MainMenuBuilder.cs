using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Platform.Social;
using Swish.Game.Scenes.Dialogs;
using Swish.Game.UI.Panels;
using Swish.Game.UI.SceneFlow;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Menus;

/// <summary>
/// The main menu: the logo, one large entry per way to play (round the middle of the screen) and the stats page,
/// and Stats and Ranking along the bottom (no rating request: the desktop has no store page to rate on); the arrow keys move through them all. Ways to play that are not in the
/// game yet say so in a notice instead of doing nothing.
/// </summary>
public static class MainMenuBuilder
{
    public const string Name = "MainMenu";
    public static readonly Vector2 EntrySize = new(560f, 100f);
    public static readonly Vector2 BottomButtonSize = new(200f, 80f);
    /// <summary>
    /// A bottom button is 200 wide, so a step of 208 leaves a gap of 8; three buttons span 616,
    /// which still fits a width of 640.
    /// </summary>
    public const float BottomButtonStep = 208f;


    public static MainMenuHandles Build(RectTransform layer, PanelManager manager, MenuSceneCore core, GameObject singlePlayerPage, GameObject tournamentCourts,
        GameObject statsPage, FacebookRankLayer? friends = null)
    {
        var engine = layer.Engine;
        var canvas = layer.Transform.Parent ?? layer.Transform;
        var panel = UiKit.AnimatedPanel(layer, Name);
        var rt = UiKit.RectOf(panel);

        UiKit.Icon(rt, "Ball", IconKind.Basketball, 96f).At(UiKit.Top, -150f, -178f);
        var name = UiKit.Label(rt, "Name", new Phrase("Title.Name"), TextStyle.Display, new Vector2(320f, 100f), TextAlignment.MiddleLeft).At(UiKit.Top, 70f, -178f);
        name.FontSize = 84f;
        var tagline = UiKit.Label(rt, "Tagline", new Phrase("Menu.Tagline"), TextStyle.Body, new Vector2(560f, 36f), TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Top, 0f, -262f);

        var journey = Entry(rt, "Journey", "Menu.Journey", IconKind.Energy, ButtonStyle.Primary, -1);
        journey.OnClick.AddListener(manager.ButtonClick);
        journey.OnClick.AddListener(() => manager.OpenPanel(core.journeyMenu));

        var single = Entry(rt, "Single Player", "Menu.Single", IconKind.Basketball, ButtonStyle.Primary, 0);
        single.OnClick.AddListener(manager.ButtonClick);
        single.OnClick.AddListener(() => manager.OpenPanel(singlePlayerPage));

        var classic = Entry(rt, "Classic", "Menu.Classic", IconKind.Coin, ButtonStyle.Secondary, 1);
        classic.OnClick.AddListener(manager.ButtonClick);
        classic.OnClick.AddListener(() => manager.OpenPanel(core.classicSelectMenu));

        var tournament = Entry(rt, "Tournament", "Menu.Tournament", IconKind.Trophy, ButtonStyle.Secondary, 2);
        tournament.OnClick.AddListener(manager.ButtonClick);
        tournament.OnClick.AddListener(() => manager.OpenPanel(tournamentCourts));

        var missions = Entry(rt, "Missions", "Menu.Missions", IconKind.Star, ButtonStyle.Confirm, 3);
        missions.OnClick.AddListener(manager.ButtonClick);
        missions.OnClick.AddListener(() => manager.OpenPanel(core.missionsMenu));

        // Five ways to play fill the middle; Stats and Ranking share the bottom row.
        var stats = UiButtons.Button(rt, "Stats", new Phrase("Menu.Stats"), ButtonStyle.Light, BottomButtonSize, IconKind.Chart);
        stats.At(UiKit.Bottom, -BottomButtonStep * 0.5f, 64f);
        stats.OnClick.AddListener(manager.ButtonClick);
        stats.OnClick.AddListener(() => manager.OpenPanel(statsPage));

        var ranking = UiButtons.Button(rt, "Ranking", new Phrase("Menu.Ranking"), ButtonStyle.Light, BottomButtonSize, IconKind.Trophy);
        ranking.At(UiKit.Bottom, BottomButtonStep * 0.5f, 64f);
        ranking.OnClick.AddListener(manager.ButtonClick);
        ranking.OnClick.AddListener(core.gPlusRank);
        if (friends != null)
        {
            ranking.OnClick.AddListener(() => friends.GameObject.SetActive(true));
        }

        var keys = panel.GameObject.AddComponent(new Swish.Engine.UI.Controls.KeyboardNavigator());
        var handles = new MainMenuHandles(panel, name, tagline, journey, single, classic, tournament, missions, stats, ranking);
        foreach (var button in handles.Buttons)
        {
            keys.Add(button);
        }

        return handles;
    }

    private static Swish.Engine.UI.Controls.Button Entry(RectTransform parent, string name, string key, IconKind icon, ButtonStyle style, int index)
    {
        var button = UiButtons.MenuEntry(parent, name, new Phrase(key), new Phrase(key + ".About"), icon, style, EntrySize);
        // Five entries between the tagline and the bottom row, even on the shortest (640×960) screen.
        button.At(UiKit.Center, 0f, 24f - index * 112f);
        return button;
    }
}
