/*
 * Checks that a TextLabel keeps its characters and its string in agreement, whether written as a
 * number, as characters or as text, and that writing alone allocates nothing.
 */
namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class TextLabelTests
{
    /// <summary>
    /// The minimum counts digits without the sign, so -7 with 3 gives -007, and a longer number is
    /// never cut.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0")]
    [InlineData(42, 6, "000042")]
    [InlineData(123456, 4, "123456")]
    [InlineData(-7, 3, "-007")]
    [InlineData(int.MinValue, 1, "-2147483648")]
    [InlineData(int.MaxValue, 0, "2147483647")]
    [InlineData(5, 99, "000000000000000000000000000005")] // at most 30 digits
    public void A_number_is_shown_in_decimal_with_its_leading_zeros(int value, int minDigits, string shown)
    {
        TestWorld.Create();
        TextLabel label = new SceneObject("label").AddComponent<TextLabel>();
        label.SetNumber(value, minDigits);
        Assert.Equal(shown, label.Chars.ToString());
        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Numbers_and_chars_written_every_frame_make_no_string_until_the_text_is_read()
    {
        TestWorld.Create();
        TextLabel label = new SceneObject("label").AddComponent<TextLabel>();
        label.SetNumber(1);
        label.SetChars("FPS : 60");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            label.SetNumber(i, 6);
            // The label is given a slice of its own characters. The last number is 000999, so 000
            // remains.
            label.SetChars(label.Chars[..3]);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("000", label.Text);
        // Two reads return the same instance, so the string is built once and kept.
        Assert.Same(label.Text, label.Text);
        label.Text = "PAUSED";
        Assert.Equal("PAUSED", label.Chars.ToString());
    }
}
