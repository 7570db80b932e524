using System.Globalization;

namespace Swish.Engine.UI;

/// <summary>
/// Label strings for whole numbers, each made once and then reused, so a score, a clock or a counter that changes
/// during play allocates nothing once its values have been seen. Values in 0 … <see cref="MaxCached"/> are kept;
/// others are formatted every time.
/// </summary>
public sealed class IntLabels
{
    public const int MaxCached = 9999;

    private readonly Func<int, string> _format;
    private readonly string?[] _made = new string?[MaxCached + 1];

    public IntLabels(Func<int, string> format) => _format = format ?? throw new ArgumentNullException(nameof(format));

    /// <summary>Plain numbers in the invariant culture ("0", "17", "-3").</summary>
    public static IntLabels Numbers { get; } = new(static n => n.ToString(CultureInfo.InvariantCulture));

    /// <summary>Seconds as minutes and seconds ("01:05"); negative values show as "00:00".</summary>
    public static IntLabels Clock { get; } = new(static s =>
    {
        var shown = Math.Max(s, 0);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", shown / 60, shown % 60);
    });

    public string this[int value]
    {
        get
        {
            if ((uint)value > MaxCached)
            {
                return _format(value);
            }

            return _made[value] ??= _format(value);
        }
    }
}
