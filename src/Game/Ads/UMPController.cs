using PumloTruck.Platform.Services;

namespace PumloTruck.Game;

/// <summary>
/// The consent step at start-up, once per run: refresh the consent information, show the form if one is
/// required, then let the ads facility initialise when ads may be requested. Nothing waits for it.
/// </summary>
public class UMPController : Behaviour
{
    private IConsentService? Consent => Runtime.Services.TryGet<IConsentService>();

    public void SetInit()
    {
        var request = new ConsentRequestParameters(TagForUnderAgeOfConsent: false);
        Consent?.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? consentError)
    {
        if (consentError != null)
        {
            Log.Error(consentError.ToString());
            return;
        }
        // Captured now: the form may be dismissed after the splash scene (and this object) is gone.
        var consent = Consent!;
        var ads = Runtime.Services.TryGet<IAdsService>();
        consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                Log.Error(formError.ToString());
                return;
            }
            if (consent.CanRequestAds()) ads?.Initialize(() => { });
        });
    }
}
