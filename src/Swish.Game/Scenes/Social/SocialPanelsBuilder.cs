/*
 * Builds three hidden overlays under a parent rectangle: the friends board and two dialogs that
 * lead to it. BuildRankLayer comes first, because both dialog builders take the FacebookRankLayer
 * it returns in its handles. Loading the row template by path means SocialTemplates.Register must
 * already have run on the same engine. The two dialogs share DialogFrame for the dimmed root and
 * window, and SocialButtons for the text, buttons and keyboard order. Each builder switches its
 * root off last and returns the component with its buttons.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;
using Swish.Engine.UI.Controls;
using Swish.Engine.UI.Layout;
using Swish.Game.Art;
using Swish.Game.Platform.Social;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Social;

/// <summary>
/// The friends leaderboard (a scrolling list of rows over a dimmed screen, the player's own row among them, and
/// the player's best per mode under it) and the Facebook and Google dialogs, all hidden until something shows
/// them. The desktop has no service to like or share on, so the dialogs offer the leaderboard only.
/// </summary>
public static class SocialPanelsBuilder
{
    public const string RankLayerName = "FacebookRankLayer";
    public const string FacebookDialogName = "FacebookDialog";
    public const string GoogleDialogName = "GoogleDialog";
    /// <summary>
    /// A phrase key, looked up through Phrase, not the words shown.
    /// </summary>
    public const string EmptyLine = "Social.Empty";

    public static readonly Vector2 BoardSize = new(580f, 780f);

    /// <summary>
    /// Puts the layer component on the full-screen root, not on the window, so hiding that one
    /// object takes the backdrop with it. The component is created early because the view, the
    /// labels and both buttons are then wired to it.
    /// </summary>
    public static RankLayerHandles BuildRankLayer(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Stretch(parent, RankLayerName);
        UiKit.Backdrop(root);
        var box = UiKit.PanelBox(root, "Window", BoardSize, new Phrase("Social.Friends")).RectTransform;
        var layer = root.GameObject.AddComponent(new FacebookRankLayer
        {
            itemTemplate = root.Engine.Templates.Load(SocialTemplates.RankItemPath),
            pictures = SocialTemplates.Pictures,
        });

        // With the 580 by 780 board the view is 540 by 430. Positions refer to centres, so half
        // the height is added: -118 - 215 = -333 puts its top edge 118 below the window's top, and
        // a change of BoardSize keeps that edge in place.
        var view = UiKit.Rect(box, "View", new Vector2(BoardSize.X - 40f, BoardSize.Y - 350f));
        view.At(UiKit.Top, 0f, -118f - (view.SizeDelta.Y * 0.5f));
        view.GameObject.AddComponent(new RectMask());
        var content = RectTransform.Create("Content", view);
        // Anchored across the view's top edge with a top pivot: a zero SizeDelta gives the view's
        // full width, and the height FitContent sets grows downward, so the first row starts at
        // the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent(new VerticalLayout { FitContent = true, Spacing = 8f });
        view.GameObject.AddComponent(new ScrollRect { Content = content, Horizontal = false, MovementType = ScrollMovementType.Clamped });
        layer.content = content;

        // A child of the view, not of the content, so the vertical layout doesn't stack it as a
        // row and it doesn't scroll.
        var empty = UiKit.Label(view, "Empty", new Phrase(EmptyLine), TextStyle.Body, new Vector2(view.SizeDelta.X - 40f, 120f),
            Swish.Engine.UI.Drawing.TextAlignment.MiddleCenter, UiSkin.TextMuted);
        layer.emptyNote = empty.GameObject;

        layer.ownBests = UiKit.Label(box, "Your Bests", "", TextStyle.Caption, new Vector2(BoardSize.X - 60f, 124f),
            Swish.Engine.UI.Drawing.TextAlignment.MiddleCenter, UiSkin.TextMuted);
        // The label's lower edge is at 176 - 62 = 114, just above the Done button, whose top is at
        // 64 + 42 = 106. Making either taller needs both moved.
        layer.ownBests.At(UiKit.Bottom, 0f, 176f);

        var close = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        close.At(UiKit.TopRight, -20f, -20f);
        close.OnClick.AddListener(layer.CloseBtnCallback);
        var done = UiButtons.Button(box, "Done", new Phrase("Social.Done"), ButtonStyle.Confirm, new Vector2(240f, 84f), IconKind.Check);
        done.At(UiKit.Bottom, 0f, 64f);
        done.OnClick.AddListener(layer.CloseBtnCallback);
        root.GameObject.SetActive(false);
        return new RankLayerHandles(layer, close, done);
    }

    /// <summary>
    /// The board given here is the one the dialog's rank button leads to. The dialog component must
    /// exist before SocialButtons, which binds its callbacks.
    /// </summary>
    public static SocialDialogHandles<FacebookDialog> BuildFacebookDialog(RectTransform parent, FacebookRankLayer rankLayer)
    {
        var (root, box) = DialogFrame(parent, FacebookDialogName, "Social.Facebook");
        var dialog = root.GameObject.AddComponent(new FacebookDialog { facebookRankingLayer = rankLayer });
        var (rank, close) = SocialButtons(box, dialog.RankCallback, dialog.CloseCallback);
        root.GameObject.SetActive(false);
        return new SocialDialogHandles<FacebookDialog>(dialog, rank, close);
    }

    public static SocialDialogHandles<GoogleDialog> BuildGoogleDialog(RectTransform parent, FacebookRankLayer rankLayer)
    {
        var (root, box) = DialogFrame(parent, GoogleDialogName, "Social.Google");
        var dialog = root.GameObject.AddComponent(new GoogleDialog { rankLayer = rankLayer });
        var (rank, close) = SocialButtons(box, dialog.RankCallback, dialog.CloseCallback);
        root.GameObject.SetActive(false);
        return new SocialDialogHandles<GoogleDialog>(dialog, rank, close);
    }

    /// <summary>
    /// Returns both levels because callers need each: the root carries the dialog component and is
    /// switched off as a whole, while the box is the parent for the buttons.
    /// </summary>
    private static (RectTransform Root, RectTransform Box) DialogFrame(RectTransform parent, string name, string title)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Stretch(parent, name);
        UiKit.Backdrop(root);
        var box = UiKit.PanelBox(root, "Window", new Vector2(520f, 360f), new Phrase(title)).RectTransform;
        return (root, box);
    }

    private static (Button Rank, Button Close) SocialButtons(RectTransform box, Action rank, Action close)
    {
        UiKit.Label(box, "About", new Phrase("Social.About"), TextStyle.Body, new Vector2(440f, 70f), Swish.Engine.UI.Drawing.TextAlignment.MiddleCenter, UiSkin.TextMuted)
            .At(UiKit.Center, 0f, 20f);
        var rankButton = UiButtons.Button(box, "Rank", new Phrase("Social.Ranking"), ButtonStyle.Primary, new Vector2(442f, 84f), IconKind.Trophy);
        rankButton.At(UiKit.Bottom, 0f, 70f);
        rankButton.OnClick.AddListener(rank);
        var closeButton = UiButtons.IconButton(box, "Close", IconKind.Close, ButtonStyle.Danger, 64f);
        closeButton.At(UiKit.TopRight, -20f, -20f);
        closeButton.OnClick.AddListener(close);
        // Keyboard focus starts on the leaderboard button, and the close button follows it in the
        // order added.
        var keys = box.GameObject.AddComponent(new KeyboardNavigator { Default = rankButton });
        keys.Add(rankButton).Add(closeButton);
        return (rankButton, closeButton);
    }
}
