using Swish.Engine.UI;

namespace Swish.Engine.Localization;

public static class LocalizationExtensions
{
    /// <summary>The label says the phrase in the current language and again in each language the player picks.</summary>
    public static Text Say(this Text text, in Phrase phrase)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.GameObject.IsDestroyed)
        {
            // A label being torn down (a scene unloading) has nothing more to say.
            return text;
        }

        var keeper = text.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent(new LocalizedText());
        keeper.Say(phrase);
        return text;
    }

    public static Text Say(this Text text, string key) => text.Say(new Phrase(key));

    /// <summary>The label shows a plain value (a score, a time) and stops following the language.</summary>
    public static Text SayPlain(this Text text, string value)
    {
        ArgumentNullException.ThrowIfNull(text);
        var keeper = text.GetComponent<LocalizedText>();
        if (keeper != null)
        {
            keeper.SayPlain(value);
        }
        else
        {
            text.Value = value;
        }

        return text;
    }
}
