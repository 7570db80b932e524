/*
 * Runs the menu scene and checks the leaderboard, which ranks the player among the friends held in
 * GameSDKManager's shared list. Tests fill that list and the saved records first and then show the
 * board, because the rows are built when it becomes active. They read the result from Board.Rows,
 * best score first. Other tests reach the board through the settings and the social dialogs, and
 * close it by button or by the Back key. Picture downloads finish in real time, so that test steps
 * frames through StepUntil instead of counting them.
 */
using System.Diagnostics;
using Swish.Engine.Input;
using Swish.Engine.Net;
using Swish.Engine.Rendering;
using Swish.Engine.Rendering.Painting;
using Swish.Game.Art;
using Swish.Game.Core;
using Swish.Game.Platform;
using Swish.Game.Platform.Social;
using Swish.Game.Progression;
using Swish.Game.Scenes;
using Swish.Game.Scenes.Social;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.SceneFlow;
using Swish.Testing;

namespace Swish.Game.Tests.Platform;

public sealed class FriendsLeaderboardTests : GameSceneTest
{
    private MenuSceneHandles Parts => Handles<MenuSceneHandles>();

    private FacebookRankLayer Board => Parts.Ranking.Layer;

    [Fact]
    public void Ranking_without_friends_shows_the_player_s_own_row_and_best_per_mode_and_says_nobody_else_is_there()
    {
        // The scene must be started first: it provides the GlobalData and GameSDKManager instances
        // and the handles that the following lines use.
        StartAt("MenuScene");
        GlobalData.share!.SingleRecordFlush(SingleType.ARCADE, 45);
        GlobalData.share.SingleRecordFlush(SingleType.TIME_ATTACK, 61);
        Tap(Parts.MainMenu.Ranking);
        Step();

        Assert.True(Board.GameObject.ActiveSelf);
        var own = Assert.Single(Board.Rows);
        // The player's row carries the best score over the modes, not a sum: of Arcade 45 and Time
        // Attack 61 it shows 61.
        Assert.Equal(("Player (you)", "61", "1"), (own.nameText!.Value, own.scoreText!.Value, own.rankingText!.Value));
        Assert.Equal("Your best in each mode\nChallenge 0 · Arcade 45\nTime Attack 61 · Not Miss 0\nFree Throw 0 · Three Point 0", Board.ownBests!.Value);
        Assert.True(Board.emptyNote!.ActiveInHierarchy);
        Assert.Equal(Said(SocialPanelsBuilder.EmptyLine), Board.emptyNote.GetComponent<Swish.Engine.UI.Text>()!.Value);

        Tap(Parts.Ranking.Close);
        Assert.False(Board.GameObject.ActiveSelf);
    }

    [Fact]
    public void Friends_are_ranked_best_first_with_medals_for_the_first_three_only()
    {
        StartAt("MenuScene");
        // With no loader set, this test depends on order and medals only and not on any download.
        Board.pictures = null;
        var friends = GameSDKManager.share!.facebookRankList;
        friends.AddRange(
        [
            Friend("Ana", 120), Friend("Bo", 940), Friend("Cy", 15), Friend("Di", 600), Friend("Ed", 300),
        ]);


        // The player (a name given, best 450 in Arcade) ranks among them.
        Engine.Preferences.SetString(PrefKeys.UserName, "Zoe");
        GlobalData.share!.SingleRecordFlush(SingleType.ARCADE, 450);
        // The name and the record are stored before the board is activated, since activation is
        // what builds the rows from them.
        Board.GameObject.SetActive(true);
        Step();
        var me = "Zoe (you)";
        Assert.Equal(["Bo", "Di", me, "Ed", "Ana", "Cy"], Board.Rows.Select(r => r.nameText!.Value));
        Assert.Equal(["940", "600", "450", "300", "120", "15"], Board.Rows.Select(r => r.scoreText!.Value));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Board.Rows.Select(r => r.rankingText!.Value));
        // The gold name marks the player's own row, so it sits at index 2 here and has nothing to
        // do with the first place.
        Assert.Equal([false, false, true, false, false, false], Board.Rows.Select(r => r.nameText!.Color == Swish.Game.Art.UiSkin.Gold));
        Assert.Equal([true, true, true, false, false, false], Board.Rows.Select(r => r.rankImage!.GameObject.ActiveSelf));
        // The player appears as a sixth row, but must not be added to the shared friends list,
        // which still holds five entries.
        Assert.Equal(5, friends.Count);
        // RankSprites counts from zero, so the second row wears sprite 1.
        Assert.Same(RankArt.RankSprites[1], Board.Rows[1].rankImage!.Sprite);
        Assert.False(Board.emptyNote!.ActiveSelf);

