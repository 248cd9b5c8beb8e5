using PumloTruck.Platform.Diagnostics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Scenes;
using PumloTruck.Platform.Storage;

namespace PumloTruck.Platform.Services;

/// <summary>
/// Consent on the desktop: the first run asks in a dialog whether ads may be personalised, and the answer is
/// kept in the stored settings under a platform key. Either answer lets ads be requested (the house ads
/// personalise nothing anyway). A headless run has no one to ask: its form is dismissed unanswered.
/// </summary>
public sealed class DesktopConsent : IConsentService
{
    /// <summary>Stored answer: absent = not asked yet, 1 = personalised ads allowed, 2 = declined.</summary>
    public const string SettingsKey = "platform.consent";
    public const int Allowed = 1, Declined = 2;

    private readonly GameRuntime _runtime;
    private readonly MainLoop _loop;
    private ConsentDialog? _dialog;

    internal DesktopConsent(GameRuntime runtime, MainLoop loop, ConsentMode mode, bool headless)
    {
        _runtime = runtime;
        _loop = loop;
        Mode = mode;
        Headless = headless;
    }

    public ConsentMode Mode { get; }
    public bool Headless { get; }
    public ConsentStatus Status { get; private set; } = ConsentStatus.Unknown;

    /// <summary>The stored answer: true allowed, false declined, null not asked yet.</summary>
    public bool? PersonalisedAdsAllowed => Settings.GetInt(SettingsKey) switch
    {
        Allowed => true,
        Declined => false,
        _ => null,
    };

    public bool IsDialogOpen => _dialog != null;

    private SettingsStore Settings => _runtime.Settings;

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onConsentInfoUpdated)
    {
        if (Mode == ConsentMode.FailUpdate)
        {
            _loop.Post(() => onConsentInfoUpdated(new ConsentError("the consent information could not be refreshed (fail-update mode)")));
            return;
        }
        _loop.Post(() =>
        {
            Status = PersonalisedAdsAllowed == null ? ConsentStatus.Required : ConsentStatus.Obtained;
            Log.Info($"consent: information refreshed, {Status.ToString().ToLowerInvariant()}");
            onConsentInfoUpdated(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onFormDismissed)
    {
        if (Status == ConsentStatus.Unknown)
        {
            _loop.Post(() => onFormDismissed(new ConsentError("the consent information has not been refreshed")));
            return;
        }
        if (Mode == ConsentMode.FailForm)
        {
            _loop.Post(() => onFormDismissed(new ConsentError("the consent form could not be loaded (fail-form mode)")));
            return;
        }
        if (Status == ConsentStatus.Obtained || _dialog != null)
        {
            _loop.Post(() => onFormDismissed(null));
            return;
        }
        if (Headless)
        {
            Log.Info("consent: no one to ask in a headless run, the form is dismissed unanswered");
            _loop.Post(() => onFormDismissed(null));
            return;
        }
        _dialog = new ConsentDialog(_runtime, answer =>
        {
            Answer(answer);
            _loop.Post(() => onFormDismissed(null));
        });
        _dialog.Open(_loop);
    }

    public bool CanRequestAds() => Status == ConsentStatus.Obtained;

    /// <summary>Records the player's answer (the dialog's buttons end here).</summary>
    public void Answer(bool personalisedAdsAllowed)
    {
        Settings.SetInt(SettingsKey, personalisedAdsAllowed ? Allowed : Declined);
        Status = ConsentStatus.Obtained;
        Log.Info($"consent: personalised ads {(personalisedAdsAllowed ? "allowed" : "declined")}");
        _dialog?.Close(_loop);
        _dialog = null;
    }
}
