using Swish.Engine.Localization;
using Swish.Game.Core;

namespace Swish.Game.Highlights;

/// <summary>The catalogue keys of every text the highlights show, and the phrases made of a shot's facts.</summary>
public static class HighlightTexts
{
    public const string Watch = "Highlights.Watch";
    public const string Title = "Highlights.Title";
    public const string Replay = "Highlights.Replay";
    public const string Skip = "Highlights.Skip";
    public const string Done = "Highlights.Done";
    public const string SaveAnimation = "Highlights.SaveAnimation";
    public const string Saving = "Highlights.Saving";
    public const string Empty = "Highlights.Empty";
    public const string WatchShort = "Highlights.WatchShort";
    public const string SaveShort = "Highlights.SaveShort";
    public const string Gone = "Highlights.Gone";

    public static string TypeKey(GoalType type, bool fire) => (type, fire) switch
    {
        (GoalType.CLEAR, false) => "Highlights.Swish",
        (GoalType.CLEAR, true) => "Highlights.SwishFire",
        (GoalType.HOOP, false) => "Highlights.Board",
        (GoalType.HOOP, true) => "Highlights.BoardFire",
        (_, false) => "Highlights.Rim",
        _ => "Highlights.RimFire",
    };

    /// <summary>"4.2 m · Swish · 6 points", with "on fire" when the fire was lit; the distance in the language's numbers.</summary>
    public static Phrase Facts(HighlightInfo info, IFormatProvider numbers) =>
        new("Highlights.Facts",
            TextArg.Plain(info.Distance.ToString("0.0", numbers)),
            TextArg.Key(TypeKey(info.Type, info.Fire)),
            info.Points);

    /// <summary>"4.2 m · Swish on fire": a listed shot's second line, its points shown beside its date.</summary>
    public static Phrase Shot(HighlightInfo info, IFormatProvider numbers) =>
        new("Highlights.Shot", TextArg.Plain(info.Distance.ToString("0.0", numbers)), TextArg.Key(TypeKey(info.Type, info.Fire)));

    public static Phrase Points(int points) => points == 1 ? new Phrase("Highlights.OnePoint") : new Phrase("Highlights.Points", points);

    public static Phrase Saved(string path) => new("Highlights.Saved", TextArg.Plain(path));

    public static Phrase SaveFailed(string reason) => new("Highlights.SaveFailed", TextArg.Plain(reason));
}
