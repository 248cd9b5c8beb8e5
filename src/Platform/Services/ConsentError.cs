namespace PumloTruck.Platform.Services;

/// <summary>Why a consent step failed; its text goes to the log.</summary>
public sealed record ConsentError(string Message)
{
    public override string ToString() => Message;
}
