namespace Swish.Game.Platform.Social;

/// <summary>Best score first; equal scores keep no particular order.</summary>
public sealed class UserComparer : IComparer<FacebookUserInfo>
{
    public static UserComparer Instance { get; } = new();

    // CompareTo rather than a subtraction, which overflows for scores of opposite sign far apart.
    public int Compare(FacebookUserInfo? x, FacebookUserInfo? y) => (y?.score ?? int.MinValue).CompareTo(x?.score ?? int.MinValue);
}
