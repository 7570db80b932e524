/*
 * Runs a stored save through the same openers the game uses and proves that nothing is lost. The
 * test copies the fixture to a temporary folder, dumps its tables as text, opens it with the
 * preference store and the shot chart, and dumps it again once both are closed. The two dumps must
 * match row for row, while the version must have moved to the schema's latest. A second opening
 * then has to be silent and leave the preferences alone.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Swish.Engine.Diagnostics;
using Swish.Engine.Storage;
using Swish.Game.Core;
using Swish.Game.Stats;

namespace Swish.Game.Tests.Storage;

/// <summary>A save written by the game before the save file had versions opens, migrates and keeps every row.</summary>
public sealed class SaveFixtureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("swish-fixture-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string Copy(string name)
    {
        var path = Path.Combine(_folder.FullName, DataFolder.PreferencesFileName);
        // File.Copy without the overwrite flag throws when the target exists, so a test can call
        // this once only.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "SaveFixtures", name), path);
        return path;
    }

    [Fact]
    public void A_save_from_main_51de601_migrates_to_the_latest_version_and_keeps_every_preference_throw_and_match()
    {
        var path = Copy("prefs-main-51de601.db");
        var before = Dump(path);
        Assert.Equal("1", before["version"][0]);
        Assert.Equal(24, before["preferences"].Count);
        Assert.Equal(92, before["shots"].Count);
        Assert.Equal(15, before["matches"].Count);

        var log = new EngineLog();
        var opened = PreferenceStoreOpener.Open(path, DateTime.Now, SaveTables.Schema);
        // Both hold the same database file open, and both are disposed before the second dump
        // reads it.
        using (opened.Store)
        using (var chart = ShotLog.Open(path, log))
        {
            Assert.Null(opened.Message);
            Assert.True(opened.IsPersistent);
            Assert.Equal(SaveTables.Schema.Latest, ((SqlitePreferenceStore)opened.Store).Version);
            Assert.Empty(log.Lines);

            // What the game reads back: the player's money, progress, ball and settings, and the chart's totals.
            var store = opened.Store;
            // Music is asked for with a default of 1 and expected to be 0, so the value must come
            // from the stored row and not from the fallback.
            Assert.Equal((814, 10, 2, 2, 0), (store.GetInt("Coin_Count"), store.GetInt("Cash_Count"), store.GetInt("Journey_level"),
                store.GetInt("Using_Ball_ID"), store.GetInt("Music", 1)));
            Assert.Equal(("True", "Zoé 🏀"), (store.GetString("Ball_Street"), store.GetString("User_Name")));
            foreach (var row in before["preferences"])
            {
                // A dumped row starts with its key, so the text before the first bar is the key.
                var key = row.Split('|')[0];
                Assert.True(store.HasKey(key), key);
            }

            var figures = chart.ReadFigures();
            Assert.Equal(92, figures.Sum(f => f.Shots));
            Assert.Equal(15, figures.Sum(f => f.Matches));
        }

        var after = Dump(path);
        Assert.Equal(SaveTables.Schema.Latest.ToString(CultureInfo.InvariantCulture), after["version"][0]);
        foreach (var table in (string[])["preferences", "shots", "matches"])
        {
            // Lists compare by order and content, so a lost, added, changed or reordered row fails
            // here. Shots and matches are dumped with every column, so a migration that adds one
            // to them would fail here too.
            Assert.Equal(before[table], after[table]);
        }

        // Opened again, it is already at the latest version: nothing to do, nothing said.
        var again = PreferenceStoreOpener.Open(path, DateTime.Now, SaveTables.Schema);
        using (again.Store)
        {
            Assert.Null(again.Message);
            Assert.Equal(before["preferences"], Dump(path)["preferences"]);
        }
    }

    /// <summary>Every row of the game's tables as text, in key order, and the file's version.</summary>
    internal static Dictionary<string, List<string>> Dump(string path)
    {
        // Read-only keeps the dump from changing what it measures. Without pooling, disposing the
        // connection really closes the file, which otherwise could block deleting the folder on
        // Windows.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        var dump = new Dictionary<string, List<string>>
        {
            ["version"] = Rows(connection, "PRAGMA user_version"),
            ["preferences"] = Rows(connection, "SELECT key, int_value, text_value FROM preferences ORDER BY key"),
            ["shots"] = Rows(connection, "SELECT * FROM shots ORDER BY id"),
            ["matches"] = Rows(connection, "SELECT * FROM matches ORDER BY id"),
        };
        return dump;
    }

    private static List<string> Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // NULL is spelled out so that it differs from an empty string: a key "a" with 5 and
            // NULL gives "a|5|null". The invariant culture keeps numbers alike on every machine.
            rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(i =>
                reader.IsDBNull(i) ? "null" : Convert.ToString(reader.GetValue(i), CultureInfo.InvariantCulture))));
        }

        return rows;
    }
}
