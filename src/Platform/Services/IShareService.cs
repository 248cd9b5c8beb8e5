namespace PumloTruck.Platform.Services;

/// <summary>The native share facility: a text, an optional link and an optional picture file.</summary>
public interface IShareService
{
    void Share(string text, string? link = null, string? imagePath = null);
}
