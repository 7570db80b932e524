using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Net;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Engine.Localization;
using Swish.Game.Audio;
using Swish.Game.Localization;
using Swish.Game.Progression;

namespace Swish.Game.Platform.Social;

/// <summary>
/// The friends leaderboard: every time it is shown it rebuilds one row per friend from the platform's list and one
/// for the player (their best score in any mode), best score first (the content's layout stacks them); under the
/// list, the player's best in each mode. With no friends it says so in one line under the player's row.
/// </summary>
public sealed class FacebookRankLayer : Component
{
    public Template? itemTemplate;
    public RectTransform? content;

    /// <summary>The line shown when there is nobody to rank.</summary>
    public GameObject? emptyNote;

    public PictureLoader? pictures;

    /// <summary>The player's best in each mode, under the list.</summary>
    public Text? ownBests;

    /// <summary>The id the player's own row is known by.</summary>
    public const string OwnId = "me";

    private readonly List<FacebookRankItem> _rows = [];

    public IReadOnlyList<FacebookRankItem> Rows => _rows;

    public void CloseBtnCallback()
    {
        GameSoundController.share?.PlayButton();
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        Transform.SetAsLastSibling();
        Refresh();
    }

    private void Refresh()
    {
        _rows.Clear();
        if (content != null)
        {
            for (var i = content.Transform.ChildCount - 1; i >= 0; i--)
            {
                Engine.Destroy(content.Transform.GetChild(i).GameObject);
            }
        }

        var friends = GameSDKManager.share?.GetFacebookRankList();
        var own = OwnEntry(out var bests);
        ownBests?.SayPlain(bests);
        emptyNote?.SetActive(friends == null || friends.Count == 0);
        if (content == null || itemTemplate == null)
        {
            return;
        }

        // The platform's list is its own: rank a copy with the player in it.
        var list = new List<FacebookUserInfo>(friends ?? []) { own };
        list.Sort(UserComparer.Instance);
        for (var i = 0; i < list.Count; i++)
        {
            var info = list[i];
            var row = Engine.Instantiate(itemTemplate, content.Transform)?.GetComponent<FacebookRankItem>();
            if (row == null)
            {
                continue;
            }

            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalScale = Vector3.One;

            row.pictures = pictures;
            row.SetRanking(i);
            row.SetName(info.name);
            row.SetScore(info.score);
            row.SetOwn(ReferenceEquals(info, own));
            if (!ReferenceEquals(info, own))
            {
                row.downloadPicture(info.imageSource);
            }

            _rows.Add(row);
        }
    }

    /// <summary>The player as an entrant: their name and best score of any mode; bests tells each mode's.</summary>
    private FacebookUserInfo OwnEntry(out string bests)
    {
        var data = GlobalData.share;
        var best = 0;
        Span<int> scores = stackalloc int[BestModes.Length];
        for (var t = 0; t < BestModes.Length; t++)
        {
            scores[t] = data?.GetSingleRecord(BestModes[t]) ?? 0;
            best = Math.Max(best, scores[t]);
        }

        bests = GameTexts.Text(Engine, "Rank.Bests")
            + "\n" + GameTexts.Format(Engine, new Phrase("Rank.Bests1", scores[0], scores[1]))
            + "\n" + GameTexts.Format(Engine, new Phrase("Rank.Bests2", scores[2], scores[3]))
            + "\n" + GameTexts.Format(Engine, new Phrase("Rank.Bests3", scores[4], scores[5]));
        var name = data?.Player is { } me ? GameTexts.Format(Engine, me.ShownName) : GameTexts.Text(Engine, PlayerInfo.PlayerNameKey);
        return new FacebookUserInfo { id = OwnId, name = GameTexts.Format(Engine, new Phrase("Rank.You", TextArg.Plain(name))), score = best };
    }

    /// <summary>The modes in the order the bests lines name them.</summary>
    private static readonly Core.SingleType[] BestModes =
    [
        Core.SingleType.CHALLENGE, Core.SingleType.ARCADE, Core.SingleType.TIME_ATTACK,
        Core.SingleType.NOT_MISS, Core.SingleType.FREE_THROW, Core.SingleType.THREE_POINT,
    ];
}
