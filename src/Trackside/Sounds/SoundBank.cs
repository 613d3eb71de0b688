using Platform;

namespace Trackside.Sounds;

/// <summary>
/// The game's sound effects, each made once per game: every copy of an effect and every reload of
/// the main scene plays the same clip, so nothing is synthesised or uploaded to the sound device twice.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.Ordinal);

    /// <summary>The clip named <paramref name="name"/>, made by <paramref name="make"/> (given the name) the first time it is asked for.</summary>
    public SoundClip Get(string name, Func<string, SoundClip> make)
    {
        if (!clips.TryGetValue(name, out SoundClip? clip))
        {
            clip = make(name);
            clips.Add(name, clip);
        }
        return clip;
    }
}
