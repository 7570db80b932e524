using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.Scenes;
using Swish.Engine.UI.Controls;
using Swish.Game.Audio;
using Swish.Game.Progression;
using Swish.Game.Stats;

namespace Swish.Game.UI.Panels;

/// <summary>
/// The music and sound-effect switches (sliders of 0 or 1). Showing the panel sets them from the saved flags;
/// moving one to a new value saves it and resumes or pauses that sound at once. The scene setup binds
/// the sliders' value changes to <see cref="MusicSetting"/> and <see cref="AudioSetting"/>. Reset stats asks
/// first, then forgets the shot chart (nothing else) and says so.
/// </summary>
public sealed class SettingPanel : Component
{
    public const string ResetQuestion = "Settings.ResetQuestion";
    public const string ResetDone = "Settings.ResetDone";

    public Slider? musicBar;
    public Slider? audioBar;
    public Template? confirmTemplate;
    public Template? messageTemplate;

    private GameObject? _question;

    /// <summary>The open reset question, if any.</summary>
    public GameObject? ResetQuestionDialog => _question is { IsDestroyed: false } q && q.ActiveSelf ? q : null;

    public void ResetStatsCallback()
    {
        if (confirmTemplate == null || ResetQuestionDialog != null)
        {
            return;
        }

        _question = Engine.Instantiate(confirmTemplate, Transform);
        var dialog = _question.GetComponent<ConfirmDialog>();
        if (dialog == null)
        {
            return;
        }

        dialog.SetContent(new Phrase(ResetQuestion));
        dialog.AddConfirmListener(ConfirmReset);
    }

    private void ConfirmReset(GameObject dialog)
    {
        ShotChart.Of(Engine).Shots.Reset();
        dialog.SetActive(false);
        if (messageTemplate != null)
        {
            Engine.Instantiate(messageTemplate, Transform).GetComponent<MessageDialog>()?.SetContent(new Phrase(ResetDone));
        }
    }

    public void MusicSetting(float value)
    {
        var data = GlobalData.share;
        if (data == null)
        {
            return;
        }

        var v = (int)value;
        if (v == (data.IsBMGOn() ? 1 : 0))
        {
            return;
        }

        data.SaveBMGPrefs(v);
        var music = GameBMGController.share;
        if (v == 1)
        {
            music?.Resume();
        }
        else
        {
            music?.Pause();
        }
    }

    public void AudioSetting(float value)
    {
        var data = GlobalData.share;
        if (data == null)
        {
            return;
        }

        var v = (int)value;
        if (v == (data.IsAudioOn() ? 1 : 0))
        {
            return;
        }

        data.SaveAudioPrefs(v);
        var sound = GameSoundController.share;
        if (v == 1)
        {
            sound?.Resume();
        }
        else
        {
            sound?.Pause();
        }
    }

    protected override void OnEnable()
    {
        var data = GlobalData.share;
        if (data == null)
        {
            return;
        }

        if (musicBar != null)
        {
            musicBar.Value = data.IsBMGOn() ? 1f : 0f;
        }

        if (audioBar != null)
        {
            audioBar.Value = data.IsAudioOn() ? 1f : 0f;
        }
    }
}
