/*
 * Turns a recipe into a finished recording. Strokes works out which samples sound where, Render
 * adds them up channel by channel with reverb, and Recording then removes the rumble, levels the
 * result and loops or trims it.
 */
namespace Morvex.Content.Sounds;

/// <summary>Plays a recipe's tracks together: a loop in stereo, any other sound in mono.</summary>
public static class Mixer
{
    private const int StereoSkew = 23;

    /// <exception cref="FormatException">A track names no known instrument, or holds a word that is no note.</exception>
    public static Recording Render(SoundRecipe recipe, IReadOnlyDictionary<string, List<Oscillator>> instruments)
    {
        // The list is gone through once for the length and once per channel; without ToList every
        // note would be synthesised anew each time.
        var strokes = recipe.Tracks.SelectMany(track => Strokes(track, recipe, instruments)).ToList();
        if (strokes.Count == 0)
            throw new FormatException("has no notes");

        // Leaves room for the reverb to die away after the last stroke.
        var length =
            strokes.Max(stroke => stroke.Start + stroke.Samples.Length) + Recording.Samples(Reverb.TailSeconds);
        float[][] channels = recipe.Loop > 0 ? [new float[length], new float[length]] : [new float[length]];
        foreach (var (side, channel) in channels.Index())
        {
            foreach (var (track, start, samples) in strokes)
            {
                // Pan runs from -1 to 1 and keeps the total power the same: 0.5 gives gains of
                // about 0.71 and 1.22, whose squares add up to 2. Mono ignores it.
                var gain = track.Gain * (channels.Length == 1 ? 1 : MathF.Sqrt(1 + track.Pan * (2 * side - 1)));
                for (var i = 0; i < samples.Length; i++)
                    channel[start + i] += samples[i] * gain;
            }
            // The skew differs between the channels, so that their reverbs are not alike.
            Reverb.Add(channel, recipe.Room, side * StereoSkew);
        }

        var mix = new Recording(channels).WithoutRumble();
        // A loop is wrapped before it is levelled, because the tail folded onto its start changes
        // loudness and peaks. Other sounds are trimmed last, as what counts as silence is judged
        // at the final volume.
        return recipe.Loop > 0
            ? mix.Looped(Recording.Samples(recipe.Loop * recipe.Step)).Levelled(recipe.Level)
            : mix.Levelled(recipe.Level).Trimmed();
    }

    private static IEnumerable<(Track Track, int Start, float[] Samples)> Strokes(
        Track track,
        SoundRecipe recipe,
        IReadOnlyDictionary<string, List<Oscillator>> instruments
    )
    {
        var instrument =
            instruments.GetValueOrDefault(track.Play) ?? throw new FormatException($"{track.Play} is no instrument");
        var score = Score.Parse(track.Notes);
        // Counted in steps: from step 4, two rounds of 8 words at 2 steps each end at step 36.
        // Only the notes must fit the loop; what rings on is wrapped round.
        var end = track.From + track.Times * score.Length * track.Every;
        if (recipe.Loop > 0 && end > recipe.Loop)
            throw new FormatException($"{track.Play} plays until step {end}, past the end of the loop");

        var word = track.Every * recipe.Step;
        // Notes that differ only in their start are synthesised once. Their strokes share one
        // array, so a reader must not change it.
        foreach (var alike in score.Notes.GroupBy(note => note with { Start = 0 }))
        {
            var samples = Synthesiser.Play(instrument, alike.Key.Pitch, alike.Key.EndPitch, alike.Key.Length * word);
            for (var time = 0; time < track.Times; time++)
            {
                foreach (var note in alike)
                {
                    // In seconds: the track's first step, then the words of the rounds already
                    // played and those before the note.
                    var start = track.From * recipe.Step + (time * score.Length + note.Start) * word;
                    yield return (track, Recording.Samples(start), samples);
                }
            }
        }
    }
}
