/*
 * Checks frames against fixed bytes, then feeds streams to one parser per test in whole, split,
 * broken and mutated form. Decode passes each delivery to that parser, which keeps an unfinished
 * frame until the next call and hands errors to the _errors list instead of throwing them. Tests
 * that reuse the parser depend on what the previous delivery left in it.
 */
using CsCheck;

namespace Mosslight.Protocol.Tests;

/// <summary>Framing, and cutting a stream back into messages however it arrives.</summary>
public sealed class FrameTests
{
    /// <summary>
    /// The length counts its own four bytes and the two of the id, so an empty body gives 6 and a
    /// body of four bytes gives 0000000A.
    /// </summary>
    private const string HeartBeatFrame = "00000006 03E9";
    private const string EnterFrame = "0000000A 05E2 00000003";
    private const string PickFrame = "0000000E 05F9 000003EB 00000002";

    private static readonly byte[] Stream = Hex.Bytes(EnterFrame + HeartBeatFrame + PickFrame + HeartBeatFrame);

    private readonly List<Exception> _errors = [];
    private readonly BufPackageParser _parser;

    public FrameTests() => _parser = new BufPackageParser(WireMessage.Create, _errors.Add);

    [Fact]
    public void AFrameIsItsLengthItsIdAndItsBody()
    {
        Assert.Equal(Hex.Bytes(HeartBeatFrame), Encode(new HeartBeat()));
        Assert.Equal(Hex.Bytes(EnterFrame), Encode(new EnterChapterReq { chapterId = 3 }));
        Assert.Equal(Hex.Bytes(PickFrame), Encode(new BossPokerReq { stageId = 1003, choiceId = 2 }));
    }

    [Fact]
    public void TheSenderLimitsTheBodyAndTheReceiverTheFrame()
    {
        // The sender accepts a body of 65535, a frame of 65541 bytes. The receiver accepts a frame
        // of 65535, which leaves 65529 for the body, and its error names the frame's length: 65530
        // + 6 = 65536.
        Assert.Equal(65541, Encode(BodyOf(65535)).Length);
        var tooLong = Assert.Throws<InvalidDataPackageException>(() => Encode(BodyOf(65536)));
        Assert.Equal("invalid data length:65536", tooLong.Message);

        Assert.Single(Decode(Encode(BodyOf(65529))));
        Assert.Empty(Decode(Encode(BodyOf(65530))));
        Assert.Equal("invalid data length:65536", Assert.Single(_errors).Message);
    }

    [Fact]
    public void AStreamSplitAtAnyTwoOffsetsGivesTheSameMessages()
    {
        for (var first = 0; first <= Stream.Length; first++)
        {
            // Starting at first includes empty deliveries. The stream ends on a whole frame, so
            // nothing is carried into the next round.
            for (var second = first; second <= Stream.Length; second++)
            {
                var messages = Decode(Stream[..first], Stream[first..second], Stream[second..]);
                Assert.Equal(Stream, messages.SelectMany(message => Encode((WireMessage)message.content)));
            }
        }
        Assert.Empty(_errors);
    }

    [Fact]
    public void TheBufferIsReusedForALongStreamOfFullReads()
    {
        // Ten frames of 60006 bytes make ten reads of up to 65535, so frames straddle the reads.
        var stream = Enumerable.Repeat(Encode(BodyOf(60000)), 10).SelectMany(frame => frame);

        Assert.Equal(10, Decode([.. stream.Chunk(65535)]).Count);
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData("00000008 7FFF 0102", 2, 0)] // an unknown id is skipped in silence
    [InlineData("00000008 05E2 0102", 2, 1)] // a short body costs its own frame
    [InlineData("00000008 03E9 0102", 3, 0)] // a long body is fine
    [InlineData("00000005", 1, 1)] // a bad length costs all that is buffered
    [InlineData("80000000", 1, 1)]
    public void ABadFrameSparesThoseBeforeItAndTheNextDelivery(string middle, int delivered, int errors)
    {
        Assert.Equal(delivered, Decode(Hex.Bytes(EnterFrame + middle + PickFrame)).Count);
        Assert.Equal(errors, _errors.Count);
        // The same parser must accept a clean frame after the damage.
        Assert.Equal(HeartBeat.msgCode, Assert.Single(Decode(Hex.Bytes(HeartBeatFrame))).code);
    }

    [Fact]
    public void MutatedStreamsFailOnlyByLengthOrByEndingEarly()
    {
        Gen.Select(Gen.Int[0, Stream.Length - 1], Gen.Byte).Array[1, 4].Sample(mutations =>
        {
            var stream = Stream.ToArray();
            foreach (var (offset, value) in mutations) stream[offset] = value;
            Decode(stream);

            // A mutated length can leave the parser waiting for more bytes, which would swallow
            // the start of the clean stream decoded next.
            _parser.clearDataPackage();
            return Decode(Stream).Count == 4;
        }, iter: 3000, threads: 1);

        Assert.All(_errors, error => Assert.True(error is InvalidDataPackageException or EndOfStreamException));
    }

    private static byte[] Encode(WireMessage message) => BufPackageParser.encode(message.Code, message);

    /// <summary>A record padded to a body of this length; one text alone could not hold it.</summary>
    private static LoginReq BodyOf(int length)
    {
        // Each 'a' takes one byte, so the characters needed are the length less the size of an
        // empty record.
        var text = length - new LoginReq().ToBytes().Length;
        return new LoginReq { city = new('a', text / 2), country = new('b', text - text / 2) };
    }

    private List<NetMessage> Decode(params byte[][] deliveries)
    {
        var messages = new List<NetMessage>();
        foreach (var delivery in deliveries) _parser.decode(delivery, messages);
        return messages;
    }
}
