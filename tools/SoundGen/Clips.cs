namespace Tools.SoundGen;

/// <summary>The game's sounds, each a few lines of synthesis. Music loops last a whole number of bars.</summary>
public static class Clips
{
    /// <summary>Peak of an effect clip, of full scale.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>Music sits under the effects: it plays all the time, and the start's beeps come over it.</summary>
    public const float MusicPeak = 0.4f;

    /// <summary>Footsteps come twice a stride for as long as the player runs: soft, under everything.</summary>
    public const float FootstepPeak = 0.35f;

    /// <summary>Footstep variants, picked at random per step so a run does not tick like a clock.</summary>
    public const int Footsteps = 3;

    /// <summary>Each clip with the peak it is scaled to.</summary>
    public static IEnumerable<(string Name, Synth Sound, float Peak)> All()
    {
        foreach (var (name, sound) in Sounds())
        {
            var peak = name.StartsWith("bgm_", StringComparison.Ordinal) ? MusicPeak
                : name.StartsWith("footstep_", StringComparison.Ordinal) ? FootstepPeak
                : EffectPeak;
            yield return (name, sound, peak);
        }
    }

    private static IEnumerable<(string Name, Synth Sound)> Sounds()
    {
        yield return ("click", Click());
        yield return ("happy", Happy());
        yield return ("help", Help());
        yield return ("dead", Dead());
        yield return ("monster_attack", MonsterAttack());
        yield return ("hide", Hide());
        yield return ("get_item", GetItem());
        yield return ("game_start", GameStart());
        yield return ("game_win", GameWin());
        yield return ("game_lose", GameLose());
        yield return ("get_coin", GetCoin());
        yield return ("prize_wheel", PrizeWheel());
        yield return ("count_down", CountDown());
        yield return ("count_final", CountFinal());
        yield return ("bgm_main", MainTheme());
        yield return ("bgm_game", GameTheme());
        for (var i = 1; i <= Footsteps; i++)
        {
            yield return ("footstep_" + i, Footstep(i));
        }
    }

    // A soft scuff on grass or floor: a dull thud of filtered noise with a low body under it; each
    // variant a little different in pitch, length and grain.
    private static Synth Footstep(int variant)
    {
        var length = 0.09f + (0.015f * variant);
        var s = new Synth(length, 0x2545F491u * (uint)variant);
        s.Noise(0f, length, 0.9f, 0.12f + (0.03f * variant), 0.004f, length * 0.8f);
        var body = 95f + (18f * variant);
        s.Tone(0f, length * 0.7f, body, body * 0.7f, 0.35f, Wave.Sine, 0.003f, length * 0.5f);
        return s;
    }

    private static Synth Click()
    {
        var s = new Synth(0.05f);
        s.Tone(0f, 0.05f, 1900f, 1500f, 0.7f, Wave.Sine, 0.001f, 0.04f);
        s.Noise(0f, 0.012f, 0.3f, 0.6f, 0.0005f, 0.01f);
        return s;
    }

    private static Synth Happy()
    {
        var s = new Synth(0.4f);
        int[] notes = [3, 7, 10, 15];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Tone(i * 0.08f, 0.14f, Synth.Note(notes[i]), Synth.Note(notes[i]), 0.5f, Wave.Triangle, 0.005f, 0.08f);
        }

