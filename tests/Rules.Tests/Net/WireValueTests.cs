/*
 * Checks that parameters sent in an extension request survive FrameCodec, and that broken frames
 * fail in one predictable way. Travelled is the shared round trip: it encodes a request, decodes
 * the bytes under the default limits and hands back the parameters. The faulty frames are written
 * by hand or made by Retyped and Deep, then go straight to Decode.
 */
using Penalty.Rules.Net;

namespace Penalty.Tests.Rules.Net;

public sealed class WireValueTests
{
    static ParamObject Travelled(ParamObject p) =>
        ((ExtensionRequest)FrameCodec.Decode(FrameCodec.Encode(new ExtensionRequest("cmd", p)), FrameLimits.Default))
        .Params;

    [Fact]
    public void Every_value_comes_back_as_the_kind_it_was_put_in()
    {
        var nested = new ParamObject().PutInt("n", 1);
        var p = new ParamObject().PutByte("b", 7).PutShort("s", 300).PutInt("i", -5).PutLong("l", 1L << 40)
            .PutFloat("f", 1.5f).PutDouble("d", 2.25).PutBool("t", true).PutUtfString("u", "Ünïcode")
            .PutByteArray("y", [1, 2]).PutIntArray("ia", [1, -1]).PutFloatArray("fa", [0.5f])
            .PutUtfStringArray("sa", ["a", ""]).PutParamObject("o", nested);

        var back = Travelled(p);

        // Compares keys and kinds pair by pair in order, so a short that came back as an int would
        // fail here even with the right number.
        Assert.Equal(p.Select(e => (e.Key, e.Value.Type)), back.Select(e => (e.Key, e.Value.Type)));
        Assert.Equal((7, 300, -5, 1L << 40),
            (back.GetByte("b"), back.GetShort("s"), back.GetInt("i"), back.GetLong("l")));
        Assert.Equal((1.5f, 2.25, true, "Ünïcode"), (back.GetFloat("f"), back.GetDouble("d"), back.GetBool("t"),
            back.GetUtfString("u")));
        Assert.Equal([1, -1], back.GetIntArray("ia")!);
        Assert.Equal(["a", ""], back.GetUtfStringArray("sa")!);
        Assert.Equal(1, back.GetParamObject("o")!.GetInt("n"));
    }

    [Fact]
    public void A_missing_key_or_another_kind_reads_as_the_default()
    {
        var p = new ParamObject().PutShort("code", 200).PutUtfString("name", "x");

        // Kinds are not converted on reading: 200 was put as a short, so asking for an int gives
        // 0, just as an absent key does.
        Assert.Equal(0, p.GetInt("code"));
        Assert.Equal(0, p.GetInt("absent"));
        Assert.False(p.GetBool("name"));
        Assert.Null(p.GetUtfString("code"));
    }

    [Fact]
    public void Large_messages_travel_packed_and_read_back_whole()
    {
        var text = new string('a', 50_000);
        var frame = FrameCodec.Encode(new ExtensionRequest("cmd", new ParamObject().PutUtfString("big", text)));

        // The text alone needs 50,000 bytes unpacked, so a frame under 5,000 can only be a
        // compressed one.
        Assert.True(frame.Length < 5_000);
        Assert.Equal(text, Travelled(new ParamObject().PutUtfString("big", text)).GetUtfString("big"));
    }

    /// <summary>
    /// The first byte of a frame is its flag: 0 precedes a plain body, 1 a packed one, and 9 is
    /// unknown. The bomb is 8 &lt;&lt; 20 = 8,388,608 zero bytes, tiny when packed, so it must be
    /// refused for its unpacked size.
    /// </summary>
    public static TheoryData<string, byte[]> Faulty => new()
    {
        { "empty", [] },
        { "unknown flag", [9, 0] },
        { "not MessagePack", [0, 0xc1, 0xc1] },
        { "a value that is not its kind", Retyped() },
        { "a bomb", [1, .. BoundedGzip.Compress(new byte[8 << 20])] },
        { "nested too deep", Deep(64) },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_faulty_frame_is_a_wire_format_error(string what, byte[] frame)
    {
        var error = Record.Exception(() => FrameCodec.Decode(frame, FrameLimits.Default));

        Assert.True(error is WireFormatException, what + ": " + error);
    }

    static byte[] Retyped()
    {
        var frame = FrameCodec.Encode(new ExtensionRequest("c", new ParamObject().PutUtfString("k", "v")));
        // The search starts at 1 to pass over the flag byte. Only the kind byte changes, so the
        // frame stays readable MessagePack whose string now claims to be an int array.
        var kind = Array.IndexOf(frame, (byte)ParamType.Text, 1);
        frame[kind] = (byte)ParamType.IntArray;
        return frame;
    }

    /// <summary>
    /// Each pass wraps the previous object in a new one, so a depth of 64 gives 64 layers around an
    /// empty object.
    /// </summary>
    static byte[] Deep(int depth)
    {
        var p = new ParamObject();
        for (var i = 0; i < depth; i++) p = new ParamObject().PutParamObject("o", p);
        return FrameCodec.Encode(new ExtensionRequest("c", p));
    }
}
