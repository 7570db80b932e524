namespace Swish.Game.Progression.Journey;

/// <summary>A level on the map: locked, the current one, or completed.</summary>
public enum LevelStatus
{
    LOCK = 0,
    UNLOCK = 1,
    PASSED = 2,
}
