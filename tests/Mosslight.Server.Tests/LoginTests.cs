/*
 * Checks the login exchange, the account record and the rules on which requests are served, when
 * and to whom. Ada is already logged in when a test starts; further clients play strangers, a
 * second device or another account. ReasonFor turns the last message of an exchange into a number,
 * so a refusal and a served request can be compared alike. Some tests walk through every message
 * class or every Reason by reflection or registry, and so also cover members added later. Tests
 * that stop the server or change its options do so with Dispose and Restart.
 */
using System.Text;

namespace Mosslight.Server.Tests;

/// <summary>Logging in, the account record, and who may ask what.</summary>
public sealed class LoginTests : ServerTest
{
    [Fact]
    public void ANewAccountHearsAllThatTheClientNeedsInOrder()
    {
        // The codes are compared as a sequence, so a login message added, dropped or moved has to
        // be reflected here.
        Assert.Equal(
            [
                1102, 1201, 1901, 1302, 1204, 1401, 1501, 1603, 1703, 1719, 1802, 2403, 2003, 2014, 2102, 2107, 2202,
                2303, 2503, 2602, 2702, 2902, 2801, 1105,
            ],
            Ada.HeardIds);
        Assert.NotEmpty(Ada.Pushed<LoginResp>().token);
        // An exact time can be expected because the server runs on the test's clock. It travels as
        // text.
        Assert.Equal("1898856000000", Ada.Pushed<LoginDataOKNotify>().serverTime);
        // A new hero can afford at least five stages.
        Assert.True(Ada[ItemId.Stamina] >= 5 * GlobalConfig.stagecost);
        Assert.All(
            [AttributeType.HP_MAX, AttributeType.ATTACK, AttributeType.MOVE_SPEED],
            attribute => Assert.True(Ada.Attributes[attribute] > 0));

        var weapon = Assert.Single(Ada.Pushed<EquiNotify>().equis);
        Assert.Equal((true, 1), (weapon.loaded, ItemConfig.Get(weapon.equiId).type1));
        Assert.Equal(-1, Assert.Single(Ada.Pushed<ChapterNotify>().volumes).volumeId);
        Assert.Equal([1, 2, 3], Ada.Pushed<PetFightingLoginNotify>().petFightingDatas.Select(slot => slot.posi));
        Assert.NotEmpty(Assert.Single(Ada.Pushed<MailNotify>().mails).additions);
    }

