using Swish.Game.Core;
using Swish.Game.Match;
using Swish.Game.Match.Core;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Match;
using Swish.Game.UI;
using Swish.Game.UI.SceneFlow;

namespace Swish.Soak;

/// <summary>
/// Where soak runs start their launches, in turn. A new scene or way to play joins the soak with one line here;
/// the soak's own test checks that every scene the game registers is visited.
/// </summary>
public static class SoakScenes
{
    public static IReadOnlyList<SoakEntry> All { get; } =
    [
        SoakEntry.Scene(SceneNames.Logo),
        SoakEntry.Scene(SceneNames.Menu),
        Mode(SingleType.ARCADE),
        Mode(SingleType.TIME_ATTACK),
        Mode(SingleType.NOT_MISS),
        Mode(SingleType.FREE_THROW),
        Mode(SingleType.THREE_POINT),
        Mode(SingleType.CHALLENGE),
        SoakEntry.Scene(PracticeScene.Name),
        SoakEntry.Scene(SceneNames.FreeAim),
        SoakEntry.Scene(SceneNames.Highlight),
        Classic(1),
        Classic(4),
        Tournament(2),
    ];

    /// <summary>A classic match on a court, as the stake panel starts it once the opponent is found (no fee taken).</summary>
    public static SoakEntry Classic(int court) => new($"classic match on court {court}", (engine, options) =>
    {
        GameScenes.PrepareDirectStart(engine, SceneNames.Match(court), options);
        engine.Scenes.LoadSceneNow(MatchStarter.Classic(GameManager.share, court, entry: 0));
    });

    /// <summary>
    /// A tournament entered from the menu as its court card would; the soak tops the coins up to the fee so the
    /// bracket and its matches are reached, not only the short-of-coins notice.
    /// </summary>
    public static SoakEntry Tournament(int court) => new($"tournament on court {court}", (engine, options) =>
    {
        GameScenes.PrepareDirectStart(engine, SceneNames.Menu, options);
        if (GlobalData.share is { } data)
        {
            var missing = data.GetTouramentEntryFee(court - 1) - data.GetUserMoney(MoneyType.Coin);
            if (missing > 0)
            {
                data.AddUserMoney(MoneyType.Coin, missing, "soak top-up to the fee");
            }
        }

        if (MainMenuManager.share is { } menus)
        {
            menus.pendingTournamentCourt = court;
        }

        engine.Scenes.LoadSceneNow(SceneNames.Menu);
    });

    /// <summary>A single-player match, with the play context set as the single-player page sets it.</summary>
    public static SoakEntry Mode(SingleType mode) => new($"{mode} match", (engine, options) =>
    {
        GameScenes.PrepareDirectStart(engine, MatchStarter.SceneOf(mode), options);
        engine.Scenes.LoadSceneNow(MatchStarter.Mode(GameManager.share, mode));
    });
}
