namespace PumloTruck.Content.Audio;

/// <summary>The effects of "sound/se" that play, touch and fall: ticks, springs, knocks and slides.</summary>
internal static class GameplayEffects
{
    public static IEnumerable<ClipRecipe> All =>
    [
        new("s0_1", 0.42, GoalRefused),
        new("s2", 0.62, CartOpens),
        new("s4_0", 0.5, CapsuleBreaks),
        new("s5", 0.6, BouncerSprings),
        new("s7", 0.42, PartComesLoose),
        new("s8", 0.5, MachineTopCloses),
        new("s10", 0.36, SnowballSticks),
        new("s11", 1.25, FallsOut),
        new("s11_1", 0.7, RetryZone),
        new("s13", 0.13, Button),
    ];

    // "Not yet": two soft, falling buzzes, kind rather than harsh.
    private static void GoalRefused(Mix m)
    {
        var env = new Adsr(0.008, 0.15, 0.4, 0.04);
        Synth.Tone(m, 0.0, 0.1, Pitch.Slide(233, 220, 0.1), env, 0.5, Wave.Square, 1100);
        Synth.Tone(m, 0.0, 0.1, 233.0, env, 0.35);
        Synth.Tone(m, 0.16, 0.16, Pitch.Slide(175, 160, 0.16), env, 0.5, Wave.Square, 1000);
        Synth.Tone(m, 0.16, 0.16, 175.0, env, 0.35);
    }

    // A latch springs open ("ka-chink"), then a small happy ding: the cart is ready to go.
    private static void CartOpens(Mix m)
    {
        Synth.Noise(m, 0, 0.01, Adsr.Strike(0.008, 0.001, 0.01), 0.6, 21, Band.Band, 3200, 1.5);
        Synth.Ring(m, 0, 160, 0.045, 0.5);
        foreach (var (hz, tau, amp) in new[] { (1830.0, 0.07, 0.3), (2760.0, 0.05, 0.22), (4150.0, 0.035, 0.15) })
            Synth.Ring(m, 0.004, hz, tau, amp, 0.001);
        Synth.Noise(m, 0.07, 0.008, Adsr.Strike(0.006, 0.001, 0.01), 0.4, 22, Band.Band, 4200, 1.5);
        Instruments.Chime(m, 0.12, Notes.Hz("E6"), 0.12, 0.45);
        Instruments.Chime(m, 0.2, Notes.Hz("B6"), 0.1, 0.3);
    }

