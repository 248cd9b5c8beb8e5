namespace PumloTruck.Platform.Services;

/// <summary>The platform the game's rules see it running on (<c>--platform</c>); the desktop build pretends on request.</summary>
public enum RunningPlatform
{
    Desktop,
    Android,
    IPhone,
}
