namespace Swish.Engine.Input;

/// <summary>A line of an input script that cannot be read; the message names the script and the line.</summary>
public sealed class InputScriptFormatException(string scriptName, int lineNumber, string problem)
    : FormatException($"{scriptName}, line {lineNumber}: {problem}")
{
    public string ScriptName { get; } = scriptName;

    /// <summary>1 for the first line.</summary>
    public int LineNumber { get; } = lineNumber;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; } = problem;
}
