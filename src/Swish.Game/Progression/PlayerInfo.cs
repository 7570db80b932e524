using Swish.Engine.Localization;

namespace Swish.Game.Progression;

/// <summary>An entrant of a match or tournament: the player or a computer opponent.</summary>
public sealed class PlayerInfo
{
    public const string PlayerNameKey = "Names.Player";
    public const string RivalNameKey = "Names.Rival";
    public const string GivenNameKey = "Names.Given";
    public const string OwnNameKey = "Names.Own";

    public string id;

    /// <summary>A name the player gave (or a platform account's); empty for the default name in the language spoken.</summary>
    public string name;
    public int force;

    /// <summary>A computer rival's number ("Player 123"); 0 for the player.</summary>
    public int rivalNumber;

    public PlayerInfo(string id, string name, int force)
    {
        this.id = id;
        this.name = name;
        this.force = force;
    }

    /// <summary>The name as shown: a given name as it is, else the player's or the rival's name in the language spoken.</summary>
    public Phrase ShownName =>
        name.Length > 0 ? new Phrase(GivenNameKey, TextArg.Plain(name))
        : rivalNumber > 0 ? new Phrase(RivalNameKey, rivalNumber)
        : new Phrase(PlayerNameKey);

    /// <summary>The player in the bracket, among rivals named after the default name: "You", or the name they gave.</summary>
    public Phrase OwnShownName => name.Length > 0 ? new Phrase(GivenNameKey, TextArg.Plain(name)) : new Phrase(OwnNameKey);

    /// <summary>A computer rival, named by its number.</summary>
    public static PlayerInfo Rival(string id, int number, int force) => new(id, "", force) { rivalNumber = number };
}
