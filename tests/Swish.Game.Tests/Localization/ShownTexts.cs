using Swish.Engine.Core;
using Swish.Engine.Localization;
using Swish.Engine.UI;

namespace Swish.Game.Tests.Localization;

/// <summary>The texts a screen shows now, and which of them did not come from a catalogue in the pseudo-language.</summary>
internal static class ShownTexts
{
    /// <summary>Every active, enabled label with something in it, by its path.</summary>
    public static List<(string Path, Text Text)> Of(GameEngine engine)
    {
        var found = new List<(string, Text)>();
        var texts = new List<Text>();
        foreach (var root in engine.RootObjects)
        {
            if (!root.ActiveSelf)
            {
                continue;
            }

            texts.Clear();
            root.GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                if (text.Enabled && text.Value.Length > 0)
                {
                    found.Add((PathOf(text.Transform), text));
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Whether a pseudo-language text has a letter outside the brackets every catalogue text comes in (a typed line
    /// not yet finished counts as inside its open bracket). Numbers, times and signs alone need no catalogue.
    /// </summary>
    public static bool IsForeign(string plain)
    {
        var depth = 0;
        foreach (var c in plain)
        {
            if (c == PseudoLanguage.Open)
            {
                depth++;
            }
            else if (c == PseudoLanguage.Close)
            {
                depth = Math.Max(0, depth - 1);
            }
            else if (depth == 0 && char.IsLetter(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>"path: text" for every shown text not from a catalogue.</summary>
    public static IEnumerable<string> Foreign(GameEngine engine)
    {
        foreach (var (path, text) in Of(engine))
        {
            if (IsForeign(text.PlainText))
            {
                yield return $"{path}: \"{text.PlainText}\"";
            }
        }
    }

    private static string PathOf(Transform transform)
    {
        var path = transform.GameObject.Name;
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            path = t.GameObject.Name + "/" + path;
        }

        return path;
    }
}
