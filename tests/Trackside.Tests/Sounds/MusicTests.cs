using Trackside.Sounds;
using Trackside.Sounds.Music;

namespace Trackside.Tests.Sounds;

public class MusicTests
{
    private const int Rate = SoundSynth.Rate;

    // 50 ms: long enough to hold a beat's onset, short enough to see a level jump at the seam.
    private const int Window = Rate / 20;

    private static readonly Grid[] Grids = { BrightTheme.Grid, DrivingTheme.Grid, FunkTheme.Grid, ChillTheme.Grid };

    // Each track is made once for all the tests below.
    private static readonly Lazy<short[]>[] Made = SoundRecipes.Music.Select(r => new Lazy<short[]>(r.Render)).ToArray();

    public static TheoryData<int> Tracks => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_30_to_60_seconds_of_whole_bars_and_as_long_as_promised(int track)
    {
        SoundRecipe recipe = SoundRecipes.Music[track];
        Assert.Equal(SoundNames.MusicTracks[track], recipe.Name);
        Assert.Equal(recipe.SampleCount, Made[track].Value.Length);
        Assert.Equal((int)Math.Round(Grids[track].Bars * 16 * Grids[track].StepSamples), recipe.SampleCount);
        Assert.InRange(recipe.SampleCount / (double)Rate, 30.0, 60.0);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_the_same_bytes_every_time(int track) =>
        Assert.True(Made[track].Value.AsSpan().SequenceEqual(SoundRecipes.Music[track].Render()));

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_peaks_near_minus_1_dBFS_without_clipping_and_is_moderately_loud(int track)
    {
        short[] s = Made[track].Value;
        int peak = s.Max(x => Math.Abs((int)x));
        Assert.InRange(peak, (int)(0.85 * short.MaxValue), (int)(0.9 * short.MaxValue));
        Assert.InRange(Dbfs(Rms(s, 0, s.Length)), -18.0, -10.0);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_loops_without_a_click(int track)
    {
        short[] s = Made[track].Value;
        var steps = new int[s.Length - 1];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= steps[(int)(0.99 * steps.Length)], $"the seam jumps {seam}, more than 99% of the track's steps");
    }

    // Every bar line is a downbeat, so the level just after it is higher than just before; the seam is a bar line too,
    // and must look like the others: a tail cut off or a start without the tails that wrap onto it would show here.
    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_level_across_the_seam_changes_as_across_any_bar_line(int track)
    {
        short[] s = Made[track].Value;
        Grid grid = Grids[track];
        var barLines = Enumerable.Range(1, grid.Bars - 1).Select(bar => LevelChange(s, (int)grid.Start(bar * 16))).ToArray();
        Assert.InRange(LevelChange(s, 0), barLines.Min() - 3.0, barLines.Max() + 3.0);
    }

    // The tracks' own tails at the seam are small beside their drums, so this is where a loop that cut its tails shows.
    [Fact]
    public void A_note_held_past_the_end_of_a_loop_goes_on_at_its_start_without_a_step()
    {
        var score = new Score(new Grid(Bpm: 120f, Bars: 1), loops: true);
        score.Duck(0.5f);
        var sine = new FmVoice(new FmPatch { Index = 0f, IndexSustain = 0f, Decay = 10f, Sustain = 1f, Release = 0.5f });
        // C5 is 0.63 of a cycle on at the seam, near a trough: a cut there would be a big step.
        score.Play(sine, new[] { new Note(Step: 12, Length: 8, Midi: 72, Velocity: 1f) }, 1f, duck: true);
        short[] s = score.Mixdown();

        // A sine moves at most 2π·f/rate of its height in a sample; the master's soft clip steepens it up to 1.4 times.
        double limit = 1.5 * 2 * Math.PI * Pitch.Hz(72) / Rate * s.Max(x => Math.Abs((int)x));
        for (int i = 0; i < s.Length; i++)
            Assert.True(Math.Abs(s[(i + 1) % s.Length] - s[i]) <= limit, $"a step of {s[(i + 1) % s.Length] - s[i]} after sample {i}");
        Assert.True(Rms(s, 0, Rate / 10) > 0.5 * short.MaxValue / Math.Sqrt(2), "the note does not go on at the start");
    }

    [Fact]
    public void The_finish_music_is_6_to_12_seconds_rises_from_and_ends_in_silence()
    {
        SoundRecipe recipe = SoundRecipes.Music.Single(r => r.Name == SoundNames.FinishMusic);
        short[] s = recipe.Render();
        Assert.Equal(recipe.SampleCount, s.Length);
        Assert.InRange(s.Length / (double)Rate, 6.0, 12.0);
        Assert.True(s.AsSpan().SequenceEqual(recipe.Render()));
        Assert.InRange(s.Max(x => Math.Abs((int)x)), (int)(0.85 * short.MaxValue), (int)(0.9 * short.MaxValue));
        Assert.True(Dbfs(Rms(s, s.Length - Rate / 10, Rate / 10)) < -60.0, "the last 100 ms are not near silence");
        Assert.InRange(s[^1], (short)-30, (short)30);
        Assert.InRange(s[0], (short)-300, (short)300);
    }

    // dB from the 50 ms before sample `at` (wrapping round the loop) to the 50 ms from it.
    private static double LevelChange(short[] s, int at) =>
        Dbfs(Rms(s, at, Window)) - Dbfs(Rms(s, at - Window, Window));

    private static double Rms(short[] s, int from, int length)
    {
        double sum = 0;
        for (int i = 0; i < length; i++)
        {
            double x = s[((from + i) % s.Length + s.Length) % s.Length];
            sum += x * x;
        }
        return Math.Sqrt(sum / length);
    }

    private static double Dbfs(double rms) => 20 * Math.Log10(rms / short.MaxValue + 1e-12);
}
