namespace Swish.Game.Progression;

/// <summary>An entrant of a match or tournament: the player or a computer opponent.</summary>
public sealed class PlayerInfo
{
    public string id;
    public string name;
    public int force;

    public PlayerInfo(string id, string name, int force)
    {
        this.id = id;
        this.name = name;
        this.force = force;
    }
}
