/*
 * Writes a fixed 44-byte header and then the samples in one forward pass, since the array's length
 * gives both size fields beforehand.
 */
using System.Text;

/// <summary>Writes mono 16-bit PCM as a WAV file, to listen to or inspect a sound.</summary>
internal static class WavFile
{
    public static void Write(string path, short[] samples, int rate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data chunk's
        // header, then the samples.
        writer.Write(36 + bytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        // Bytes per second, at two per mono sample.
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(bytes);
        foreach (short s in samples)
            writer.Write(s);
    }
}
