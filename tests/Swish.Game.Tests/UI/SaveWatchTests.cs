/*
 * Checks the banner and the retry when the save file is locked by another connection. The
 * constructor puts a SQLite store wrapped by SaveTables.Keep under the engine before the menu
 * starts; the test then takes the write lock, saves, steps past the banner's life, releases the
 * lock and reads the file back.
 */
using Microsoft.Data.Sqlite;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Progression;
using Swish.Game.Tests.Scenes;
using Swish.Game.UI.SceneFlow;

namespace Swish.Game.Tests.UI;

/// <summary>The player is told once, in one line over the menus, when the save cannot be written, and the game goes on.</summary>
public sealed class SaveWatchTests : GameSceneTest
{
    private readonly string _file;

    public SaveWatchTests()
    {
        _file = Path.Combine(Path.GetDirectoryName(CrashLog)!, "prefs.db");
        // Set before StartAt so that the scene runs on this store; the clock supplies the time
        // named in the banner.
        Engine.Preferences = SaveTables.Keep(new SqlitePreferenceStore(_file, SaveTables.Schema), () => Clock.Now);
        StartAt("MenuScene");
    }

    [Fact]
    public void A_save_held_by_another_program_is_said_once_kept_in_memory_and_written_when_it_lets_go()
    {
        // Without pooling, disposing the connection really closes it, which ends the transaction
        // and frees the lock.
        using (var other = new SqliteConnection($"Data Source={_file};Pooling=False"))
        {
            other.Open();
            using (var begin = other.CreateCommand())
            {
                // IMMEDIATE takes the write lock at once instead of at the first write.
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
            }

            GlobalData.share!.SaveBMGPrefs(0);
            Step(5);
            var watch = SaveWatch.Of(Engine);
            Assert.Equal(
                "The save could not be written: another program is using the save file. Progress since 10:00 is kept in memory and written again when it lets go of it.",
                watch.Line?.Value);
            Assert.False(GlobalData.share.IsBMGOn());

            // Said once: more failing writes and frames bring no second line.
            GlobalData.share.SaveAudioPrefs(0);
            Step(60 * 4);
            Assert.Single(Engine.RootObjects, o => o.Name == SaveWatch.BannerName);
            Step(60 * 6);
            // Ten seconds on, the line is gone, but Said keeps the trouble that was reported for
            // as long as the lock lasts.
            Assert.Null(watch.Line);
            Assert.Equal(SaveTroubleKind.InUse, watch.Said);
        }

        Step(60 * 4);
        Assert.Null(SaveWatch.Of(Engine).Said);
        using var file = new SqlitePreferenceStore(_file, SaveTables.Schema);
        // The defaults are 1, so zeros prove that both values reached the file.
        Assert.Equal((0, 0), (file.GetInt(PrefKeys.Music, 1), file.GetInt(PrefKeys.Audio, 1)));
        Assert.Contains(Engine.Log.Lines, l => l.Contains("The save is written again", StringComparison.Ordinal));
    }
}