        return s;
    }

    private static Synth Help()
    {
        var s = new Synth(0.45f);
        s.Tone(0f, 0.2f, Synth.Note(7), Synth.Note(7), 0.5f, Wave.Square, 0.01f, 0.05f, vibrato: 7f);
        s.Tone(0.2f, 0.25f, Synth.Note(3), Synth.Note(2), 0.5f, Wave.Square, 0.01f, 0.1f, vibrato: 7f);
        return s;
    }

    private static Synth Dead()
    {
        var s = new Synth(0.6f);
        s.Tone(0f, 0.6f, 620f, 140f, 0.6f, Wave.Triangle, 0.005f, 0.2f, vibrato: 9f);
        return s;
    }

    private static Synth MonsterAttack()
    {
        var s = new Synth(0.5f);
        s.Tone(0f, 0.5f, 110f, 70f, 0.5f, Wave.Saw, 0.02f, 0.2f, vibrato: 18f);
        s.Noise(0f, 0.45f, 0.4f, 0.08f, 0.02f, 0.2f);
        return s;
    }

    private static Synth Hide()
    {
        var s = new Synth(0.3f);
        s.Noise(0f, 0.3f, 0.8f, 0.15f, 0.12f, 0.16f);
        s.Tone(0f, 0.3f, 500f, 250f, 0.15f, Wave.Sine, 0.1f, 0.15f);
        return s;
    }

    private static Synth GetItem()
    {
        var s = new Synth(0.16f);
        s.Tone(0f, 0.16f, 700f, 1400f, 0.6f, Wave.Square, 0.003f, 0.06f);
        return s;
    }

    private static Synth GameStart()
    {
        var s = new Synth(0.6f);
        foreach (var n in new[] { 3, 7, 10 })
        {
            s.Tone(0f, 0.6f, Synth.Note(n), Synth.Note(n), 0.35f, Wave.Triangle, 0.005f, 0.4f);
        }

        return s;
    }

    private static Synth GameWin()
    {
        var s = new Synth(1.3f);
        (float At, int Note, float Len)[] melody = [(0f, 3, 0.15f), (0.15f, 7, 0.15f), (0.3f, 10, 0.15f), (0.45f, 15, 0.8f)];
        foreach (var (at, note, len) in melody)
        {
            s.Tone(at, len, Synth.Note(note), Synth.Note(note), 0.5f, Wave.Square, 0.005f, 0.1f);
            s.Tone(at, len, Synth.Note(note - 12), Synth.Note(note - 12), 0.3f, Wave.Triangle, 0.005f, 0.1f);
        }

        s.Tone(0.45f, 0.85f, Synth.Note(10), Synth.Note(10), 0.25f, Wave.Triangle, 0.01f, 0.4f);
        return s;
    }

    private static Synth GameLose()
    {
        var s = new Synth(1.3f);
        (float At, int Note, float Len)[] melody = [(0f, 10, 0.25f), (0.25f, 6, 0.25f), (0.5f, 3, 0.25f), (0.75f, -2, 0.55f)];
        foreach (var (at, note, len) in melody)
        {
            s.Tone(at, len, Synth.Note(note), Synth.Note(note) * 0.98f, 0.5f, Wave.Triangle, 0.01f, 0.12f, vibrato: 5f);
        }

        return s;
    }

    private static Synth GetCoin()
    {
        var s = new Synth(0.25f);
        s.Tone(0f, 0.07f, Synth.Note(14), Synth.Note(14), 0.5f, Wave.Square, 0.002f, 0.02f);
        s.Tone(0.07f, 0.18f, Synth.Note(19), Synth.Note(19), 0.5f, Wave.Square, 0.002f, 0.12f);
        return s;
    }

    private static Synth PrizeWheel()
    {
        // Eight ticks in 0.8 s: loops without a seam.
        var s = new Synth(0.8f);
        for (var i = 0; i < 8; i++)
        {
            s.Tone(i * 0.1f, 0.03f, i % 2 == 0 ? 2200f : 1800f, 1600f, 0.5f, Wave.Sine, 0.001f, 0.025f);
        }

        return s;
    }

    private static Synth CountDown()
    {
        var s = new Synth(0.15f);
        s.Tone(0f, 0.15f, 880f, 880f, 0.6f, Wave.Sine, 0.002f, 0.1f);
        return s;
    }

    private static Synth CountFinal()
    {
        var s = new Synth(0.5f);
        s.Tone(0f, 0.5f, 1320f, 1320f, 0.6f, Wave.Sine, 0.002f, 0.35f);
        s.Tone(0f, 0.5f, 660f, 660f, 0.3f, Wave.Triangle, 0.002f, 0.35f);
        return s;
    }

    // A light major tune at 120 beats a minute, two bars.
    private static Synth MainTheme() => Loop(0.5f, [3, 7, 10, 7, 5, 8, 12, 8], [-21, -21, -16, -16, -23, -23, -19, -19], Wave.Triangle);

    // A tenser minor figure at 150 beats a minute, two bars.
    private static Synth GameTheme() => Loop(0.4f, [0, 3, 7, 3, -2, 2, 5, 2], [-24, -24, -24, -24, -26, -26, -26, -26], Wave.Square);

    private static Synth Loop(float beat, int[] melody, int[] bass, Wave lead)
    {
        var s = new Synth(beat * melody.Length);
        for (var i = 0; i < melody.Length; i++)
        {
            var at = i * beat;
            s.Tone(at, beat * 0.9f, Synth.Note(melody[i]), Synth.Note(melody[i]), 0.3f, lead, 0.01f, beat * 0.4f);
            s.Tone(at, beat * 0.95f, Synth.Note(bass[i]), Synth.Note(bass[i]), 0.45f, Wave.Triangle, 0.01f, beat * 0.3f);
            s.Noise(at, 0.04f, i % 2 == 0 ? 0.25f : 0.12f, 0.5f, 0.001f, 0.03f);
        }

        return s;
    }
}
