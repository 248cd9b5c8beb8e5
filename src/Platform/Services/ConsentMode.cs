namespace PumloTruck.Platform.Services;

/// <summary>How the desktop's consent step behaves (<c>--consent</c>).</summary>
public enum ConsentMode
{
    Ok,
    /// <summary>Refreshing the consent information fails.</summary>
    FailUpdate,
    /// <summary>Loading the consent form fails.</summary>
    FailForm,
}