        // Shown again, the board is rebuilt rather than added to.
        Board.GameObject.SetActive(false);
        // One friend fewer leaves four, plus the player makes five rows. Had the six earlier rows
        // been kept, both counts below would be higher.
        friends.RemoveAt(0);
        Board.GameObject.SetActive(true);
        Step();
        Assert.Equal(5, Board.Rows.Count);
        Assert.Equal(5, Board.content!.Transform.ChildCount);
    }

    [Fact]
    public void A_picture_that_arrives_replaces_the_stand_in_face_and_one_that_cannot_be_had_leaves_it()
    {
        using var server = new LoopbackHttpServer();
        using var loader = new PictureLoader(new PictureLimits { Timeout = TimeSpan.FromSeconds(3) });
        // One coloured pixel makes this picture different from a blank one, so the pixel
        // comparison at the end proves that the served image arrived.
        var face = new Texture("face", 8, 8);
        face.SetPixel(3, 3, 10, 200, 30, 255);
        server.Answer("/bo.png", 200, "image/png", PngEncoder.Encode(face));
        // The status is 200 but the body is a web page: a successful answer alone must not count
        // as a picture.
        server.Answer("/di.png", 200, "text/html", "<html>no</html>"u8.ToArray());

        StartAt("MenuScene");
        Board.pictures = loader;
        // Three entries must fail, each for its own reason: Di gets text instead of an image, Ed
        // asks for an address the server was given no answer for, and Fi has a file address
        // instead of a web one. The scores fix the rows: Bo is row 0 and the three failures are
        // rows 1 to 3.
        GameSDKManager.share!.facebookRankList.AddRange(
        [
            Friend("Bo", 900, server.Url("/bo.png")), Friend("Di", 500, server.Url("/di.png")), Friend("Ed", 100, server.Url("/gone.png")),
            Friend("Fi", 50, "file:///etc/passwd"),
        ]);
        // Clearing the log makes the count of three below cover only what is reported from the
        // moment the board is shown.
        Engine.Log.Clear();
        Board.GameObject.SetActive(true);

        // Waiting for the failures first gives the later face check its meaning: before a download
        // has ended, its row would show the default face anyway.
        Assert.True(StepUntil(() => CountErrors() == 3), "the three failed downloads were not all reported");
        Assert.True(StepUntil(() => Board.Rows[0].headImage!.Sprite != RankArt.DefaultFace), "the picture never arrived");

        Assert.Equal(face.Pixels, Board.Rows[0].headImage!.Sprite!.Texture.Pixels);
        for (var i = 1; i < 4; i++)
        {
            Assert.Same(RankArt.DefaultFace, Board.Rows[i].headImage!.Sprite);
        }
    }

    [Fact]
    public void The_social_dialogs_open_from_the_settings_offer_only_the_board_and_both_show_it()
    {
        StartAt("MenuScene");
        Tap(Parts.Settings);
        Settle();
        Tap(Parts.SettingPanel.Google!);
        var google = Parts.Google.Dialog.GameObject;
        Assert.True(google.ActiveSelf);

        // Nothing to like or share on here: the board and close are each dialog's only buttons.
        var dialogs = new[]
        {
            (google, Parts.Google.Rank, Parts.Google.Close),
            (Parts.Facebook.Dialog.GameObject, Parts.Facebook.Rank, Parts.Facebook.Close),
        };
        foreach (var (dialog, rank, close) in dialogs)
        {
            var buttons = new List<Swish.Engine.UI.Controls.Button>();
            // Inactive buttons are collected too, so a hidden like or share button would also
            // break the expected pair, which is compared in order.
            dialog.GetComponentsInChildren(buttons, includeInactive: true);
            Assert.Equal([rank, close], buttons);
        }

        // The two dialogs differ: Google's closes when the board opens, while Facebook's stays
        // open beneath it and has to be closed separately at the end.
        Tap(Parts.Google.Rank);
        Assert.False(google.ActiveSelf);
        Assert.True(Board.GameObject.ActiveSelf);
        Tap(Parts.Ranking.Done);

        Tap(Parts.SettingPanel.Facebook!);
        var facebook = Parts.Facebook.Dialog.GameObject;
        Assert.True(facebook.ActiveSelf);
        Tap(Parts.Facebook.Rank);
        Assert.True(Board.GameObject.ActiveSelf);
        Tap(Parts.Ranking.Done);
        Tap(Parts.Facebook.Close);
        Assert.False(facebook.ActiveSelf);
    }

    [Fact]
    public void Back_closes_the_board_and_the_dialogs_one_at_a_time_and_never_leaves_the_game_from_a_dialog()
    {
        StartAt("MenuScene");
        Settle();
        Tap(Parts.MainMenu.Ranking);
        Assert.True(Board.GameObject.ActiveSelf);
        PressKey(Key.Back);
        Step();
        Assert.False(Board.GameObject.ActiveSelf);

        // The board over the Facebook dialog over the settings: each Back takes one away.
        Tap(Parts.Settings);
        Settle();
        Tap(Parts.SettingPanel.Facebook!);
        Tap(Parts.Facebook.Rank);
        var facebook = Parts.Facebook.Dialog.GameObject;
        var settings = Parts.SettingPanel.Panel.GameObject;
        PressKey(Key.Back);
        Step();
        // The tuple compares all three layers at once, so a Back that closed two of them, or the
        // wrong one, fails here.
        Assert.Equal((false, true, true), (Board.GameObject.ActiveSelf, facebook.ActiveSelf, settings.ActiveSelf));
        PressKey(Key.Back);
        Step();
        Assert.Equal((false, true), (facebook.ActiveSelf, settings.ActiveSelf));
        PressKey(Key.Back);
        Settle();
        Assert.False(settings.ActiveSelf);
        Assert.Equal("MenuScene", Scene);
        // Quitting goes through the SDK manager, which logs this line, so its absence shows that
        // no Back press reached the exit.
        Assert.False(Engine.Log.Contains("+++ SDK ExitGame()"));
    }

    /// <summary>
    /// Subtracting the scores would wrap: int.MaxValue - (int.MinValue + 1) is 4294967294, which
    /// becomes -2 in an int and would put the highest score on the wrong side of the lowest. The
    /// comparer has to give high, mid, low even so.
    /// </summary>
    [Fact]
    public void Scores_far_apart_sort_without_overflowing()
    {
        var list = new List<FacebookUserInfo> { Friend("low", int.MinValue + 1), Friend("high", int.MaxValue), Friend("mid", 0) };
        list.Sort(UserComparer.Instance);
        Assert.Equal(["high", "mid", "low"], list.Select(f => f.name));
    }

    /// <summary>
    /// The id is the name in capitals, so friends with different names, as used here, get different
    /// ids.
    /// </summary>
    private static FacebookUserInfo Friend(string name, int score, string picture = "") =>
        new() { id = name.ToUpperInvariant(), name = name, score = score, imageSource = picture };

    /// <summary>
    /// Counts matching log lines. The picture test waits for exactly three, so a failure logged
    /// twice would overshoot and make that wait time out.
    /// </summary>
    private int CountErrors() => Engine.Log.Lines.Count(l => l.Contains("error :", StringComparison.Ordinal));

    /// <summary>Downloads run on the network, not on the game clock: frames go on until the condition holds or 5 s pass.</summary>
    private bool StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            // The condition is tested before the time limit on each round, so a result produced by
            // the last frame still counts.
            if (watch.Elapsed > TimeSpan.FromSeconds(5))
            {
                return false;
            }

            Step();
            // The short pause leaves the downloads real time to progress between frames.
            Thread.Sleep(2);
        }

        return true;
    }
}
