namespace Swish.Engine.Storage;

/// <summary>
/// The store the game should use, and what a person should be told about opening it: null when all went
/// well. <see cref="IsPersistent"/> is false when the store is in memory only and nothing will be saved;
/// <see cref="PermissionDenied"/> when that is because this user may not open the save file (left as it is);
/// <see cref="NewerVersion"/> when a newer game wrote it (read into memory, left as it is).
/// <see cref="CarriedRows"/> counts the rows carried over from a damaged file that was moved aside.
/// </summary>
public sealed record PreferenceStoreOpenResult(
    IPreferenceStore Store, string? Message, bool IsPersistent, bool PermissionDenied = false, bool NewerVersion = false, int CarriedRows = 0);