    [Fact]
    public void AWrongPasswordIsRefusedAndNoPasswordIsKeptOrLogged()
    {
        // The wrong password comes over a second connection, so that Ada's silence afterwards
        // proves a failed login does not kick the player who is in.
        using var thief = new Client(Server.Port);
        Assert.Equal(Reason.WrongPassword, ReasonFor(thief, new LoginReq { userName = "ada", password = "guess" }));
        Assert.Equal(Reason.BadAccountName, ReasonFor(thief, new LoginReq()));
        Assert.Equal(Reason.NotLoggedIn, ReasonFor(thief, new SignExtractReq()));
        Assert.Empty(Ada.Listen());

        // The server is stopped first, so that its files are closed and complete when they are
        // read.
        Server.Dispose();
        // Every file is read whole as text, whatever its format, so a password kept in plain form
        // would be found wherever it lay.
        var stored =
            Directory.GetFiles(Options.DataFolder).Select(file => Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        Assert.DoesNotContain(stored.Concat(Log), text => text.Contains(Client.Password) || text.Contains("guess"));
    }

    [Fact]
    public void AccountsAreSeparateWhateverTheirNames()
    {
        var adas = GivePets(QualityType.GREEN, 1)[0];
        // The quote in the name would break a statement built by joining strings, and here it must
        // be just another name.
        using var other = new Client(Server.Port, "ada'; DROP TABLE accounts; --").LogIn();

        Assert.NotEqual(Ada.LogIn().Pushed<AccountNotify>().uuid, other.Pushed<AccountNotify>().uuid);
        // An id belonging to Ada's pet finds nothing when another account sends it.
        other.AssertRefused(Reason.NotFound, new LoadPetReq { posi = 1, dbId = adas.dbId });
    }

    [Fact]
    public void ASecondLoginKicksTheFirst()
    {
        // Without a name the client logs in to Ada's account, which is what makes this a second
        // login.
        using var second = new Client(Server.Port).LogIn();

        Assert.Equal(DisconnectType.LOGIN_ANOTHER_PLACE, Assert.IsType<DisconnectNotify>(Ada.Receive()).reason);
        // The null after the notice means that the connection has ended, so the reason must be
        // sent before the close.
        Assert.Null(Ada.Receive());
        second.Do(new SignExtractReq());
    }

    [Fact]
    public void EveryRequestIsAnsweredButOnlyTheDeviceReportBeforeLogin()
    {
        using var stranger = new Client(Server.Port);
        // No answer is read for these two; the checks below show that the connection still serves
        // after them.
        stranger.Send(new HeartBeat());
        stranger.Send(new CreateGmMail());
        // Each request class is sent with its default values. That is enough here, because being
        // logged in is checked before the content.
        var requests = WireMessage.Classes.Keys.Select(WireMessage.Create).OfType<Request>().ToList();
        // A blank login is refused as BadAccountName and not as NotLoggedIn, so it would turn up
        // in the first list.
        requests.RemoveAll(request => request is LoginReq);

        Assert.Equal([PhoneInfoReq.msgCode], WithReason(stranger, reason => reason != Reason.NotLoggedIn));
        // These are the requests that are known but not offered. Once one of them is served, its
        // code has to leave this list.
        Assert.Equal([1103, 1522, 1524, 2005], WithReason(Ada, reason => reason == Reason.NotOffered));

        // Sorting by code makes the result independent of the order of the registry.
        List<int> WithReason(Client client, Func<int, bool> matches) =>
            [.. requests.Where(request => matches(ReasonFor(client, request))).Select(request => request.Code).Order()];
    }

    [Fact]
    public void EveryReasonIsAToastOfItsOwn()
    {
        // Each public field of Reason is an int and also the id of a LanguageConfig row, so a new
        // reason needs a row of its own, marked as a tip and with its own English text.
        var texts = typeof(Reason).GetFields().Select(field => LanguageConfig.Get((int)field.GetValue(null)!)).ToList();

        Assert.All(texts, text => Assert.Equal(1, text.isTips));
        Assert.Distinct(texts.Select(text => text.txten));
    }

    [Fact]
    public void DeveloperCommandsNeedTheFlagAndSaneNumbers()
    {
        // Among these are a missing number, a negative amount and 9999999999, which is more than
        // an int can hold.
        string[] nonsense = ["", "addItem ", "addItem 1 -5", "addItem 1 9999999999", "addItem 77 1", "fly 1"];
        foreach (var command in nonsense) Ada.AssertRefused(Reason.BadCommand, new GmCommand { command = command });
        Ada.AssertCosts([ItemId.Gold, 30], () => Ada.Command("minusItem 1 30"));
        // Three gifts add up to 2,999,999,997, beyond the int maximum of 2,147,483,647, so the
        // balance has to stop at its ceiling and not wrap round.
        for (var times = 0; times < 3; times++) Ada.Give(ItemId.Gold, 999_999_999);
        Assert.Equal(999_999_999, Ada[ItemId.Gold]);

        Restart(change: options => options with { Dev = false });
        Ada.Send(new CreateGmMail { title = "free", additions = "1,5" });
        // A mail sent without the flag draws neither a mail nor a refusal, while the command below
        // is refused by name.
        Assert.Empty(Ada.Listen());
        Ada.AssertRefused(Reason.DeveloperOnly, new GmCommand { command = "addItem 2 5" });
    }

    [Fact]
    public void ANameIsCheckedAndChangesOnceADay()
    {
        // The names are blank, hold markup, a format placeholder or a line break, or are too long
        // at 15 characters.
        foreach (var name in new[] { "  ", "<color=red>", "{0}", "a\nb", "fifteen letters" })
            Ada.AssertRefused(Reason.BadHeroName, new ChangeNameReq { name = name });
        // The unkind word is found inside a longer name and in mixed case.
        Ada.AssertRefused(Reason.UnkindName, new ChangeNameReq { name = "Mr GLOOMy" });

        // The blanks at both ends are trimmed. The refused tries above did not use up the day's
        // change.
        Assert.Equal("小苔 7", Ada.Ask<ChangeNameResp>(new ChangeNameReq { name = " 小苔 7 " }).name);
        Ada.AssertRefused(Reason.AlreadyRenamed, new ChangeNameReq { name = "Moss" });
        Assert.True(WaitADay().OfType<ChangeNameRefreshNotify>().Single().isFree);
        Assert.Equal("小苔 7", Ada.LogIn().Pushed<AccountNotify>().username);
    }

    [Fact]
    public void AnAccountNameIsTextWithoutMarksThatTurnItsDirection()
    {
        // Bytes that are not UTF-8 would all read as the replacement mark, and so as one account.
        foreach (var damaged in new byte[][] { [0xFF, 0x41, 0x41], [0xC3, 0x28, 0x41] })
        {
            using var sender = new Client(Server.Port);
            // The name is encoded as three plain bytes and then overwritten with three others, so
            // the lengths in the frame stay right and only the text is damaged. FF never occurs in
            // UTF-8, and C3 must be followed by a continuation byte, which 28 is not.
            var frame = BufPackageParser.encode(LoginReq.msgCode, new LoginReq { userName = "@@@", password = "x" });
            damaged.CopyTo(frame.AsSpan(frame.AsSpan().IndexOf("@@@"u8)));
            sender.Socket.Send(frame);
            Assert.Equal(Reason.NameNotText, Assert.IsType<ErrorCode>(sender.Receive()).errorCode);
        }

        using var other = new Client(Server.Port);
        // The marks stand at the end, around, inside and in front of the name. They are invisible,
        // so each of these could pass for "ada" on screen while being a different string.
        string[] turned = ["ada\u202E", "\u2067ada\u2069", "a\u200Fda", "\u061Cada"];
        Assert.All(turned, name => Assert.Equal(
            Reason.DirectionMarkInName, ReasonFor(other, new LoginReq { userName = name, password = Client.Password })));
        // The replacement mark is refused even when it is sent as valid UTF-8. Letters that run
        // right to left by nature are accepted, as the next line shows.
        Assert.Equal(Reason.NameNotText, ReasonFor(other, new LoginReq { userName = "ad\uFFFD", password = "x" }));
        Assert.Equal(0, ReasonFor(other, new LoginReq { userName = "أدا 小苔", password = "x" }));
    }

    [Fact]
    public void TheServersFilesAreItsOwnersAloneWhateverTheFolder()
    {
        Server.Dispose();
        var folder = Directory.CreateTempSubdirectory("mosslight-open");
        try
        {
            // This is mode 755: others may list and enter the folder, so the protection has to
            // come from the modes of the files.
            File.SetUnixFileMode(folder.FullName, (UnixFileMode)0b111_101_101);
            // Port 0 lets the system choose a free port. The login makes the server store an
            // account before the files are examined.
            using (var server = GameServer.Start(Options with { DataFolder = folder.FullName, Port = 0 }))
                new Client(server.Port).LogIn().Dispose();
            var files = folder.GetFiles();
            Assert.Contains(files, file => file.Name == "accounts.db");
            Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));

            // A store left open to others by an older server is narrowed when it next starts.
            foreach (var file in files) file.UnixFileMode = (UnixFileMode)0b110_100_100;
            GameServer.Start(Options with { DataFolder = folder.FullName, Port = 0 }).Dispose();
            // The folder is listed afresh because a FileInfo keeps the state it has read.
            Assert.All(folder.GetFiles(), file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, file.UnixFileMode));
        }
        finally
        {
            // The folder is removed and the usual server started again even when a check fails.
            folder.Delete(recursive: true);
            Restart();
        }
    }

    [Fact]
    public void GuideProgressOnlyRises()
    {
        Ada.Do(new GuideDoneReq { guideId = 2 });
        // The lower step is accepted without a refusal but must leave the stored 2 alone; a step
        // of 99 is refused.
        Ada.Do(new GuideDoneReq { guideId = 1 });
        Ada.AssertRefused(Reason.BadRequest, new GuideDoneReq { guideId = 99 });

        Assert.Equal(2, Ada.LogIn().Pushed<GuideNotify>().guideId);
    }

    /// <summary>0 when the request is served.</summary>
    private static int ReasonFor(Client client, Request request) =>
        client.Exchange(request)[^1] is ErrorCode refusal ? refusal.errorCode : 0;
}
