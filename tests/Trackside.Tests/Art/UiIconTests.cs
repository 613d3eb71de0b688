using Platform;
using Trackside.Art;

namespace Trackside.Tests;

public sealed class UiIconTests
{
    public static TheoryData<string> Icons => new() { "Coin", "Key", "Board", "Magnet", "Sneakers", "Jetpack", "DoubleCoins", "Headstart", "MysteryBox" };

    // Each icon is a solid picture in the middle of its square with clear corners and soft, dark-edged rims:
    // a shape drawn inside out or off the square would fail one of these.
    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_a_solid_shape_on_a_clear_square(string name)
    {
        UiPicture icon = (UiPicture)typeof(UiIcons).GetField(name)!.GetValue(null)!;
        Assert.Equal((IconPainter.Side, IconPainter.Side), (icon.Width, icon.Height));
        int last = IconPainter.Side - 1;
        Assert.All(new[] { icon[0, 0], icon[last, 0], icon[0, last], icon[last, last] }, c => Assert.Equal(0, c.A));
        int solid = 0, soft = 0;
        foreach (Rgba c in icon.Pixels)
        {
            if (c.A == 255)
                solid++;
            else if (c.A > 0)
                soft++;
        }
        Assert.InRange(solid, icon.Pixels.Length / 6, icon.Pixels.Length * 9 / 10);
        Assert.True(soft > 0, "the edges are not smoothed");
    }
}
