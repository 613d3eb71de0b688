using Trackside.Sounds.Dsp;

namespace Trackside.Sounds.Music;

/// <summary>A kick drum: a sine whose pitch drops fast from <paramref name="StartHz"/> to <paramref name="EndHz"/>, with a soft noise click on top.</summary>
/// <param name="PitchDecay">Time constant in seconds of the pitch drop.</param>
/// <param name="BodyDecay">Time constant in seconds of the body's fade.</param>
/// <param name="Click">Loudness of the click against the body.</param>
public sealed record Kick(float StartHz = 150f, float EndHz = 48f, float PitchDecay = 0.035f, float BodyDecay = 0.16f, float Click = 0.25f) : IDrum
{
    public int Length => Decay.Samples(BodyDecay);

    public void Render(Span<float> output, uint seed)
    {
        var noise = new Noise(seed);
        var clickFilter = new StateVariableFilter();
        clickFilter.Tune(3500f, 0.7f);
        float pitchKeep = Decay.Keep(PitchDecay), bodyKeep = Decay.Keep(BodyDecay), clickKeep = Decay.Keep(0.003f);
        float sweep = StartHz - EndHz, body = 1f, click = Click, phase = 0f;
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = SineTable.Sin(phase) * body + clickFilter.LowPass(noise.Next()) * click;
            phase = Phase.Advance(phase, (EndHz + sweep) / SoundSynth.Rate);
            sweep *= pitchKeep;
            body *= bodyKeep;
            click *= clickKeep;
        }
    }
}
