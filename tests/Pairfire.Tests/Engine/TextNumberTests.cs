using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

/// <summary>A label shown a number from its own buffer reads as the number's invariant digits, and tells a drawing when it changed.</summary>
public class TextNumberTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12345, "12345")]
    [InlineData(-7, "-7")]
    [InlineData(int.MinValue, "-2147483648")]
    public void A_number_reads_as_its_digits(int value, string expected)
    {
        var label = new Text { text = "before" };
        label.SetNumber(value);
        Assert.Equal(expected, label.chars.ToString());
        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void Only_a_change_of_what_it_says_changes_its_version()
    {
        var label = new Text();
        label.SetNumber(40);
        int v = label.version;
        label.SetNumber(40);
        label.text = "40";
        Assert.Equal(v, label.version);

        label.SetNumber(41);
        Assert.NotEqual(v, label.version);
        v = label.version;
        label.text = "Score";
        Assert.NotEqual(v, label.version);
        Assert.Equal("Score", label.chars.ToString());
    }
}
