/*
 * Tags a stored value's type, so PreferenceMap returns the default on a mismatch.
 */
namespace Swish.Engine.Storage;

internal enum PreferenceKind
{
    Int,
    Text,
}
