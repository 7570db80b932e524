using System.Numerics;
using Swish.Engine.Core;
using Swish.Engine.Net;
using Swish.Engine.Scenes;
using Swish.Engine.UI;
using Swish.Game.Audio;

namespace Swish.Game.Platform.Social;

/// <summary>
/// The friends leaderboard: every time it is shown it rebuilds one row per friend from the platform's list, best
/// score first (the content's layout stacks them). With nobody on the list it says so in one line instead of showing an empty box.
/// </summary>
public sealed class FacebookRankLayer : Component
{
    public Template? itemTemplate;
    public RectTransform? content;

    /// <summary>The line shown when there is nobody to rank.</summary>
    public GameObject? emptyNote;

    public PictureLoader? pictures;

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

        var list = GameSDKManager.share?.GetFacebookRankList();
        var count = list?.Count ?? 0;
        emptyNote?.SetActive(count == 0);
        if (list == null || content == null || itemTemplate == null)
        {
            return;
        }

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
            row.downloadPicture(info.imageSource);
            _rows.Add(row);
        }
    }
}
