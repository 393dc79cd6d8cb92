using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

public class RichTextTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> text", "bold text")]
    [InlineData("one<br>two", "one\ntwo")]
    [InlineData("<size=150%>big</size> <size=20>small</size>", "big small")]
    [InlineData("<color=#FF0000>red</color><color=red>red</color><color=#00FF0080>half</color>", "redredhalf")]
    [InlineData("<alpha=#80>faded", "faded")]
    [InlineData("<alpha=255>HIGHSCORE", "HIGHSCORE")]
    [InlineData("<alpha=256>x", "<alpha=256>x")]
    [InlineData("<allcaps>shout</allcaps> quiet", "SHOUT quiet")]
    [InlineData("<b>never closed", "never closed")]
    [InlineData("closed</b> without opening", "closed without opening")]
    [InlineData("a < b and <3 and <unknown>tag", "a < b and <3 and <unknown>tag")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x")]
    [InlineData("coin <sprite name=\"coin\"> left", "coin  left")]
    public void TagsAreReadAndOthersShownAsTyped(string source, string plain) =>
        Assert.Equal(plain, RichText.Plain(source));

    [Fact]
    public void SpansCarryTheirStyleAndUnclosedTagsRunToTheEnd()
    {
        var spans = RichText.Parse("<b>A<color=#112233>B</b>C<size=50%>D");
        Assert.Equal(["A", "B", "C", "D"], spans.Select(s => s.Text));
        Assert.Equal([true, true, false, false], spans.Select(s => s.Bold));
        var dark = new SKColor(0x11, 0x22, 0x33);
        Assert.Equal([null, dark, dark, dark], spans.Select(s => s.Color));
        Assert.Equal(20, spans[3].SizeFor(40));
        Assert.Equal(40, spans[2].SizeFor(40));

        var sprite = Assert.Single(RichText.Parse("<sprite=\"icons\" name=\"gem\">"));
        Assert.Equal("gem", sprite.Sprite);
        Assert.Equal((byte)0x80, RichText.Parse("<alpha=#80>x")[0].Alpha);
        Assert.Equal((byte)128, RichText.Parse("<alpha=128>x")[0].Alpha);
    }

    [Fact]
    public void LiteralTextKeepsEveryTagAsTyped()
    {
        const string name = "<b>Zed</b><br><color=red>";
        Assert.Equal(name, RichText.Plain(name, rich: false));
        var span = Assert.Single(RichText.Parse(name, rich: false));
        Assert.False(span.Bold);
        Assert.Null(span.Color);
    }

    [Fact]
    public void StringTableFillsNamedVariablesAndGivesTheKeyWhenMissing()
    {
        var log = new Penalty.Engine.Log();
        var table = StringTable.FromJson(StringTable.LanguageName,
            """{ "WINS": "{count} wins in {days} days", "HOME": "Home", "BAD": 3 }""", log);
        Assert.Equal("Home", table.Get("HOME"));
        Assert.Equal("12 wins in {days} days", table.Get("WINS", ("count", 12)));
        Assert.Equal("3 wins in 7 days", table.Get("WINS", ("days", 7), ("count", 3)));
        Assert.Equal("SHOP", table.Get("SHOP"));
        Assert.Equal("SHOP", table.Get("SHOP"));
        Assert.False(table.Contains("BAD"));
        Assert.Single(log.Lines, l => l.Contains("\"SHOP\""));
        Assert.Single(log.Lines, l => l.Contains("\"BAD\""));
    }
}
