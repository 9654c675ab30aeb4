/*
 * Runs one session through the stamina panel, starting from balances at which neither offer can be
 * tapped, then emptying both stamina and diamonds by command and trying diamonds, video and
 * diamonds again, so each step depends on the balances left by the one before.
 */
namespace Mosslight.Game.Tests;

public sealed class StaminaTests
{
    [Fact]
    public void Stamina_is_sold_only_below_its_cap_and_a_video_has_its_cool_down()
    {
        using var game = Pilot.InHub().Open(PanelType.BUYPOWER);
        var account = Modules.Player.CRoleData;
        Assert.False(IsOffered("Diamond") || IsOffered("Video"));

        game.Tap(PanelType.BUYPOWER, "Close").WaitUntilClosed(PanelType.BUYPOWER);
        // Both amounts are read before either command runs, so stamina and diamonds land on
        // exactly 0.
        game.Grant($"minusItem {ItemId.Stamina} {account.physical}", $"minusItem {ItemId.Diamond} {account.diamond}");
        game.Open(PanelType.BUYPOWER);
        int purchases = Modules.Treasure.BuyPhysicalNotify.dBPData.count;
        int toasts = game.Toasts.Count;
        game.Tap(PanelType.BUYPOWER, "Diamond").Wait(0.5f);
        Assert.Equal((0, purchases), (account.physical, Modules.Treasure.BuyPhysicalNotify.dBPData.count));
        Assert.Equal(toasts + 1, game.Toasts.Count);

        game.Tap(PanelType.BUYPOWER, "Video").WaitUntil(() => account.physical == GlobalConfig.watchVideoGainPowerNum);
        Assert.False(IsOffered("Video"));
        // If the countdown is in milliseconds, dividing by 900 stretches the limit by about a
        // tenth, plus one: 9000 gives 11.
        game.WaitUntil(() => IsOffered("Video"), Modules.Treasure.BuyPhysicalNotify.aBPData.counting / 900f + 1);

        int before = account.physical, diamonds = account.diamond;
        // Grants exactly the price, so the diamonds end where they started while stamina rises by
        // entry 0.
        game.Grant($"addItem {ItemId.Diamond} {GlobalConfig.buyPowerGainPowerNum[1]}").Tap(PanelType.BUYPOWER, "Diamond");
        Assert.Equal((before + GlobalConfig.buyPowerGainPowerNum[0], diamonds), (account.physical, account.diamond));

        bool IsOffered(string button) => game.Find(PanelType.BUYPOWER, button).Get<Button>()!.Interactable;
    }
}
