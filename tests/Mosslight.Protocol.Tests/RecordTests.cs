/*
 * Pins how records are written and read, using fixed hex, hand-made edge cases and random bodies.
 * Most comparisons go through bytes, because a null text or list is written as a zero count and
 * cannot be told from an empty one afterwards. The two private Saved classes stand for records
 * outside the wire list and exercise inheritance, transient fields and copying by name.
 */
using CsCheck;

namespace Mosslight.Protocol.Tests;

/// <summary>Record layouts against bytes worked out by hand.</summary>
public sealed class RecordTests
{
    public static TheoryData<Message, string> Bodies => new()
    {
        { new ChangeNameReq { name = "abc" }, "0003 616263" },
        { new ChangeNameReq { name = "苔光" }, "0006 E88B94 E58589" },
        { new ChangeNameReq { name = null! }, "0000" },
        { new INT8 { value = -2 }, "FFFE" },
        { new FLOAT { value = 1.5f }, "3FC00000" },
        { new DOUBLE { value = -2 }, "C000000000000000" },
        { new ErrorCode { respId = 1507, errorCode = 7 }, "05E3 00000007" },
        { new LoadPetReq { posi = 1, dbId = 77 }, "00000001 0000004D" },
        { new EquiSynthetizeReq { dbIds = [1, 2] }, "0002 00000001 00000002" },
        { new EquiSynthetizeReq { dbIds = null! }, "0000" },
        { new EndChapterReq(), "0000 0000 0000 0000" },
        { new OpenHiddenShopReq { stageId = -1 }, "FFFFFFFF 00000000 00000000 0000" },
        {
            new PetFightingData
            {
                // The numbers differ in width: adCount and kills take two bytes, the others four.
                // The text "9" is its count 0001 and the byte 39.
                posi = 1, dbId = 2, petId = 3, endTime = "9", adCount = 4, rewards = [new(5, 6)], kills = 7,
            },
            "00000001 00000002 00000003 000139 0004 0001 00000005 00000006 0007"
        },
        {
            new VolumeData { volumeId = -1, chapters = [new() { chapterId = 2, finished = true }] },
            "FFFFFFFF 0001 00000002 00000000 0001"
        },
        { new SavedHero { id = 1, health = 2, path = [0.5f], shown = true }, "00000001 40000000 0001 3F000000 0000" },
    };

    /// <summary>
    /// The rows hold live records, so they are enumerated when the test runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies), DisableDiscoveryEnumeration = true)]
    public void RecordsWriteAndReadTheirBytes(Message record, string hex)
    {
        Assert.Equal(Hex.Bytes(hex), record.ToBytes());

        var read = (Message)Activator.CreateInstance(record.GetType())!;
        read.ReadFrom(Hex.Bytes(hex));
        Assert.Equal(Hex.Bytes(hex), read.ToBytes());
    }

    [Fact]
    public void NegativeCountsAreEmptyAndOnlyOneIsTrue()
    {
        var relogin = new ReloginReq();
        // FFFF is -1 as a signed count and reads as an empty text. In the second body the flag is
        // 2, which is not true, and the surplus ABCD is ignored.
        relogin.ReadFrom(Hex.Bytes("FFFF 0001"));
        Assert.Equal(("", true), (relogin.token, relogin.hasUpdate));

        relogin.ReadFrom(Hex.Bytes("0000 0002 ABCD"));
        Assert.False(relogin.hasUpdate);
    }

    [Fact]
    public void AShortBodyNamesTheFieldWhereItEnds()
    {
        // The count promises 32767 mails, but the first one's title claims five bytes and has two.
        // The message gives the path from the outer record inwards.
        var error = Assert.Throws<EndOfStreamException>(() => new MailNotify().ReadFrom(
            Hex.Bytes("7FFF 00000001 00000000 0005 6162")));
        Assert.StartsWith("MailNotify.mails: MailData.title:", error.Message);
    }

    [Fact]
    public void ATextTooLongForItsCountIsRefused() =>
        Assert.Throws<InvalidDataPackageException>(() => new ChangeNameReq { name = new('a', 32768) }.ToBytes());

    [Fact]
    public void RequestsWaitForTheNextIdWithTwoExceptions()
    {
        var records = WireMessage.Classes.Keys.Select(code => WireMessage.Create(code)!).ToList();

        Assert.Equal(216, records.Count);
        // Replies normally use the request's id plus one; 1517 and 1529 skip one further.
        Assert.Equal(
            [(1517, 1519), (1529, 1531)],
            records.OfType<Request>().Where(request => request.respCode != request.Code + 1)
                .Select(request => (request.Code, request.respCode)).Order());
        Assert.All(records.Where(record => record is not Request), record => Assert.Equal(-1, record.respCode));
        Assert.Equal(0, new CPair().respCode);
    }

    [Fact]
    public void ACopyMatchesFieldsByNameAndSharesNothing()
    {
        var wire = new PursuitData { pursuitId = 9, rewards = [new(1, 50)] };

        var copy = wire.CopyAs<SavedHero>();
        // Changing the source after the copy shows that the list's elements were copied too. The
        // field pursuitId has no namesake in SavedHero, so id stays 0.
        wire.rewards[0].value = 0;

        Assert.Equal((1, 50), (copy.rewards.Single().key, copy.rewards.Single().value));
        Assert.Equal(0, copy.id);
    }

    [Fact]
    public void AnyBytesEitherParseToAStableRecordOrEndEarly()
    {
        var codes = WireMessage.Classes.Keys.ToArray();
        // Four in five bytes are 0 to 2, which keeps counts small enough for many bodies to parse
        // to the end.
        var smallBytes = Gen.Frequency((4, Gen.Byte[0, 2]), (1, Gen.Byte));
        var anyCode = Gen.Int[0, codes.Length - 1].Select(index => codes[index]);
        Gen.Select(anyCode, smallBytes.Array[0, 120]).Sample((code, body) =>
        {
            var record = WireMessage.Create(code)!;
            if (Record.Exception(() => record.ReadFrom(body)) is { } error) return error is EndOfStreamException;

            var again = WireMessage.Create(code)!;
            again.ReadFrom(record.ToBytes());
            // The comparison is with the record's own bytes and not with body, which may hold
            // surplus bytes or a flag of 2 that is written back as 0.
            return again.ToBytes().SequenceEqual(record.ToBytes());
        }, iter: 5000, threads: 1);
    }

    private class SavedAvatar : Message
    {
        public int id;
    }

    private sealed class SavedHero : SavedAvatar
    {
        public float health;
        /// <summary>
        /// Left out of the bytes: in Bodies it is true, yet the count of path follows health
        /// directly.
        /// </summary>
        [Transient] public bool shown;
        public List<float> path = [];
        public List<CPair> rewards = [];
    }
}
