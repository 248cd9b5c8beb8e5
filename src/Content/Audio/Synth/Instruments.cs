namespace PumloTruck.Content.Audio;

/// <summary>A pitched instrument: plays hz for seconds (the held part) from start, at peak amp.</summary>
internal delegate void Instrument(Mix mix, double start, double seconds, double hz, double amp);

/// <summary>The studio's little band. Soft waveforms and gentle filtering: friendly over a long session.</summary>
internal static class Instruments
{
    /// <summary>Bright plucked lead: a triangle with a filtered thin pulse for edge, and a late, light vibrato.</summary>
    public static void Lead(Mix mix, double start, double seconds, double hz, double amp)
    {
        var env = new Adsr(0.006, 0.3, 0.45, 0.08);
        var pitch = new Pitch(hz).WithVibrato(5.5, 14, 0.25);
        Synth.Tone(mix, start, seconds, pitch, env, amp, Wave.Triangle);
        Synth.Tone(mix, start, seconds, pitch, env, amp * 0.2, Wave.Pulse25, 2600);
    }

    /// <summary>Glockenspiel: struck, so it rings on its own time whatever the note's length.</summary>
    public static void Bell(Mix mix, double start, double seconds, double hz, double amp) =>
        Chime(mix, start, hz, 0.55, amp);

    /// <summary>Marimba: struck, like the bell.</summary>
    public static void Marimba(Mix mix, double start, double seconds, double hz, double amp) =>
        WoodBar(mix, start, hz, 0.3, amp);

    /// <summary>A metal bar's inharmonic partials, the upper ones dying first; tau is the fundamental's decay.</summary>
    public static void Chime(Mix mix, double start, double hz, double tau, double amp)
    {
        Synth.Ring(mix, start, hz, tau, amp);
        Synth.Ring(mix, start, hz * 2.76, tau * 0.4, amp * 0.3);
        Synth.Ring(mix, start, hz * 5.40, tau * 0.16, amp * 0.12);
    }

    /// <summary>A tuned wooden bar: a round fundamental with the knock of its fourth partial.</summary>
    public static void WoodBar(Mix mix, double start, double hz, double tau, double amp)
    {
        Synth.Ring(mix, start, hz, tau, amp, 0.003);
        Synth.Ring(mix, start, hz * 3.93, tau * 0.2, amp * 0.25, 0.002);
    }

    /// <summary>Electric-piano chord tone: sine body with a short bright tine.</summary>
    public static void Keys(Mix mix, double start, double seconds, double hz, double amp)
    {
        Synth.Tone(mix, start, seconds, hz, new Adsr(0.005, 0.5, 0.3, 0.08), amp);
        Synth.Ring(mix, start, hz * 2, 0.08, amp * 0.25);
        Synth.Ring(mix, start, hz * 7, 0.025, amp * 0.06);
    }

    /// <summary>Round bass: sine with a filtered triangle so it is heard on small speakers.</summary>
    public static void Bass(Mix mix, double start, double seconds, double hz, double amp)
    {
        var env = new Adsr(0.006, 0.35, 0.55, 0.06);
        Synth.Tone(mix, start, seconds, hz, env, amp);
        Synth.Tone(mix, start, seconds, hz, env, amp * 0.45, Wave.Triangle, 900);
    }

    /// <summary>Plucked upright bass: quicker decay, no sustain to speak of.</summary>
    public static void Pizz(Mix mix, double start, double seconds, double hz, double amp)
    {
        var env = new Adsr(0.008, 0.22, 0.15, 0.06);
        Synth.Tone(mix, start, seconds, hz, env, amp);
        Synth.Tone(mix, start, seconds, hz, env, amp * 0.5, Wave.Triangle, 700);
    }

    /// <summary>Warm pad: a filtered triangle, slow in and out.</summary>
    public static void Pad(Mix mix, double start, double seconds, double hz, double amp) =>
        Synth.Tone(mix, start, seconds, hz, Adsr.Swell(0.15, 0.35), amp, Wave.Triangle, 1600);

    /// <summary>Soft flute: sine with a breathy swell and vibrato.</summary>
    public static void Flute(Mix mix, double start, double seconds, double hz, double amp)
    {
        Synth.Tone(mix, start, seconds, new Pitch(hz).WithVibrato(5, 18, 0.15), new Adsr(0.04, 0.6, 0.75, 0.09), amp);
        Synth.Tone(mix, start, seconds, hz * 2, new Adsr(0.04, 0.3, 0.3, 0.09), amp * 0.12);
    }

    /// <summary>Toy brass for fanfares: a filtered saw that swells, with vibrato on long notes.</summary>
    public static void Brass(Mix mix, double start, double seconds, double hz, double amp)
    {
        var pitch = new Pitch(hz * 0.985, hz, 0.03).WithVibrato(5.5, 16, 0.3);
        Synth.Tone(mix, start, seconds, pitch, new Adsr(0.02, 0.35, 0.7, 0.12), amp, Wave.Saw, 2200);
        Synth.Tone(mix, start, seconds, pitch, new Adsr(0.02, 0.35, 0.7, 0.12), amp * 0.6);
    }
}
