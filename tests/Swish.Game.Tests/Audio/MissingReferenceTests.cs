/*
 * Runs the game's sound, match time and hoop code with one needed thing left out, and expects a
 * single log line however often the call is repeated. A case name goes to Arrange, which builds
 * the incomplete scene and returns the call to make. The theory steps a frame, makes that call
 * twice, steps again and counts the lines added since before the scene was built.
 */
using Swish.Engine.Audio;
using Swish.Engine.Core;
using Swish.Game.Audio;
using Swish.Game.Progression;
using Swish.Game.Scenes.Hoop;
using Swish.Game.Shooting;
using Swish.Testing;

namespace Swish.Game.Tests.Audio;

/// <summary>Where something the code leans on is missing, the call does nothing and the log says so once.</summary>
public sealed class MissingReferenceTests : SceneTest
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the audio system and its backend are in place
    /// before Arrange adds any component.
    /// </summary>
    public MissingReferenceTests() => Engine.AddSystem(new AudioSystem(Engine, new RecordingAudioBackend()));

    /// <summary>
    /// These strings double as the switch labels in Arrange. The last has no label of its own and
    /// lands in the default branch, as would a misspelled name.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "a cheer past the end of a short bank",
        "a finding sound from an empty bank",
        "a jump sound with a negative index",
        "sound effects with no data store for their switch",
        "music with no data store for its switch",
        "sound effects without an audio source",
        "music without an audio source",
        "a music theme past the end of the bank",
        "the current court's match time without a play context",
        "a hoop bonus table of the wrong length",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_call_does_nothing_and_says_so_once(string missing)
    {
        // Counted before Arrange, so a warning raised while the scene is built, or in its first
        // frame, counts towards the single line allowed.
        var before = Engine.Log.Lines.Count;
        var call = Arrange(missing);
        Step();

        // The second call is what tests "once": a warning given on each call would leave two
        // lines.
        call();
        call();
        Step();

        var warned = Engine.Log.Lines.Skip(before).ToList();
        Assert.Single(warned);
    }

    /// <summary>
    /// Sets up all but the missing piece and returns the action, which lets a frame run between
    /// building the scene and making the call.
    /// </summary>
    private Action Arrange(string missing)
    {
        var go = new GameObject(Engine, "Sound");
        switch (missing)
        {
            case "a cheer past the end of a short bank":
                WithSource(go);
                // WithSource fills the cheers bank with one clip, so index 3 lies past its end.
                return () => go.GetComponent<GameSoundController>()!.PlayCheers(3);
            case "a finding sound from an empty bank":
                WithSource(go);
                return () => go.GetComponent<GameSoundController>()!.PlayFinding(0);
            case "a jump sound with a negative index":
                WithSource(go);
                return () => go.GetComponent<GameSoundController>()!.PlayJump(-1);
            case "sound effects with no data store for their switch":
                // Here the building itself is the action. Two calls create two controllers without
                // a data store, and still one line is expected between them.
                return () => WithSource(new GameObject(Engine, "More sound"), withData: false);
            case "music with no data store for its switch":
            {
                go.AddComponent<AudioSource>();
                var music = go.AddComponent(new GameBMGController { bmgClips = [Clip("theme")] });
                return music.PlayOutGame;
            }

            case "sound effects without an audio source":
            {
                WithData();
                var sound = go.AddComponent(new GameSoundController { button = Clip("button") });
                return sound.PlayButton;
            }

            case "music without an audio source":
            {
                var music = go.AddComponent(new GameBMGController { bmgClips = [Clip("theme")] });
                // Four operations run twice make eight calls on the music, with one warning
                // allowed for them all.
                return () =>
                {
                    music.PlayInGame();
                    music.Pause();
                    music.Resume();
                    music.Stop();
                };
            }

            case "a music theme past the end of the bank":
            {
                WithData();
                go.AddComponent<AudioSource>();
                var music = go.AddComponent(new GameBMGController { bmgClips = [Clip("theme")] });
                return music.PlaySearching;
            }

            case "the current court's match time without a play context":
            {
                var data = WithData();
                // Without a play context the current court's time must equal that of court 0.
                return () => Assert.Equal(data.GetClassicGameTime(0), data.GetCurrentClassicGameTime());
            }

            default:
            {
                var hoop = HoopBuilder.Build(Engine).GetComponent<HoopCore>()!;
                hoop.SetPercent(50, 20, 30);
                var table = hoop.GetPercent();
                return () =>
                {
                    // Three values in an array are refused, and the percentages read before the
                    // call must still stand after it.
                    hoop.SetPercent([1, 2, 3]);
                    Assert.Equal(table, hoop.GetPercent());
                };
            }
        }
    }

    /// <summary>
    /// The data store and the audio source are added before the controller that uses them. Pass
    /// withData: false to leave out the store.
    /// </summary>
    private GameSoundController WithSource(GameObject go, bool withData = true)
    {
        if (withData)
        {
            WithData();
        }

        go.AddComponent<AudioSource>();
        return go.AddComponent(new GameSoundController { cheers = [Clip("cheer")] });
    }

    private static AudioClip Clip(string name) => new(name, 22050, new float[64]);

    private GlobalData WithData() => new GameObject(Engine, "Global").AddComponent<GlobalData>();
}
