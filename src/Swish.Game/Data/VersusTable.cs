using System.Globalization;
using Swish.Game.Core;

namespace Swish.Game.Data;

/// <summary>
/// The versus matches' authored values: the shooting positions both shooters walk and the computer's aim.
/// Checked when built, so a bad edit fails at start-up with the value it concerns.
/// </summary>
public sealed class VersusTable
{
    private readonly ShootPoint[] _shootPoints;

    public VersusTable(ShootPoint[] shootPoints) => _shootPoints = shootPoints ?? throw new ArgumentNullException(nameof(shootPoints));

    private static VersusTable? s_authored;

    /// <summary>The game's values, checked at their first use (the game-wide object uses them at start-up).</summary>
    public static VersusTable Authored => s_authored ??= Create();

    /// <summary>From close and straight on out to the wings and back, one position on per goal; the list then starts again.</summary>
    public IReadOnlyList<ShootPoint> ShootPoints => _shootPoints;

    /// <summary>Seconds the computer waits at a new position before it throws.</summary>
    public float CompetitorDelay { get; init; } = 1.0f;

    /// <summary>The computer's largest sideways aiming error, in degrees.</summary>
    public float CompetitorOffset { get; init; } = 4.5f;

    /// <summary>The authored values, validated.</summary>
    public static VersusTable Create()
    {
        var table = new VersusTable(
        [
            new(0f, 2.6f),
            new(-25f, 3.2f),
            new(25f, 3.2f),
            new(-45f, 4.0f),
            new(45f, 4.0f),
            new(0f, 4.6f),
            new(-20f, 5.4f),
            new(20f, 5.4f),
        ]);
        table.Validate();
        return table;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the value a versus match could not be played with.</summary>
    public void Validate()
    {
        if (_shootPoints.Length == 0)
        {
            throw new InvalidDataException("The versus table has no shooting positions; a match needs at least one.");
        }

        if (!(CompetitorDelay >= 0f && CompetitorDelay <= 10f))
        {
            throw new InvalidDataException(
                $"The versus table's computer delay is {CompetitorDelay.ToString(CultureInfo.InvariantCulture)} s; it must be 0 to 10 s.");
        }

        if (!(CompetitorOffset >= 0f && CompetitorOffset <= 45f))
        {
            throw new InvalidDataException(
                $"The versus table's computer aiming error is {CompetitorOffset.ToString(CultureInfo.InvariantCulture)}°; it must be 0 to 45°.");
        }
    }
}
