/*
 * Builds a piece as a list of notes that SongRenderer later mixes. Write draws the melody phrases
 * first and copies them into bars, then goes over the bars again for bass, harmony and drums, so
 * the list is not in time order. Times are beats from the start, four to a bar; melody and chords
 * are scale steps until Pitch makes them MIDI numbers. The random choices share one generator, so
 * adding or moving a draw changes the later ones too.
 */
namespace Flickblade.Art;

/// <summary>Writes a piece: a melody in phrases (a theme, its answer, a contrast, the theme again),
/// over a chord progression with bass, harmony and drums.</summary>
internal static class Composer
{
    // One bar of melody rhythm, in eighth notes.
    private static readonly int[][] SparseRhythms = [[4, 4], [2, 2, 4], [4, 2, 2], [3, 3, 2], [6, 2]];
    /// <summary>
    /// Each row in both tables adds up to 8 eighths, a full bar. Phrase does not check this, so a
    /// longer row would run into the next bar.
    /// </summary>
    private static readonly int[][] BusyRhythms = [[2, 2, 2, 2], [1, 1, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 2, 2], [1, 1, 1, 1, 2, 2], [1, 1, 1, 1, 1, 1, 2]];

    /// <summary>
    /// Adds four bars at a time until the loop lasts at least 16 seconds: at 120 bpm 8 bars are
    /// enough, at 168 bpm they last 11.4 seconds and become 12. SongRenderer sizes its buffer from
    /// the same count.
    /// </summary>
    public static int BarsFor(SongStyle style)
    {
        double barSeconds = 4 * 60.0 / style.bpm;
        int bars = 8;
        while (bars * barSeconds < 16) bars += 4;
        return bars;
    }

    public static List<Note> Write(SongStyle style, ArtRandom rng)
    {
        int bars = BarsFor(style);
        var notes = new List<Note>();
        var themeA = Phrase(style, rng, 0, false);
        var themeB = Phrase(style, rng, 2, false);
        var ending = Phrase(style, rng, 0, true);
        // The bar count is a multiple of four, so the last phrase is section 1 or 3 and closes
        // with the ending's second bar.
        for (int phrase = 0; phrase < bars / 2; phrase++)
        {
            int section = phrase % 4;
            // Theme, theme with a new ending, contrast, theme closing on the tonic.
            var first = section == 2 ? themeB : themeA;
            var second = section == 0 ? themeA : section == 2 ? themeB : ending;
            AddBar(notes, first.bar1, phrase * 2);
            AddBar(notes, section == 1 || section == 3 ? ending.bar2 : second.bar2, phrase * 2 + 1);
        }
        for (int bar = 0; bar < bars; bar++) Accompany(style, rng, notes, bar);
        return notes;
    }

    private static void AddBar(List<Note> notes, List<Note> bar, int at)
    {
        // Shifts a copy, because the same phrase bar is placed several times.
        foreach (var n in bar) notes.Add(n with { beat = n.beat + at * 4 });
    }

    /// <summary>Two bars of melody starting at chord <paramref name="chordAt"/>; a cadence ends on the tonic.</summary>
    private static (List<Note> bar1, List<Note> bar2) Phrase(SongStyle style, ArtRandom rng, int chordAt, bool cadence)
    {
        var result = (new List<Note>(), new List<Note>());
        int step = 7 + rng.Int(-2, 3);
        for (int b = 0; b < 2; b++)
        {
            var bar = b == 0 ? result.Item1 : result.Item2;
            int chord = style.chords[(chordAt + b) % style.chords.Length];
            var rhythm = rng.Chance(style.density) ? rng.Pick(BusyRhythms) : rng.Pick(SparseRhythms);
            int eighth = 0;
            for (int i = 0; i < rhythm.Length; i++)
            {
                bool strong = eighth % 4 == 0;
                bool last = cadence && b == 1 && i == rhythm.Length - 1;
                // Goes to the nearest multiple of 7: 9 becomes 7, 11 becomes 14.
                if (last) step = 7 * (int)Math.Round(step / 7.0);
                else if (strong) step = NearestChordTone(step, chord);
                else step += rng.Pick(new[] { -2, -1, -1, 1, 1, 2, 0, 3 });
                step = Math.Clamp(step, 2, 14);
                // Turns about one weak note in twelve into a rest. The draw comes before the test
                // for a strong beat, so each note uses it up either way.
                if (!(rng.Chance(0.08f) && !strong))
                    bar.Add(new Note(eighth * 0.5, rhythm[i] * 0.5 * 0.9, Pitch(style, step, 12), Track.Lead, strong ? 1f : 0.85f));
                eighth += rhythm[i];
            }
        }
        return result;
    }

    /// <summary>
    /// Searches outwards, lower side first, for a step 0, 2 or 4 above the chord's root in any
    /// octave: with chord 0, both 8 and 6 give 7. The second remainder is needed because C# keeps
    /// the sign: 2 - 6 gives -4, then 3.
    /// </summary>
    private static int NearestChordTone(int step, int chord)
    {
        for (int d = 0; d <= 3; d++)
            foreach (int candidate in new[] { step - d, step + d })
                if (((candidate - chord) % 7 + 7) % 7 is 0 or 2 or 4) return candidate;
        return step;
    }

