namespace PumloTruck.Platform.Services;

/// <summary>Why an ad did not load or show; its text goes to the log.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
