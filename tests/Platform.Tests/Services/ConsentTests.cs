/*
 * Tests the consent flow from refreshing the information, through the form, to whether ads may be
 * requested. RunConsentStep chains the service's callbacks as nested steps and notes each outcome,
 * so a failure ends the chain and shortens the journal. Headless runs finish without a dialog,
 * while windowed ones keep it open until a pointer press or key answers it. The answer is kept in
 * the runtime's settings, where a test can also place one beforehand.
 */
using System.Numerics;
using PumloTruck.Platform.Input;
using PumloTruck.Platform.Rendering;
using PumloTruck.Platform.Services;

namespace PumloTruck.Platform.Tests.Services;

public sealed class ConsentTests
{
    /// <summary>The consent step as the game runs it: refresh, then the form if required, then ads if they may be requested.</summary>
    private static void RunConsentStep(ServicesFixture f)
    {
        var consent = f.T.Runtime.Services.Get<IConsentService>();
        consent.RequestConsentInfoUpdate(new ConsentRequestParameters(TagForUnderAgeOfConsent: false), updateError =>
        {
            if (updateError != null)
            {
                f.Note("update failed: " + updateError);
                return;
            }
            f.Note("updated");
            // Called from inside the refresh callback, so the form is not reached when the update
            // fails.
            consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError != null)
                {
                    f.Note("form failed: " + formError);
                    return;
                }
                f.Note(consent.CanRequestAds() ? "dismissed, ads may be requested" : "dismissed, no ads yet");
            });
        });
    }

    /// <summary>
    /// An earlier answer decides between the first two rows, but a failing form is reported whether
    /// or not one is stored.
    /// </summary>
    [Theory]
    [InlineData(ConsentMode.Ok, true, "updated|dismissed, ads may be requested")]
    [InlineData(ConsentMode.Ok, false, "updated|dismissed, no ads yet")]
    [InlineData(ConsentMode.FailUpdate, true, "update failed: the consent information could not be refreshed (fail-update mode)")]
    [InlineData(ConsentMode.FailForm, false, "updated|form failed: the consent form could not be loaded (fail-form mode)")]
    [InlineData(ConsentMode.FailForm, true, "updated|form failed: the consent form could not be loaded (fail-form mode)")]
    public void Each_consent_mode_reaches_the_steps_the_rules_expect(ConsentMode mode, bool answeredBefore, string expected)
    {
        using var f = new ServicesFixture(new ServiceOptions { Consent = mode });
        // Declined is used on purpose: having any answer stored is what permits requests, not
        // having agreed.
        if (answeredBefore) f.T.Runtime.Settings.SetInt(DesktopConsent.SettingsKey, DesktopConsent.Declined);
        RunConsentStep(f);
        // Outcomes are not delivered inside the request; they need frames to run.
        Assert.Empty(f.Journal);
        f.T.Step(5);
        Assert.Equal(expected.Split('|'), f.Journal);
    }

    [Fact]
    public void The_first_run_dialog_waits_for_an_answer_and_stores_it_under_the_platform_key()
    {
        using var f = new ServicesFixture(new ServiceOptions { Headless = false });
        RunConsentStep(f);
        f.T.Step(5);
        Assert.Equal(["updated"], f.Journal);
        Assert.True(f.Services.Consent.IsDialogOpen);

        var overlays = ScreenOverlays.Of(f.T.Runtime);
        // Built for its layout alone, with a callback that drops the answer; the open dialog is
        // the one the service made.
        var (panel, allow, _) = new ConsentDialog(f.T.Runtime, _ => { }).Layout(1920, 1080);
        Assert.True(overlays.HandlePointer(new Vector2(panel.X + 10, panel.Y + 10), pressed: true));   // modal, but no answer
        f.T.Step(2);
        Assert.True(f.Services.Consent.IsDialogOpen);

        Assert.True(overlays.HandlePointer(new Vector2(allow.X + allow.Width / 2, allow.Y + allow.Height / 2), pressed: true));
        // The press is taken at once, but the flow's callback comes with the next frame.
        f.T.Step();
        Assert.Equal(["updated", "dismissed, ads may be requested"], f.Journal);
        Assert.Equal(DesktopConsent.Allowed, f.T.Runtime.Settings.GetInt(DesktopConsent.SettingsKey));
        Assert.Equal(0, overlays.Count);
    }

    [Fact]
    public void The_keyboard_can_decline_in_the_dialog()
    {
        using var f = new ServicesFixture(new ServiceOptions { Headless = false });
        RunConsentStep(f);
        f.T.Step(3);
        Press(f, Key.Right);     // focus moves to "No, thanks"
        Press(f, Key.Return);
        f.T.Step();
        // The same entries as after allowing: declining rules out personalised ads, not ads as
        // such.
        Assert.Equal(["updated", "dismissed, ads may be requested"], f.Journal);
        Assert.False(f.Services.Consent.PersonalisedAdsAllowed);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a following press counts as
    /// new rather than as the same key still held.
    /// </summary>
    private static void Press(ServicesFixture f, Key key)
    {
        f.T.Input.KeysHeld.Add(key);
        f.T.Step();
        f.T.Input.KeysHeld.Remove(key);
        f.T.Step();
    }
}
