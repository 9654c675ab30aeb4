/*
 * Moves a test clock and checks what the server pushes, grants and refuses as time passes. Wait
 * returns the messages heard meanwhile, so an empty result proves silence; Restart lets time pass
 * while the server is down. Amounts and pauses come from GlobalConfig, whose times are in seconds,
 * while the counters sent to the client are in milliseconds. In price lists a negative amount is a
 * gain.
 */
namespace Mosslight.Server.Tests;

/// <summary>Stamina, boxes, the lucky ball, sign-in and mail, as the clock moves.</summary>
public sealed class DailyTests : ServerTest
{
    [Fact]
    public void StaminaComesBackOnlineAndOfflineUpToItsCap()
    {
        var cap = Ada.Pushed<AccountNotify>().physicalMax;
        // At the cap no time is counted, so even two and a half intervals bring no message.
        Assert.Empty(Wait(GlobalConfig.recovery * 2.5));
        Ada.Command($"minusItem {ItemId.Stamina} {cap}");
        // The prologue is passed first so that stamina is what keeps the player out of the next
        // chapter.
        Prepare($"passChapter {Fixture.Prologue}");
        Ada.AssertRefused(Reason.NotEnoughStamina, new EnterChapterReq { chapterId = Fixture.Grove });

        Assert.Empty(Wait(GlobalConfig.recovery - 1));
        Assert.Equal(1, Assert.IsType<UpdatePhysicalNotify>(Assert.Single(Wait(1))).physical);

        Restart(GlobalConfig.recovery * 2.5);
        // One point from before plus two whole intervals make 3. The half interval left over is
        // recovery * 1000 / 2 milliseconds.
        Assert.Equal(
            (3, GlobalConfig.recovery * 500), (Ada[ItemId.Stamina], Ada.Pushed<AccountNotify>().physicalCounting));
        WaitADay();
        Assert.Equal(cap, Ada[ItemId.Stamina]);
    }

    [Fact]
    public void DailyOffersRunOutAndMidnightRenewsThem()
    {
        Enrich();
        var (stamina, diamonds) = (GlobalConfig.buyPowerGainPowerNum[0], GlobalConfig.buyPowerGainPowerNum[1]);
        (Request Request, int Times, int Pause, int[] Price)[] offers =
        [
            (new BuyPhysicalReq(), GlobalConfig.buyPowerGainPowerTimes, 0,
                [ItemId.Diamond, diamonds, ItemId.Stamina, -stamina]),
            (new AdBuyPhysicalReq(), GlobalConfig.watchVideoGainPowerTimes, GlobalConfig.watchVideoGainPowerSpace,
                [ItemId.Stamina, -GlobalConfig.watchVideoGainPowerNum]),
            (new AdGetDiamondReq(), GlobalConfig.dailydiamondtimes, GlobalConfig.dailydiamondspace,
                [ItemId.Diamond, -GlobalConfig.dailydiamondreward]),
        ];
        foreach (var (request, times, pause, price) in offers)
        {
            for (var time = 0; time < times; time++)
            {
                Ada.AssertCosts(price, () => Ada.Do(request));
                // Asking again at once meets the pause. The wait also follows the last round, so
                // the refusal after the loop can only come from the daily limit.
                if (time == 0 && pause > 0) Ada.AssertRefused(Reason.NotYet, request);
                Wait(pause);
            }
            Ada.AssertRefused(Reason.NoneLeftToday, request);
        }

        // Nothing may arrive until one second before midnight; the next second brings the four
        // renewals, and the counter then shows a full day, 24 * 3600 * 1000.
        Assert.Empty(Wait(TimeSpan.SecondsPerDay - Clock.GetUtcNow().TimeOfDay.TotalSeconds - 1));
        Assert.Equal([2004, 2015, 2308, 2604], Wait(1).Select(message => message.Code));
        Assert.Equal("86400000", Ada.Pushed<UpdateBoxNotify>().adGetDiamond.refreshCounting);
        foreach (var offer in offers) Ada.Do(offer.Request);
    }

    [Fact]
    public void TheDayEndsAtLocalMidnight()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east"));

