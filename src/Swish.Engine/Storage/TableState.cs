/*
 * Names three outcomes for a table; an unset value reads as Missing.
 */
namespace Swish.Engine.Storage;

public enum TableState
{
    Missing,
    Fits,
    WrongLayout,
}
