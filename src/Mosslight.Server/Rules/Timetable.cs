/*
 * Brings an account up to the turn's moment. PassTime lets stamina, dispatch and mail catch up,
 * then starts a new day if the account's midnight has come; NextDue tells the earliest moment at
 * which one of these is due.
 */
namespace Mosslight.Server;

/// <summary>What happens without a request: stamina returns, pets come home, mail expires, a day begins.</summary>
internal static class Timetable
{
    public static long Midnight(Turn turn) => turn.Calendar.EndOf(turn.Account.Today.Number);

    /// <summary>
    /// Min skips nulls, and Midnight always supplies a number, so the result is never null.
    /// </summary>
    public static long NextDue(Turn turn) =>
        new[] { Midnight(turn), turn.Stamina.NextDue, turn.Dispatch.NextDue, turn.Mailbox.NextDue }.Min()!.Value;

    public static void PassTime(Turn turn)
    {
        turn.Stamina.PassTime();
        turn.Dispatch.PassTime();
        turn.Mailbox.PassTime();
        if (turn.Now >= Midnight(turn)) StartDay(turn);
    }

    private static void StartDay(Turn turn)
    {
        var yesterday = turn.Account.Today;
        // Missed days are not played through: going from day 100 to 104 is one start. The lower
        // bound moves Midnight forward even if the calendar still says 100.
        turn.Account.Today = new Today { Number = Math.Max(turn.Calendar.Day, yesterday.Number + 1) };
        turn.SignIn.MoveOnFrom(yesterday);

        if (yesterday.Renamed) turn.Push(new ChangeNameRefreshNotify { isFree = true });
        turn.Push(
            turn.Boxes.Describe().CopyAs<UpdateBoxNotify>(),
            turn.Stamina.DescribeOffers().CopyAs<BuyPhysicalRefreshNotify>(),
            turn.SignIn.Describe().CopyAs<SignUpdateNotify>(),
            turn.LuckyBall.RenewBoard() ?? turn.LuckyBall.Describe().CopyAs<TurntableRefreshNotify>());
    }
}
