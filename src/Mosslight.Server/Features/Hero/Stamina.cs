/*
 * Works out recovered stamina from elapsed time when asked, and sells more for diamonds or videos
 * under daily limits. Account.StaminaSince marks the moment from which uncredited recovery time
 * counts: PassTime turns that time into points and moves the mark on. BeforeSpending has to run
 * before stamina leaves a full stock. Bought stamina is not trimmed to the cap, so Missing can be
 * negative.
 */
namespace Mosslight.Server;

/// <summary>Stamina: it comes back by itself up to a cap, and can be bought beyond it.</summary>
internal sealed class Stamina(Turn turn) : Feature(turn)
{
    public int Cap => HeroAttributes.OfRole(Account).Single(value => value.Key == AttributeType.MAXPOWER).Value;

    /// <summary>When the next point comes back; null while there is no room for it.</summary>
    public long? NextDue => Missing > 0 ? Account.StaminaSince + Recovery : null;

    public int Countdown => (int)Math.Min(Until(NextDue ?? Now), Recovery);

    private static long Recovery => GlobalConfig.recovery.Seconds();

    private int Missing => Cap - Inventory[ItemId.Stamina];

    /// <summary>
    /// Readiness is given as Now, so the day's count alone limits a purchase for diamonds.
    /// </summary>
    private BuyPhysicalData DiamondOffer =>
        Offer(GlobalConfig.buyPowerGainPowerTimes - Account.Today.StaminaPurchases, Now);

    private BuyPhysicalData VideoOffer =>
        Offer(GlobalConfig.watchVideoGainPowerTimes - Account.Today.StaminaVideos, Account.StaminaVideoAt);

    public BuyPhysicalLoginNotify DescribeOffers() => new() { dBPData = DiamondOffer, aBPData = VideoOffer };

    /// <summary>Time spent at the cap earns nothing.</summary>
    public void BeforeSpending()
    {
        // PassTime leaves StaminaSince behind while nothing is missing. Without this reset, the
        // first point spent would come back at once out of old idle time.
        if (Missing <= 0) Account.StaminaSince = Now;
    }

    public void PassTime()
    {
        // With a Recovery of 300, 700 elapsed and 5 points missing, this gives 2 points;
        // StaminaSince then moves by 600, and the remaining 100 count towards the next one.
        var points = (int)Math.Min(Missing, (Now - Account.StaminaSince) / Recovery);
        if (points <= 0) return;
        Account.Holdings[ItemId.Stamina] = Inventory[ItemId.Stamina] + points;
        Account.StaminaSince += points * Recovery;
        Turn.Push(new UpdatePhysicalNotify { physical = Inventory[ItemId.Stamina], physicalCounting = Countdown });
    }

    public BuyPhysicalResp Buy()
    {
        Require(DiamondOffer.count > 0, Reason.NoneLeftToday);
        Inventory.Pay(new Amount(ItemId.Diamond, GlobalConfig.buyPowerGainPowerNum[1]));
        Inventory.Grant(new Amount(ItemId.Stamina, GlobalConfig.buyPowerGainPowerNum[0]));
        Account.Today.StaminaPurchases++;
        return new BuyPhysicalResp { dBPData = DiamondOffer };
    }

    public AdBuyPhysicalResp ClaimForVideo()
    {
        Require(VideoOffer.count > 0, Reason.NoneLeftToday);
        Require(Now >= Account.StaminaVideoAt, Reason.NotYet);
        Inventory.Grant(new Amount(ItemId.Stamina, GlobalConfig.watchVideoGainPowerNum));
        Account.Today.StaminaVideos++;
        Account.StaminaVideoAt = Now + GlobalConfig.watchVideoGainPowerSpace.Seconds();
        return new AdBuyPhysicalResp { aBPData = VideoOffer };
    }

    private BuyPhysicalData Offer(int left, long readyAt) => new()
    {
        count = left,
        counting = int.CreateSaturating(Until(readyAt)),
        refreshCounting = Until(Timetable.Midnight(Turn)).ToDecimal(),
    };
}
