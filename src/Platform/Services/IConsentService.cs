namespace PumloTruck.Platform.Services;

/// <summary>
/// The user-consent facility, in its three steps: refresh the consent information, load and show the form
/// if one is required, then ask whether ads may be requested. Completions run later, on the main loop, with
/// an error or null.
/// </summary>
public interface IConsentService
{
    ConsentStatus Status { get; }

    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onConsentInfoUpdated);

    /// <summary>Shows the form when the player has not answered yet; <paramref name="onFormDismissed"/> runs once it has been dealt with.</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onFormDismissed);

    bool CanRequestAds();
}
