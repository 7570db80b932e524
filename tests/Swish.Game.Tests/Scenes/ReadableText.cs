using Swish.Engine.Core;
using Swish.Engine.UI;

namespace Swish.Game.Tests.Scenes;

/// <summary>The shown texts too small to read: capitals and digits under 10 pixels high.</summary>
internal static class ReadableText
{
    /// <summary>How high the game's face draws capitals and digits, in font sizes.</summary>
    public const float CapHeight = 0.73f;

    /// <summary>Shown texts whose capitals and digits are under 10 pixels.</summary>
    public static IEnumerable<string> TooSmall(GameEngine engine, string where)
    {
        var texts = new List<Text>();
        foreach (var root in engine.RootObjects)
        {
            root.GetComponentsInChildren(texts);
        }

        foreach (var text in texts)
        {
            if (!text.IsActiveAndEnabled || text.Value.Length == 0 || text.Color.A <= 0.01f)
            {
                continue;
            }

            var px = text.FontSize * text.Transform.LossyScale.Y * CapHeight;
            if (px < 10f - 1e-3f)
            {
                yield return $"{where}: '{Path(text)}' \"{text.Value}\" {px:0.0} px (font {text.FontSize})";
            }
        }
    }

    private static string Path(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