        // 14400000 ms are four hours: with the zone eight hours ahead, the clock's noon in UTC is
        // 20:00 local time.
        Assert.Equal("14400000", Ada.LogIn().Pushed<BoxNotify>().adGetDiamond.refreshCounting);
    }

    [Fact]
    public void ABoxTakesTheFreeOpeningThenAKeyThenDiamonds()
    {
        var key = GlobalConfig.openbox[1];
        Ada.Give(key, 1);
        // One key and the diamonds for a single opening are all the player gets, so each opening
        // below has just one way left to be paid.
        Ada.Give(ItemId.Diamond, GlobalConfig.boxprice[1]);

        Ada.AssertCosts([], () => Ada.Do(new PurpleBoxReq()));
        Assert.Equal($"{GlobalConfig.freebigbox * 1000L}", Ada.Pushed<PurpleBoxResp>().purpleBox.counting);
        Ada.AssertCosts([key, 1], () => Ada.Do(new PurpleBoxReq()));
        Ada.AssertCosts([ItemId.Diamond, GlobalConfig.boxprice[1]], () => Ada.Do(new PurpleBoxReq()));
        Ada.AssertRefused(Reason.NotEnoughDiamonds, new PurpleBoxTenReq());

        Enrich();
        Ada.AssertCosts([ItemId.Diamond, GlobalConfig.boxprice[2]], () => Ada.Do(new PurpleBoxTenReq()));
        var pieces = Ada.Heard.OfType<UpdataeEquiNotify>().SelectMany(push => push.equis).Select(piece => piece.equiId);
        var pets = Ada.Heard.OfType<UpdatePetNotify>().SelectMany(push => push.pets).Select(pet => pet.petId);
        // The reply lists the prizes together while the pushes split them into equipment and pets,
        // so both sides are sorted before comparing.
        Assert.Equal(
            Ada.Pushed<PurpleBoxTenResp>().items.Select(item => item.key).Order(), pieces.Concat(pets).Order());
    }

    [Fact]
    public void TheSameSeedAndRequestsDrawTheSamePrizes()
    {
        // The twin shares the options but has its own folder, so both servers start from the same
        // state. A second draw on the first server must differ, as the draws move on.
        using var twinServer = GameServer.Start(Options with { DataFolder = Path.Combine(Options.DataFolder, "twin") });
        using var twin = new Client(twinServer.Port).LogIn();

        var first = OpenTen(Ada);
        Assert.Equal(first, OpenTen(twin));
        Assert.NotEqual(first, OpenTen(Ada));

        static byte[] OpenTen(Client client)
        {
            client.Give(ItemId.Diamond, GlobalConfig.boxprice[2]);
            return client.Ask<PurpleBoxTenResp>(new PurpleBoxTenReq()).ToBytes();
        }
    }

    [Fact]
    public void TheLuckyBallGivesEachPrizeOnceAndThenAFreshBoard()
    {
        var board = Ada.Pushed<TurntableLoginNotify>();
        // An extra play is granted only when the day's plays are used up.
        Ada.AssertRefused(Reason.PlaysLeft, new AdAddCountReq());
        var won = new List<int>();
        for (var play = 0; play < board.count; play++) won.Add(Play());
        Ada.AssertRefused(Reason.NoneLeftToday, new AdGetTurntableReq());
        Assert.Equal(board.adCount - 1, Ada.Ask<AdAddCountResp>(new AdAddCountReq()).adCount);

        // The body waits a day and then the iterator plays, so each round adds one prize until the
        // board is empty.
        for (; won.Count < board.datas.Count; won.Add(Play())) WaitADay();

        Assert.Equal(board.datas.Select(prize => prize.posi), won.Order());
        Assert.DoesNotContain(TurntableOpenNotify.msgCode, Ada.HeardIds);
        // This play finds the board used up, so it brings a fresh one with no prize taken.
        Play();
        Assert.All(Ada.Pushed<TurntableOpenNotify>().datas, prize => Assert.False(prize.status));

        int Play() => Ada.Ask<AdGetTurntableResp>(new AdGetTurntableReq()).data.posi;
    }

    [Fact]
    public void TheSignInWeekWaitsForThePlayerAndStartsOver()
    {
        var day = Ada.Pushed<SignNotify>().signData.signDayDatas[0];
        WaitADay();
        // The first day is still open after a missed day. Claiming with the ad gives both sets of
        // items at once and closes the plain claim as well.
        Ada.AssertGains([.. day.items, .. day.adItems], () => Ada.Do(new SignAdExtractReq()));
        Ada.AssertRefused(Reason.AlreadyClaimed, new SignExtractReq());
        Ada.AssertRefused(Reason.AlreadyClaimed, new SignAdExtractReq());

        // Three days pass between claims, yet the week moves on by one each time and returns to 1
        // after 7.
        foreach (var expected in new[] { 2, 3, 4, 5, 6, 7, 1 })
        {
            Restart(3 * TimeSpan.SecondsPerDay);
            var status = Ada.Ask<SignExtractResp>(new SignExtractReq()).status;
            Assert.Equal((expected, SignStatus.Claimed), (status.key, status.value));
        }
        // After a plain claim, the ad claim adds only its own items. This is day 1 again, so the
        // first day's list applies.
        Ada.AssertGains(day.adItems, () => Ada.Do(new SignAdExtractReq()));
    }

    [Fact]
    public void MailKeepsItsGiftsUntilTheyAreTakenOrItExpires()
    {
        var welcome = Ada.Pushed<MailNotify>().mails[0];
        var (empty, gift, fleeting) = (SendMail("", 900), SendMail($"{Fixture.Token},2", 900), SendMail("1,1", 300));
        Assert.Equal(MailStatus.Read, Ada.Ask<MailReadResp>(new MailReadReq { dbId = gift }).status);
        Ada.AssertRefused(Reason.TakeAttachmentsFirst, new MailDeleteReq { dbId = gift });
        // Deleting all at once takes only the mail without gifts and leaves those with unclaimed
        // ones.
        Assert.Equal([empty], Ada.Ask<MailOneKeyDeleteResp>(new MailOneKeyDeleteReq()).mails);

        Assert.Equal(fleeting, Assert.IsType<MailAutoDeleteNotify>(Assert.Single(Wait(300))).dbId);
        Ada.AssertGains([new(Fixture.Token, 2)], () => Ada.Do(new MailExtractReq { dbId = gift }));
        // Reading again must not turn a claimed mail back into a merely read one, or its gifts
        // could be taken twice.
        Ada.Do(new MailReadReq { dbId = gift });
        Ada.AssertRefused(Reason.AlreadyClaimed, new MailExtractReq { dbId = gift });
        Ada.AssertGains(welcome.additions, () => Ada.Do(new MailOneKeyExtractReq()));
        Ada.Do(new MailDeleteReq { dbId = gift });
        Assert.Equal(welcome.dbId, Assert.Single(Ada.LogIn().Pushed<MailNotify>().mails).dbId);

        int SendMail(string gifts, int seconds)
        {
            Ada.Send(new CreateGmMail
            {
                additions = gifts,
                autoDelete = true,
                startTime = "0",
                endTime = $"{seconds}000",
            });
            return Ada.Listen().OfType<UpdateMailNotify>().Single().mails.Single().dbId;
        }
    }
}
