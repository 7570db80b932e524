using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Audio.Clips;
using Swish.Game.Progression;
using Swish.Testing;

namespace Swish.Game.Tests.Audio;

/// <summary>The game-wide object with the data store and both sound controllers, over a recording backend.</summary>
public abstract class AudioTest : SceneTest
{
    private readonly GameObject _global;

    protected AudioTest()
    {
        Backend = new RecordingAudioBackend();
        Engine.AddSystem(new AudioSystem(Engine, Backend));
        _global = new GameObject(Engine, "Global");
        Data = _global.AddComponent<GlobalData>();
    }

    internal RecordingAudioBackend Backend { get; }
    protected GlobalData Data { get; }
    protected GameSoundController Sound { get; private set; } = null!;
    protected GameBMGController Music { get; private set; } = null!;
    protected AudioSource MusicSource => Music.audioSource!;

    /// <summary>Saves the two switches, adds the controllers (with the shared clips unless given) and runs their first frame.</summary>
    protected void Boot(bool effectsOn = true, bool musicOn = true, GameClipSet? clips = null)
    {
        Data.SaveAudioPrefs(effectsOn ? 1 : 0);
        Data.SaveBMGPrefs(musicOn ? 1 : 0);
        (Sound, Music) = AudioSetup.AddTo(_global, clips);
        Step();
        Backend.Calls.Clear();
    }
}
