namespace PumloTruck.Platform.Headless;

/// <summary>One play as the headless output saw it: the clip, how loud and fast, from which object, at what game time.</summary>
public sealed record PlayedSound(int Voice, string Clip, float Volume, float Pitch, bool Loop, string SourcePath, float Time);
