/*
 * Tells which TextArg fields carry the value; a default TextArg is None.
 */
namespace Swish.Engine.Localization;

public enum TextArgKind
{
    None,
    Number,
    Plain,
    Key,
    Decimal,
    CountedKey,
}
