using System.Globalization;
using Swish.Game.Core;

namespace Swish.Game.Highlights;

/// <summary>Every text the highlights show, in one place.</summary>
public static class HighlightTexts
{
    public const string Watch = "WATCH THE BEST SHOT";
    public const string Title = "BEST SHOT";
    public const string Replay = "REPLAY";
    public const string Skip = "SKIP";
    public const string Done = "DONE";
    public const string SaveAnimation = "SAVE AS ANIMATION";
    public const string Saving = "Saving the animation...";
    public const string ListTitle = "Highlights";
    public const string ListButton = "HIGHLIGHTS";
    public const string Empty = "No highlights yet: score in a match and its best shot is kept here.";
    public const string WatchShort = "WATCH";
    public const string SaveShort = "SAVE";
    public const string Gone = "This highlight could not be read and was removed.";

    public static string TypeName(GoalType type) => type switch
    {
        GoalType.CLEAR => "Swish",
        GoalType.HOOP => "Off the board",
        _ => "Off the rim",
    };

    /// <summary>"4.2 m · Swish · 6 points", with "on fire" when the fire was lit.</summary>
    public static string Facts(HighlightInfo info) =>
        string.Create(CultureInfo.InvariantCulture, $"{info.Distance:0.0} m  ·  {TypeName(info.Type)}{(info.Fire ? " on fire" : "")}  ·  {info.Points} {(info.Points == 1 ? "point" : "points")}");

    public static string When(DateTime when) => when.ToString("d MMM yyyy", CultureInfo.InvariantCulture);

    public static string Saved(string path) => $"Saved to {path}";

    public static string SaveFailed(string reason) => $"The animation could not be saved ({reason}). Check that the pictures folder can be written, or set XDG_PICTURES_DIR.";
}
