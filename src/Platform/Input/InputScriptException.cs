namespace PumloTruck.Platform.Input;

/// <summary>A script that cannot be used; the message reads "source:line: what is wrong".</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(string message) : base(message) { }
    public InputScriptException(string message, Exception inner) : base(message, inner) { }
}
