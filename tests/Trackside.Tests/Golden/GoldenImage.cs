using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Trackside.Tests.Golden;

/// <summary>Reading, shrinking, comparing and writing the pictures of the golden-frame tests (raylib's own image code, no window needed).</summary>
internal static class GoldenImage
{
    /// <summary>The width and height of the picture at <paramref name="path"/>.</summary>
    public static (int Width, int Height) Size(string path)
    {
        Image image = Raylib.LoadImage(path);
        Raylib.UnloadImage(image);
        return (image.Width, image.Height);
    }

    /// <summary>The picture at <paramref name="path"/> as RGBA, shrunk to the given size.</summary>
    public static Image Load(string path, int width, int height)
    {
        Image image = Raylib.LoadImage(path);
        if (image.Width == 0)
            Assert.Fail($"could not read the picture at {path}");
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (image.Width != width || image.Height != height)
            Raylib.ImageResize(ref image, width, height);
        return image;
    }

    /// <summary>
    /// Compares two pictures of one size pixel by pixel: a pixel differs when any channel is off by more
    /// than <paramref name="threshold"/>. The map shows the expected picture dimmed, differing pixels red.
    /// </summary>
    public static GoldenDifference Compare(Image expected, Image actual, int threshold)
    {
        Image map = Raylib.GenImageColor(expected.Width, expected.Height, Color.Black);
        int differing = 0, largest = 0;
        for (int y = 0; y < expected.Height; y++)
        {
            for (int x = 0; x < expected.Width; x++)
            {
                Color want = Raylib.GetImageColor(expected, x, y);
                Color got = Raylib.GetImageColor(actual, x, y);
                int off = Math.Max(Math.Abs(want.R - got.R), Math.Max(Math.Abs(want.G - got.G), Math.Abs(want.B - got.B)));
                largest = Math.Max(largest, off);
                bool differs = off > threshold;
                if (differs)
                    differing++;
                Raylib.ImageDrawPixel(ref map, x, y, differs ? Color.Red : Dimmed(want));
            }
        }
        return new GoldenDifference(differing, expected.Width * expected.Height, largest, map);
    }

    /// <summary>Writes <paramref name="image"/> as PNG; fails the test if it cannot.</summary>
    public static void Save(Image image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Image rgb = Raylib.ImageCopy(image);
        // Colour only: the frames carry no transparency, and RGB keeps the stored files smaller.
        Raylib.ImageFormat(ref rgb, PixelFormat.UncompressedR8G8B8);
        bool written = Raylib.ExportImage(rgb, path);
        Raylib.UnloadImage(rgb);
        Assert.True(written, $"could not write the picture {path}");
    }

    private static Color Dimmed(Color c)
    {
        int grey = (c.R + c.G + c.B) / 12;
        return new Color(grey, grey, grey, 255);
    }
}
