/*
 * Pins the JSON conventions that the records depend on, using small private classes so that the
 * rules are tested apart from any real record. Writing keeps declared names and order, includes
 * nulls and skips private members; reading accepts any casing and ignores unknown keys.
 */
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Core;

public class JsonRulesTests
{
    sealed class Inner
    {
        public int n { get; set; }
    }

    sealed class Fixture
    {
        public string? userId { get; set; }
        public int totalWinings { get; set; }
        public float xpFill { get; set; }
        public string? absentText { get; set; }
        public List<int>? absentList { get; set; }
        public Inner? inner { get; set; }
        /// <summary>
        /// A default other than 0 lets the reading test tell a missing key, which keeps -1, from
        /// one that was reset to the type's default.
        /// </summary>
        public int keepsDefault { get; set; } = -1;
        /// <summary>
        /// The reading test sends a value for this name, and it must still be hidden afterwards.
        /// </summary>
        string? secret { get; set; } = "hidden";

        public string? Secret() => secret;
    }

    sealed class FieldFixture
    {
        public long freeCoinsTime;
        public string? text = null;
    }

    [Fact]
    public void WritesDeclaredNamesInOrderCompactWithNullsAndWithoutPrivateMembers()
    {
        // The text mixes characters that must be written as they are, the accented letter and
        // angle brackets, with a quote and a line break that must be escaped.
        var fixture = new Fixture { userId = "é<a>\"\n", totalWinings = 2, xpFill = 37.5f, inner = new() { n = 1 } };
        var json = Json.Write(fixture);

        // A raw string cannot open with a quote right after its delimiter, so the second half
        // begins with a space, which TrimStart removes before the halves are joined.
        Assert.Equal(
            """{"userId":"é<a>\"\n","totalWinings":2,"xpFill":37.5,"absentText":null,"absentList":null,"""
            + """ "inner":{"n":1},"keepsDefault":-1}""".TrimStart(),
            json);
    }

    [Fact]
    public void ReadsKeysInAnyCaseIgnoresUnknownKeysAndKeepsDefaultsOfMissingOnes()
    {
        var read = Json.Read<Fixture>(
            """{"USERID":"u1","TotalWinings":4,"nobody":{"deep":[1,2]},"INNER":{"N":3},"secret":"x"}""")!;

        Assert.Equal("u1", read.userId);
        Assert.Equal(4, read.totalWinings);
        Assert.Equal(3, read.inner!.n);
        Assert.Equal(-1, read.keepsDefault);
        Assert.Equal("hidden", read.Secret());
    }

    [Fact]
    public void PublicFieldsCountLikeProperties()
    {
        Assert.Equal("""{"freeCoinsTime":12,"text":null}""", Json.Write(new FieldFixture { freeCoinsTime = 12 }));
        Assert.Equal(99, Json.Read<FieldFixture>("""{"FREECOINSTIME":99}""")!.freeCoinsTime);
    }

    [Fact]
    public void JsonNullReadsAsNoRecord() => Assert.Null(Json.Read<Fixture>("null"));
}
