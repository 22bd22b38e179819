/*
 * Checks how text is cut into lines: CodePoints turns a string into code points, and Lines returns
 * a start, length and width for each line. The fixed advance of 10 stands in for a font, so a
 * line's width is ten times its letter count.
 */
namespace Kendara.Desktop.Tests;

public class TextLayoutTests
{
    // Every letter advances 10 pixels, so widths are easy to reason about.
    static float Advance(int cp) => 10;

    /// <summary>
    /// Cuts each line's range back out of the code points. The cast to char holds only for
    /// characters below 0x10000, which these cases keep to.
    /// </summary>
    static string[] Lay(string text, float width, bool wrap)
    {
        var cps = TextLayout.CodePoints(text);
        return TextLayout.Lines(cps, width, wrap, Advance)
            .Select(l => new string(cps.Skip(l.Start).Take(l.Length).Select(c => (char)c).ToArray()))
            .ToArray();
    }

    /// <summary>
    /// At width 60 "Tebak" (50) fits but "Tebak Nama" (100) does not. A word wider than the line is
    /// cut by letters: 14 letters at width 50 give 5, 5 and 4.
    /// </summary>
    [Theory]
    [InlineData("Tebak Nama", 1000, true, new[] { "Tebak Nama" })]
    [InlineData("Tebak Nama", 60, true, new[] { "Tebak", "Nama" })]
    [InlineData("ayo kenali kendaraan", 110, true, new[] { "ayo kenali", "kendaraan" })]
    [InlineData("satu dua tiga", 80, true, new[] { "satu dua", "tiga" })]
    [InlineData("a  b", 30, true, new[] { "a", "b" })]
    [InlineData("pesawatterbang", 50, true, new[] { "pesaw", "atter", "bang" })]
    [InlineData("baris\nkedua", 1000, true, new[] { "baris", "kedua" })]
    [InlineData("baris\n\nketiga", 1000, false, new[] { "baris", "", "ketiga" })]
    [InlineData("tidak dibungkus sama sekali", 50, false, new[] { "tidak dibungkus sama sekali" })]
    [InlineData("", 100, true, new[] { "" })]
    public void Lines_break_at_newlines_and_between_words_when_wrapping(string text, float width, bool wrap, string[] expected)
    {
        Assert.Equal(expected, Lay(text, width, wrap));
    }

    [Fact]
    public void Widths_leave_out_the_spaces_at_a_wrap_and_count_letter_spacing()
    {
        var cps = TextLayout.CodePoints("ab cd");
        var lines = TextLayout.Lines(cps, 25, true, Advance, spacing: 2);
        // Two letters and the one gap between them: 10 + 2 + 10 = 22.
        Assert.Equal(new[] { 22f, 22f }, lines.Select(l => l.Width));
    }

    [Fact]
    public void Code_points_join_surrogate_pairs_and_drop_carriage_returns()
    {
        Assert.Equal(new[] { 'a', 0x1F697, '\n', 'b' }.Select(c => (int)c), TextLayout.CodePoints("a\U0001F697\r\nb"));
    }
}
