/*
 * Checks which paths AssetFolder.ReadText serves, by building a temporary assets folder with a
 * file beside it and asking for one path per case. A served path gives the file's text, while a
 * refused one gives null and a reason in the out parameter.
 */
namespace Platform.Tests;

public sealed class AssetFolderTests
{
    // A shipped file is read from inside the folder only; anything else says why and reads as nothing.
    [Theory]
    [InlineData("apps.json", null)]
    [InlineData("nested/apps.json", null)]
    [InlineData("missing.json", "there is no asset")]
    [InlineData("../outside.json", "leaves the assets folder")]
    [InlineData("nested/../../outside.json", "leaves the assets folder")]
    [InlineData("/etc/hostname", "leaves the assets folder")]
    [InlineData("", "leaves the assets folder")]
    public void Only_files_inside_the_folder_are_read(string path, string? refusal)
    {
        using var root = new TempDir();
        string folder = Path.Combine(root.Path, "assets");
        Directory.CreateDirectory(Path.Combine(folder, "nested"));
        File.WriteAllText(Path.Combine(folder, "apps.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "nested", "apps.json"), "{}");
        // This file exists one level above the assets folder, so the "../" cases must be refused
        // for where they lead, not for want of a file.
        File.WriteAllText(root.File("outside.json"), "{}");
        var assets = new AssetFolder { Directory = folder };

        string? text = assets.ReadText(path, 1024, out string? problem);

        Assert.Equal(refusal is null ? "{}" : null, text);
        if (refusal is not null)
            Assert.Contains(refusal, problem);
    }
}