    /// <summary>The MIDI pitch of a scale step (7 steps an octave) above the root, raised by semitones.</summary>
    public static int Pitch(SongStyle style, int step, int raise)
    {
        // Rounding down keeps the degree in 0 to 6 for negative steps too: -1 is octave -1, degree
        // 6.
        int octave = (int)Math.Floor(step / 7.0);
        int degree = step - octave * 7;
        return style.root + raise + octave * 12 + style.scale[degree];
    }

    private static void Accompany(SongStyle style, ArtRandom rng, List<Note> notes, int bar)
    {
        int chord = style.chords[bar % style.chords.Length];
        double at = bar * 4;
        int root = Pitch(style, chord, -12), fifth = Pitch(style, chord + 4, -12);
        switch (style.bass)
        {
            case 0: notes.Add(new(at, 3.8, root, Track.Bass, 1)); break;
            case 1:
                int[] walk = [root, root, fifth, root];
                for (int q = 0; q < 4; q++) notes.Add(new(at + q, 0.8, walk[q], Track.Bass, q == 0 ? 1 : 0.8f));
                break;
            case 2:
                for (int e = 0; e < 8; e++) notes.Add(new(at + e * 0.5, 0.4, e == 6 ? fifth : e == 7 ? root + 12 : root, Track.Bass, e % 2 == 0 ? 1 : 0.75f));
                break;
            default:
                notes.Add(new(at, 1.8, root, Track.Bass, 1));
                notes.Add(new(at + 2, 1.8, fifth, Track.Bass, 0.85f));
                break;
        }
        // When a style has both pad and arpeggio, Mix tells them apart by volume alone and plucks
        // what is below 0.4, so 0.45 here and 0.35 below must stay on their sides of it.
        if (style.pad)
            foreach (int tone in new[] { 0, 2, 4 }) notes.Add(new(at, 3.9, Pitch(style, chord + tone, 0), Track.Harmony, 0.45f));
        if (style.arpeggio)
        {
            int[] order = [0, 2, 4, 7, 4, 2, 0, 2];
            double stepBeats = style.drums >= 3 ? 0.25 : 0.5;
            int count = (int)(4 / stepBeats);
            for (int i = 0; i < count; i++)
                notes.Add(new(at + i * stepBeats, stepBeats * 0.8, Pitch(style, chord + order[i % order.Length], 12), Track.Harmony, 0.35f));
        }
        Drums(style, rng, notes, bar, at);
    }

    /// <summary>
    /// Style 0 matches no case and adds nothing. The renderer reads only beat, track and volume of
    /// a drum note, so pitch and length here do not affect the sound.
    /// </summary>
    private static void Drums(SongStyle style, ArtRandom rng, List<Note> notes, int bar, double at)
    {
        switch (style.drums)
        {
            case 1:
                notes.Add(new(at, 0.5, 0, Track.Kick, 0.7f));
                notes.Add(new(at + 2, 0.5, 0, Track.Kick, 0.6f));
                for (int e = 1; e < 8; e += 2) notes.Add(new(at + e * 0.5, 0.1, 0, Track.Hat, 0.4f));
                break;
            case 2:
                foreach (double k in new[] { 0, 1.5, 2 }) notes.Add(new(at + k, 0.5, 0, Track.Kick, 0.9f));
                notes.Add(new(at + 1, 0.3, 0, Track.Snare, 0.8f));
                notes.Add(new(at + 3, 0.3, 0, Track.Snare, 0.8f));
                for (int e = 0; e < 8; e++) notes.Add(new(at + e * 0.5, 0.1, 0, Track.Hat, e % 2 == 0 ? 0.5f : 0.35f));
                if (bar % 4 == 3) notes.Add(new(at + 3.5, 0.3, 0, Track.Snare, 0.6f));
                break;
            case 3:
                for (int e = 0; e < 8; e++)
                    if (e != 3 && e != 7 || rng.Chance(0.5f)) notes.Add(new(at + e * 0.5, 0.4, 0, Track.Kick, 1));
                notes.Add(new(at + 1, 0.3, 0, Track.Snare, 1));
                notes.Add(new(at + 3, 0.3, 0, Track.Snare, 1));
                for (int s = 0; s < 16; s++) notes.Add(new(at + s * 0.25, 0.08, 0, Track.Hat, s % 2 == 0 ? 0.45f : 0.3f));
                if (bar % 4 == 0) notes.Add(new(at, 1.5, 0, Track.Crash, 0.6f));
                // A fill on the last beat of each fourth bar, growing 0.5, 0.62, 0.74, 0.86.
                if (bar % 4 == 3) for (int s = 12; s < 16; s++) notes.Add(new(at + s * 0.25, 0.2, 0, Track.Snare, 0.5f + (s - 12) * 0.12f));
                break;
        }
    }
}
