/*
 * Opens purple boxes singly or in tens, and pays out diamonds for watched videos. Both ways of
 * opening settle their price first and then go through Open, which rolls one prize per loot list,
 * grants them together and tallies the boxes. Waiting times are kept on the account as moments at
 * which something is ready, while the day's video count sits in Account.Today.
 */
namespace Mosslight.Server;

/// <summary>The supply screen: the purple box, and the daily diamonds for videos.</summary>
internal sealed class Boxes(Turn turn) : Feature(turn)
{
    private const int BundleSize = 10;

    private PurpleBoxData PurpleBox => new() { counting = Until(Account.FreeBoxAt).ToDecimal() };

    private GoldenBoxData VideoDiamonds =>
        DailyUses(GlobalConfig.dailydiamondtimes - Account.Today.DiamondVideos, Account.DiamondVideoAt);

    public BoxNotify Describe() =>
        new() { goldenBox = DailyUses(0, Now), purpleBox = PurpleBox, adGetDiamond = VideoDiamonds };

    /// <summary>Takes the free opening, then a key, then diamonds.</summary>
    public PurpleBoxResp OpenOne()
    {
        var key = GlobalConfig.openbox[1];
        // The next free opening is timed from this one, not from when it fell due, so free
        // openings do not pile up: after three waits without a visit there is still one.
        if (Now >= Account.FreeBoxAt) Account.FreeBoxAt = Now + GlobalConfig.freebigbox.Seconds();
        else if (Inventory[key] > 0) Inventory.Pay(new Amount(key, 1));
        else Inventory.Pay(new Amount(ItemId.Diamond, GlobalConfig.boxprice[1]));
        return new PurpleBoxResp { items = Open([GlobalConfig.bigboxdrop[0]]), purpleBox = PurpleBox };
    }

    /// <summary>The tenth box draws from a better list.</summary>
    public PurpleBoxTenResp OpenTen()
    {
        Inventory.Pay(new Amount(ItemId.Diamond, GlobalConfig.boxprice[2]));
        // Counts the bundle once; Open also counts its ten boxes under BoxOpened.
        Tally.Add(Deed.BundleOpened);
        var lists = GlobalConfig.bigboxdrop;
        // Nine draws use the first list and the tenth uses the last.
        return new PurpleBoxTenResp { items = Open([.. Enumerable.Repeat(lists[0], BundleSize - 1), lists[^1]]) };
    }

    public AdGetDiamondResp ClaimVideoDiamonds()
    {
        Require(VideoDiamonds.free > 0, Reason.NoneLeftToday);
        Require(Now >= Account.DiamondVideoAt, Reason.NotYet);
        Inventory.Grant(new Amount(ItemId.Diamond, GlobalConfig.dailydiamondreward));
        Account.Today.DiamondVideos++;
        Account.DiamondVideoAt = Now + GlobalConfig.dailydiamondspace.Seconds();
        return new AdGetDiamondResp { adGetDiamond = VideoDiamonds };
    }

    private List<Pair> Open(List<int> lootLists)
    {
        var prizes = lootLists.ConvertAll(Dice.Loot);
        Inventory.Grant(prizes);
        Tally.Add(Deed.BoxOpened, count: prizes.Count);
        return Amount.ToPairs(prizes);
    }

    private GoldenBoxData DailyUses(int left, long readyAt) => new()
    {
        free = left,
        counting = Until(readyAt).ToDecimal(),
        refreshCounting = Until(Timetable.Midnight(Turn)).ToDecimal(),
    };
}
