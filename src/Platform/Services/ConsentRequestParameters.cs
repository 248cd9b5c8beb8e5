namespace PumloTruck.Platform.Services;

/// <summary>What a consent information refresh says about the player.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent = false);
