/*
 * Pays the reward of one day in a repeating cycle, with a second reward for a video. Today.SignIn
 * goes from Open through Claimed to BothClaimed, while the day number changes only in MoveOnFrom,
 * so both rewards come from the same row.
 */
namespace Mosslight.Server;

/// <summary>The sign-in week. A day that was missed waits for the player.</summary>
internal sealed class SignIn(Turn turn) : Feature(turn)
{
    private Pair Status => new(Account.SignInDay, Account.Today.SignIn);

    public SignNotify Describe() => new()
    {
        signData = new SignData { signDayDatas = [.. SigninConfig.Rows.Select(Describe)] },
        status = Status,
    };

    public void MoveOnFrom(Today yesterday)
    {
        // An unclaimed day stays where it is. With 7 rows, day 3 leads to 4, and day 7 to 7 % 7 +
        // 1 = 1.
        if (yesterday.SignIn != SignStatus.Open) Account.SignInDay = Account.SignInDay % SigninConfig.Rows.Count + 1;
    }

    public SignExtractResp Claim()
    {
        Require(Account.Today.SignIn == SignStatus.Open, Reason.AlreadyClaimed);
        Inventory.Grant(Amount.List(SigninConfig.Get(Account.SignInDay).reward1));
        Account.Today.SignIn = SignStatus.Claimed;
        Tally.Add(Deed.SignedIn);
        return new SignExtractResp { status = Status };
    }

    public SignAdExtractResp ClaimForVideo()
    {
        Require(Account.Today.SignIn != SignStatus.BothClaimed, Reason.AlreadyClaimed);
        // A video claim on an untouched day pays the first reward too, and tallies the sign-in
        // through Claim.
        if (Account.Today.SignIn == SignStatus.Open) Claim();
        Inventory.Grant(Amount.List(SigninConfig.Get(Account.SignInDay).reward2));
        Account.Today.SignIn = SignStatus.BothClaimed;
        return new SignAdExtractResp { status = Status };
    }

    private static SignDayData Describe(SigninConfig day) => new()
    {
        day = day.id,
        items = Amount.ToPairs(Amount.List(day.reward1)),
        adItems = Amount.ToPairs(Amount.List(day.reward2)),
    };
}
