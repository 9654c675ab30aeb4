/*
 * Tests the sign-in calendar, where each day has two gifts with a button each. One test claims
 * through the panel and moves the server's day on; the other hands the module a week with gaps.
 * Ticks, button texts and the red dot are read after each step, so the order of claims matters.
 */
namespace Mosslight.Game.Tests;

public sealed class SignInTests
{
    private static bool HasDot => GamesManager.reminderMgr.IsShowRedPoint(RedPoint.SIGNIN);

    [Fact]
    public void Each_gift_is_claimed_once_on_its_own_day()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        Assert.True(game.IsShown(PanelType.MAIN, "LeftNode1/QianDao/RedPoint"));
        Assert.False(game.IsShown(PanelType.MAIN, "BottomNode/Menu4/Idle/RedPoint"));
        game.Open(PanelType.SIGNIN);

        game.Tap(PanelType.SIGNIN, "DaysAward/1/Button1").CloseRewards();
        // The dot stays lit because the second gift of the day is still open.
        Assert.Equal((true, false, true), (IsTicked(game, 1, 1), IsTicked(game, 1, 2), HasDot));
        Assert.Equal((Utils.GLan(TextId.Claimed), Utils.GLan(TextId.Claim)),
            (game.TextOf(PanelType.SIGNIN, "DaysAward/1/Button1/Text"), game.TextOf(PanelType.SIGNIN, "DaysAward/1/Button2/Text")));
        // Two refusals with different reasons: a gift already taken, and a day not yet reached.
        game.Tap(PanelType.SIGNIN, "DaysAward/1/Button1").Wait(1).Tap(PanelType.SIGNIN, "DaysAward/2/Button2").Wait(1);
        Assert.Equal([Utils.GLan(TextId.Claimed), Utils.GLan(TextId.DayNotReached)], game.Toasts.TakeLast(2));

        game.Time.Advance(TimeSpan.FromDays(1));
        game.WaitUntil(() => Modules.SignIn.SignInDay.key == 2);
        // This gift was not claimed, yet it is ticked once its day has passed.
        Assert.True(IsTicked(game, 1, 2));

        game.Tap(PanelType.SIGNIN, "DaysAward/2/Button2").WaitFor(PanelType.ITEMPREVIEW).CloseRewards();
        // Button2 alone settles both gifts of day 2, whereas Button1 on day 1 took only the first,
        // so now the dot goes out.
        Assert.Equal((true, true, false), (IsTicked(game, 2, 1), IsTicked(game, 2, 2), HasDot));
        Assert.Equal(Utils.GLan(TextId.Claimed), game.TextOf(PanelType.SIGNIN, "DaysAward/2/Button2/Text"));
    }

    [Fact]
    public void Days_that_the_server_left_out_or_left_empty_show_nothing()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.Mossgrove}");
        // Day 1 is present without gifts and day 2 is absent, although the status names day 2 as
        // the current one.
        var week = new SignData { signDayDatas = [new SignDayData { day = 1 }] };
        Modules.SignIn.onReceiveMsg(new SignNotify { signData = week, status = new Pair { key = 2 } });

        game.Open(PanelType.SIGNIN).Tap(PanelType.SIGNIN, "DaysAward/1/SignInItem1");
        // Answers for the absent day and for the empty one must both pass without opening a
        // window.
        Modules.SignIn.onReceiveMsg(new SignExtractResp { status = new Pair { key = 2, value = SignStatus.Claimed } });
        Modules.SignIn.onReceiveMsg(new SignExtractResp { status = new Pair { key = 1, value = SignStatus.Claimed } });

        Assert.Equal("", game.TextOf(PanelType.SIGNIN, "DaysAward/2/DayText"));
        Assert.False(game.IsOpen(PanelType.ITEMPREVIEW) || game.IsOpen(PanelType.TIPS));
    }

    private static bool IsTicked(Pilot game, int day, int gift) =>
        game.IsShown(PanelType.SIGNIN, $"DaysAward/{day}/SignInItem{gift}/Finish");
}
