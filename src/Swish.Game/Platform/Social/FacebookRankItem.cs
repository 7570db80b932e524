using System.Collections;
using System.Globalization;
using Swish.Engine.Core;
using Swish.Engine.Net;
using Swish.Engine.Rendering;
using Swish.Engine.Routines;
using Swish.Engine.UI;

namespace Swish.Game.Platform.Social;

/// <summary>One friend's row on the leaderboard: picture, name, score, rank and, for the first three, a medal.</summary>
public sealed class FacebookRankItem : Component
{
    public Image? headImage;
    public Text? nameText;
    public Text? scoreText;
    public Text? rankingText;
    public Image? rankImage;
    public Sprite?[] rankSprites = [];

    /// <summary>Where pictures come from; the leaderboard hands its own to each row.</summary>
    public PictureLoader? pictures;

    private CancellationTokenSource? _download;

    public void SetRanking(int index)
    {
        if (rankImage != null)
        {
            // The index is zero-based: 1 shows rankSprites[1] and the text "2", while 3 hides the
            // medal and shows "4". A short array or an empty slot also hides the medal.
            var badge = index >= 0 && index < 3 && index < rankSprites.Length ? rankSprites[index] : null;
            rankImage.Sprite = badge;
            rankImage.GameObject.SetActive(badge != null);
        }

        if (rankingText != null)
        {
            rankingText.Value = (index + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The player's own row stands out from the friends': its name in gold.</summary>
    public void SetOwn(bool own)
    {
        if (nameText != null)
        {
            nameText.Color = own ? Swish.Game.Art.UiSkin.Gold : Swish.Game.Art.UiSkin.Text;
        }
    }

    public void SetScore(int score)
    {
        if (scoreText != null)
        {
            scoreText.Value = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetName(string name)
    {
        if (nameText != null)
        {
            nameText.Value = name;
        }
    }

    public void downloadPicture(string url)
    {
        if (pictures == null)
        {
            return;
        }

        CancelDownload();
        _download = new CancellationTokenSource();
        StartRoutine(GETTexture(url, _download.Token));
    }

    /// <summary>
    /// The layer destroys its rows on each refresh, so a picture still loading is cancelled along
    /// with its row.
    /// </summary>
    protected override void OnDestroy() => CancelDownload();

    private IEnumerator GETTexture(string url, CancellationToken cancel)
    {
        // The request runs off the game thread; the row only looks at it once a frame.
        var request = pictures!.LoadAsync(url, cancel);
        // Waiting for completion first means reading Result below does not stall the game thread.
        yield return new WaitUntil(() => request.IsCompleted);
        var result = request.Result;
        if (!result.Succeeded)
        {
            Log.Info("error :" + result.Error);
            yield break;
        }

        if (headImage != null)
        {
            headImage.Sprite = new Sprite("friend " + url, result.Texture!);
        }
    }

    private void CancelDownload()
    {
        if (_download == null)
        {
            return;
        }

        _download.Cancel();
        _download.Dispose();
        // Cleared because cancelling a disposed source throws; a later call then returns early.
        _download = null;
    }
}
