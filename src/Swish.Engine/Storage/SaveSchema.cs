using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Engine.Storage;

/// <summary>
/// Every step of the save file's layout, in order: the file's version is the version of the last step run on
/// it. Opening a file runs the steps it lacks in one transaction with the new version; a file of a higher
/// version than the last step was written by a newer game and is not touched. The game's list is its one
/// registry of tables: a new table or a change of one is one more step at its end.
/// </summary>
public sealed class SaveSchema
{
    private readonly SchemaMigration[] _steps;

    /// <summary>
    /// The steps, versions rising by one from 1 (the preferences). <paramref name="partial"/> is for a store
    /// opened by code that knows only some of the tables (a tool, a test): it runs its steps but neither lowers
    /// the version nor treats a higher one as newer.
    /// </summary>
    public SaveSchema(IReadOnlyList<SchemaMigration> steps, bool partial = false)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (steps.Count == 0 || steps[0].Table != PreferenceSchema.TableName)
        {
            throw new ArgumentException("The first step of the save file makes the preferences.", nameof(steps));
        }

        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i].Version != i + 1)
            {
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                    $"Step {i + 1} of the save file ({steps[i].What}) says version {steps[i].Version}: versions rise by one from 1."), nameof(steps));
            }
        }

        _steps = [.. steps];
        IsPartial = partial;
    }

    /// <summary>Only the preferences: for code that opens the store without the game's tables.</summary>
    public static SaveSchema PreferencesOnly { get; } = new([PreferenceSchema.Migration], partial: true);

    public int Latest => _steps.Length;

    public bool IsPartial { get; }

    public IReadOnlyList<SchemaMigration> Steps => _steps;

    /// <summary>Runs the steps after <paramref name="version"/> (the caller holds the transaction) and stamps the new version.</summary>
    internal void RunAfter(SqliteConnection connection, long version)
    {
        for (var i = (int)Math.Max(0, version); i < _steps.Length; i++)
        {
            _steps[i].Apply(connection);
        }

        if (version < Latest)
        {
            using var command = connection.CreateCommand();
            command.CommandText = string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {Latest}");
            command.ExecuteNonQuery();
        }
    }
}
