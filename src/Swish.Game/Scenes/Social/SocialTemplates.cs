/*
 * Registers the template for one leaderboard row and holds the picture loader shared by the
 * boards. Register only stores BuildRow under RankItemPath; the friends board later loads the
 * template by that path and keeps it for its rows. BuildRow makes a row with placeholder values
 * and hands its images and labels to a FacebookRankItem.
 */
using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Mathematics;
using Swish.Engine.Net;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.UI.Drawing;
using Swish.Game.Art;
using Swish.Game.Platform.Social;
using Swish.Game.UI.Style;

namespace Swish.Game.Scenes.Social;

/// <summary>The leaderboard row template and the one picture loader every leaderboard shares.</summary>
public static class SocialTemplates
{
    public const string RankItemPath = "Templates/FacebookRankItem";
    public static readonly Vector2 RowSize = new(520f, 104f);

    /// <summary>
    /// Created on first use. Lazy's default mode lets one thread run the factory while others wait,
    /// so two callers can't end up with separate loaders.
    /// </summary>
    private static readonly Lazy<PictureLoader> SharedPictures = new(() => new PictureLoader());

    /// <summary>One HTTP client for the whole run, as the client is meant to be used.</summary>
    public static PictureLoader Pictures => SharedPictures.Value;

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(RankItemPath, new Template("FacebookRankItem", BuildRow));
    }

    /// <summary>
    /// Positions are centres measured from the row's left or right edge. Across the 520 width the
    /// medal covers 18 to 82, the face 98 to 174 and the name 190 to 410; the score, right-aligned,
    /// ends at 520 - 70 + 55 = 505.
    /// </summary>
    private static GameObject BuildRow(GameEngine engine)
    {
        var rt = new GameObject(engine, "FacebookRankItem").AddComponent(new RectTransform());
        rt.SizeDelta = RowSize;
        rt.GameObject.AddComponent(new Image { Sprite = UiSkin.PanelSprite, Color = UiSkin.PanelLight });

        var item = rt.GameObject.AddComponent(new FacebookRankItem { rankSprites = [.. RankArt.RankSprites] });
        item.rankImage = UiKit.Image(rt, "Medal", RankArt.RankSprites[0], Color.White, new Vector2(64f)).At(UiKit.Left, 50f, 0f);
        // Same spot as the medal and added after it, so the number is drawn over the picture; the
        // dark outline keeps it readable there.
        item.rankingText = UiKit.Label(rt, "Rank", "1", TextStyle.Number, new Vector2(64f, 44f)).At(UiKit.Left, 50f, 0f);
        item.rankingText.Wrap = false;
        item.rankingText.Outline = true;
        item.rankingText.OutlineColor = UiSkin.BackgroundDeep;
        item.rankingText.OutlineWidth = 2f;

        item.headImage = UiKit.Image(rt, "Head", RankArt.DefaultFace, Color.White, new Vector2(76f)).At(UiKit.Left, 136f, 0f);
        item.headImage.PreserveAspect = true;

        item.nameText = UiKit.Label(rt, "Name", "", TextStyle.Heading, new Vector2(220f, 40f), TextAlignment.MiddleLeft).At(UiKit.Left, 300f, 0f);
        // Without wrapping, a long name stays on one line instead of growing into a second one
        // within the fixed row height.
        item.nameText.Wrap = false;
        item.nameText.FontSize = 28f;
        item.scoreText = UiKit.Label(rt, "Score", "0", TextStyle.Number, new Vector2(110f, 40f), TextAlignment.MiddleRight, UiSkin.Gold)
            .At(UiKit.Right, -70f, 0f);
        item.scoreText.Wrap = false;
        return rt.GameObject;
    }
}
