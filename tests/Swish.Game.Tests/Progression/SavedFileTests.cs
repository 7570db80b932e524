/*
 * Writes progress through GlobalData into a SQLite file, closes it, then reads it back twice:
 * first by raw key, then through a second Scene on the reopened store. The raw keys matter because
 * they are the format of existing saves; renaming one would fail here even if writing and reading
 * still agreed with each other.
 */
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Progression;

namespace Swish.Game.Tests.Progression;

/// <summary>The data store on the real saved file: what it writes is there when the file is opened again.</summary>
public sealed class SavedFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("swish-data-");

    private string FilePath => Path.Combine(_folder.FullName, DataFolder.PreferencesFileName);

    [Fact]
    public void ProgressWrittenThroughTheDataStoreSurvivesReopeningTheFile()
    {
        using (var store = new SqlitePreferenceStore(FilePath))
        {
            var scene = new Scene(store);
            scene.Global.AddUserMoney(MoneyType.Coin, 250);
            scene.Global.AddUserMoney(MoneyType.Cash, 3);
            // Brings cash back to 0. The key must still exist, and the default of -1 used below
            // tells a stored 0 from a missing value.
            scene.Global.AddUserMoney(MoneyType.Cash, -3);
            scene.Global.SingleRecordFlush(SingleType.THREE_POINT, 41);
            // The test sets neither the challenge level nor the music switch, yet both keys are
            // expected in the file afterwards.
            Assert.Equal((0, 0), (scene.Global.GetChallengeProgress().level, scene.Global.GetChallengeProgress().score));
            Assert.True(scene.Global.IsBMGOn());
            new LevelProfile { id = 3 }.SetFinished(scene.Global.Engine.Preferences, true);
        }

        using var reopened = new SqlitePreferenceStore(FilePath);
        Assert.Equal(250, reopened.GetInt("Coin_Count"));
        Assert.True(reopened.HasKey("Cash_Count"));
        Assert.Equal(0, reopened.GetInt("Cash_Count", -1));
        Assert.Equal(41, reopened.GetInt("SR_ThreePoint"));
        Assert.True(reopened.HasKey("CD_Level"));
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Equal("True", reopened.GetString("Level_3"));

        var next = new Scene(reopened);
        Assert.Equal(250, next.Global.GetUserMoney(MoneyType.Coin));
        Assert.True(new LevelProfile { id = 3 }.IsFinished(next.Global.Engine.Preferences));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// Borrows the base fixture's set-up for a given store and exposes its Data to the test.
    /// </summary>
    private sealed class Scene(IPreferenceStore store) : GlobalDataTest(store)
    {
        public GlobalData Global => Data;
    }
}