    // A pop, then glassy shards scattering.
    private static void CapsuleBreaks(Mix m)
    {
        Synth.Tone(m, 0, 0.04, Pitch.Slide(650, 160, 0.05), Adsr.Strike(0.035, 0.002), 0.7);
        Synth.Noise(m, 0, 0.1, Adsr.Strike(0.06, 0.002, 0.05), 0.45, 41, Band.High, 2800);
        var shards = new Noise(42);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.01 + 0.16 * (shards.Next() * 0.5 + 0.5);
            double hz = 3000 + 4000 * (shards.Next() * 0.5 + 0.5);
            Synth.Ring(m, at, hz, 0.045 + 0.03 * shards.Next(), 0.14, 0.001);
        }
    }

    // "Boyoyon": a rising spring with a wobble that settles.
    private static void BouncerSprings(Mix m)
    {
        Synth.Ring(m, 0, 95, 0.04, 0.5);
        var spring = new Pitch(180, 470, 0.09).WithVibrato(11, 160, 0.06);
        Synth.Tone(m, 0, 0.42, spring, new Adsr(0.006, 0.16, 0, 0.08), 0.6, Wave.Triangle, 2400);
        Synth.Tone(m, 0, 0.42, spring, new Adsr(0.006, 0.16, 0, 0.08), 0.25);
    }

    // Something comes unstuck: a cork pop and an upward "pyon".
    private static void PartComesLoose(Mix m)
    {
        Synth.Noise(m, 0, 0.012, Adsr.Strike(0.01, 0.001, 0.01), 0.5, 71, Band.Band, 1300, 1.2);
        Synth.Tone(m, 0.005, 0.03, Pitch.Slide(420, 260, 0.03), Adsr.Strike(0.02, 0.002), 0.5);
        Synth.Tone(m, 0.05, 0.18, new Pitch(700, 1600, 0.18), new Adsr(0.01, 0.2, 0.5, 0.12), 0.45);
        Synth.Tone(m, 0.05, 0.18, new Pitch(1400, 3200, 0.18), new Adsr(0.01, 0.1, 0.2, 0.12), 0.08);
    }

    // A heavy lid closing: low thump, metal clank, then the latch.
    private static void MachineTopCloses(Mix m)
    {
        Synth.Tone(m, 0, 0.1, Pitch.Slide(140, 68, 0.08), Adsr.Strike(0.08, 0.002), 0.75);
        Synth.Noise(m, 0, 0.03, Adsr.Strike(0.025, 0.001, 0.02), 0.4, 81, Band.Band, 2000, 1.1);
        foreach (var (hz, tau, amp) in new[] { (620.0, 0.12, 0.3), (1130.0, 0.09, 0.22), (1710.0, 0.07, 0.16), (2390.0, 0.05, 0.1) })
            Synth.Ring(m, 0.002, hz, tau, amp, 0.001);
        Synth.Ring(m, 0.13, 2450, 0.03, 0.22, 0.001);
        Synth.Ring(m, 0.13, 3620, 0.02, 0.14, 0.001);
        Synth.Noise(m, 0.13, 0.008, Adsr.Strike(0.006, 0.001, 0.01), 0.3, 82, Band.High, 3500);
    }

    // A soft snowy "poff" with a crunch of grains.
    private static void SnowballSticks(Mix m)
    {
        Synth.Noise(m, 0, 0.12, Adsr.Strike(0.07, 0.004, 0.06), 0.6, 101, Band.Low, Pitch.Slide(2000, 650, 0.12));
        Synth.Tone(m, 0, 0.05, Pitch.Slide(170, 110, 0.06), Adsr.Strike(0.05, 0.004), 0.45);
        var grains = new Noise(102);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.005 + 0.11 * (grains.Next() * 0.5 + 0.5);
            Synth.Noise(m, at, 0.006, Adsr.Strike(0.005, 0.0008, 0.006), 0.3, 110u + (uint)i, Band.High, 2400);
        }
    }

    // Falling away: a slide whistle that drops, wavers and fades into the distance.
    private static void FallsOut(Mix m)
    {
        var slide = new Pitch(1400, 230, 0.95).WithVibrato(6, 45, 0.1);
        var away = new Adsr(0.03, 0.5, 0.25, 0.2);
        Synth.Tone(m, 0, 0.95, slide, away, 0.6);
        Synth.Tone(m, 0, 0.95, slide, away, 0.12, Wave.Triangle, 3000);
        Synth.Noise(m, 0, 0.9, Adsr.Swell(0.05, 0.2), 0.06, 111, Band.Band, Pitch.Slide(2800, 460, 0.95), 2);
    }

    // "Uh-oh": two marimba notes falling a fourth, a gentle warning that a retry is near.
    private static void RetryZone(Mix m)
    {
        Instruments.WoodBar(m, 0, Notes.Hz("A5"), 0.1, 0.6);
        Instruments.WoodBar(m, 0, Notes.Hz("A4"), 0.1, 0.25);
        Instruments.WoodBar(m, 0.17, Notes.Hz("E5"), 0.12, 0.6);
        Instruments.WoodBar(m, 0.17, Notes.Hz("E4"), 0.12, 0.25);
    }

    // The button tick: short, soft and high, never tiring at a hundred presses.
    private static void Button(Mix m)
    {
        Synth.Tone(m, 0, 0.03, Pitch.Slide(1500, 1320, 0.02), Adsr.Strike(0.018, 0.004, 0.03), 0.6);
        Synth.Ring(m, 0, 2640, 0.01, 0.15, 0.003);
        Synth.Ring(m, 0, 660, 0.025, 0.3, 0.004);
    }
}
