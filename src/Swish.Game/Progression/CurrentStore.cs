using Swish.Engine.Core;
using Swish.Engine.Storage;

namespace Swish.Game.Progression;

/// <summary>
/// The running engine's preference store, for the plain profile records (levels, tasks, balls) whose flags are
/// properties: they are not components, so they reach the store through the current engine.
/// </summary>
public static class CurrentStore
{
    public static IPreferenceStore Get() =>
        GameEngine.Current?.Preferences
        ?? throw new InvalidOperationException(
            "No game engine has been created yet, so there is no preference store to read or write saved flags. " +
            "Create the GameEngine before touching a level, task or ball flag.");
}
