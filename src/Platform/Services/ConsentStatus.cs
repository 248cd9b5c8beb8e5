namespace PumloTruck.Platform.Services;

public enum ConsentStatus
{
    /// <summary>The consent information has not been refreshed yet.</summary>
    Unknown,
    /// <summary>The player has not answered: the form must be shown.</summary>
    Required,
    /// <summary>The player has answered (either way); ads may be requested.</summary>
    Obtained,
}
