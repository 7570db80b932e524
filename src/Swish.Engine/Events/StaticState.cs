namespace Swish.Engine.Events;

/// <summary>
/// Process-wide state the game keeps in statics (event lists, shared instances). A fresh engine resets all of it,
/// so every test and every run starts clean.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    public static void OnReset(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] copy;
        lock (Gate)
        {
            copy = [.. Resets];
        }

        foreach (var reset in copy)
        {
            reset();
        }
    }
}
