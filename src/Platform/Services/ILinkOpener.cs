namespace PumloTruck.Platform.Services;

/// <summary>Opens a web or store link with the system; returns false when the link was refused.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}
