namespace Tombfang.Engine.Input;

/// <summary>A script line that cannot be read; the message names the script and the line.</summary>
public sealed class InputScriptException : FormatException
{
    public InputScriptException(string source, int lineNumber, string problem, string lineText)
        : base($"{source} line {lineNumber}: {problem} (\"{lineText.Trim()}\")")
    {
        ScriptName = source;
        LineNumber = lineNumber;
        Problem = problem;
    }

    public string ScriptName { get; }
    public int LineNumber { get; }
    public string Problem { get; }
}
