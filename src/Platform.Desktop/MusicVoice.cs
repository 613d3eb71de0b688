using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Music: the clip's samples fed to a stream of the device a chunk at a time, straight from the
/// clip, so a long track costs nothing to put on the device. A loop wraps inside a chunk, so it is
/// seamless; a single play is fed silence after its end and stops once its last chunk was heard.
/// (raylib's own music stream stops a single play as soon as it has read the end, cutting off the
/// last tenths of a second still queued, with a click.)
/// </summary>
internal sealed unsafe class MusicVoice : Voice
{
    /// <summary>
    /// Frames per chunk. Two are queued, so the music keeps going through a frame of up to a chunk
    /// (0.19 s at 44.1 kHz); it must also be at least the device's period, which raylib would
    /// otherwise use instead (the stream then takes exactly one of its own chunks per refill).
    /// </summary>
    public const int ChunkFrames = 8192;

    private readonly AudioStream stream;
    private readonly short[] chunk;
    private int cursor;
    private int chunksFed;
    private int lastChunk = -1;
    private bool running;

    /// <param name="chunk">Scratch of <see cref="ChunkFrames"/> samples, shared by every music voice of one device.</param>
    public MusicVoice(SoundSource source, short[] chunk)
        : base(source)
    {
        this.chunk = chunk;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)Clip.SampleRate, 16, 1);
    }

    protected override void SetVolume(float value) => Raylib.SetAudioStreamVolume(stream, value);

    protected override void SetPitch(float value) => Raylib.SetAudioStreamPitch(stream, value);

    // Music made after its play (the menu's, at start-up) joins in where the source's clock is.
    protected override void Start(SoundSource source)
    {
        Raylib.StopAudioStream(stream);
        cursor = SincePlay(source) > LateSeconds ? Math.Min((int)(source.PlaybackTime * Clip.SampleRate), Clip.SampleCount - 1) : 0;
        chunksFed = 0;
        lastChunk = -1;
        running = true;
        Feed(source.Loop);
        Raylib.PlayAudioStream(stream);
    }

    protected override void Halt()
    {
        running = false;
        Raylib.StopAudioStream(stream);
    }

    protected override void SetPaused(bool value)
    {
        if (value)
            Raylib.PauseAudioStream(stream);
        else
            Raylib.ResumeAudioStream(stream);
    }

    protected override void KeepGoing(SoundSource source)
    {
        if (running)
            Feed(source.Loop);
    }

    public override void Unload() => Raylib.UnloadAudioStream(stream);

    // The stream holds two chunks and asks for the next whenever one has been played out.
    private void Feed(bool loop)
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            // The chunk holding the end has been played out once the stream asks for the second chunk after it.
            if (lastChunk >= 0 && chunksFed >= lastChunk + 2)
            {
                Halt();
                return;
            }
            FillChunk(loop);
            fixed (short* pcm = chunk)
                Raylib.UpdateAudioStream(stream, pcm, ChunkFrames);
            chunksFed++;
        }
    }

    private void FillChunk(bool loop)
    {
        short[] samples = Clip.Samples;
        int at = 0;
        while (at < ChunkFrames)
        {
            if (cursor >= samples.Length)
            {
                if (!loop || samples.Length == 0)
                {
                    Array.Clear(chunk, at, ChunkFrames - at);
                    if (lastChunk < 0)
                        lastChunk = chunksFed;
                    return;
                }
                cursor = 0;
            }
            int run = Math.Min(ChunkFrames - at, samples.Length - cursor);
            Array.Copy(samples, cursor, chunk, at, run);
            at += run;
            cursor += run;
        }
    }
}
