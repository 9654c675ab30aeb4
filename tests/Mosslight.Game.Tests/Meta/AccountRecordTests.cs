/*
 * Feeds server messages straight into the player, bag and treasure modules, then checks the
 * records, toasts, panels and red dots that follow. xUnit builds a new instance of the class for
 * each test, so each one starts with its own Pilot on an empty stage, and Dispose ends it.
 * Listeners are registered before the messages go in, since an earlier announcement would go
 * uncounted. The last test leaves the empty stage by a restart and buys from the real server.
 */
namespace Mosslight.Game.Tests;

public sealed class AccountRecordTests : IDisposable
{
    private readonly Pilot game = Pilot.OnEmptyStage();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Account_changes_go_to_their_fields_and_are_announced_once()
    {
        int announced = 0;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_ATTRIBUTE, _ => announced++);

        // Pair 1 carries 10 and must land in level, and so on up to pair 6 with 60 in
        // physicalCounting; the 70 of pair 7 must show up in none of the fields compared.
        var changes = Enumerable.Range(0, 8).Select(key => new Pair(key, key * 10));
        Modules.Player.onReceiveMsg(new AccountUpdateNotify { list = [.. changes] });

        var held = Modules.Player.CRoleData;
        Assert.Equal(
            [10, 20, 30, 40, 50, 60, 0],
            [held.level, held.exp, held.gold, held.diamond, held.physical, held.physicalCounting, held.physicalMax]);
        Assert.Equal(1, announced);
        Assert.Equal(["You have reached level 10!"], game.Wait(1).Toasts);
    }

    [Fact]
    public void Each_login_lists_the_roles_anew_and_keeps_the_one_in_use_when_none_is_marked()
    {
        var player = Modules.Player;
        // The same list arrives twice, so roles that were appended instead of replaced would read
        // 1, 2, 1, 2. The third message marks no role as loaded, and role 2 must stay the current
        // one.
        for (int login = 0; login < 2; login++)
            player.onReceiveMsg(new RoleNotify { roles = [new() { roleId = 1 }, new() { roleId = 2, loaded = true }] });
        player.onReceiveMsg(new RoleNotify { roles = [new() { roleId = 1 }, new() { roleId = 2 }] });

        Assert.Equal([1, 2], player.PlayerNotify.roleDatas.Select(role => role.roleId));
        Assert.Equal(2, player.PlayerNotify.curRoleModelData.roleId);
    }

    [Fact]
    public void Bag_changes_apply_from_the_last_and_are_listed_for_the_grid()
    {
        var bag = Modules.Bag;
        int announced = 0;
        GamesManager.eventMgr.RegisterEventListener(EventIDType.REFRESH_BAG, _ => announced++);

        bag.onReceiveMsg(new BagNotify { list = [new(11, 1), new(12, 2), new(13, 3)] });
        // Worked from the end: 14 is added with 9, 13 becomes 30, 15 is not held and so leaves no
        // trace, 12 is removed, and 14 ends at 4. Working from the front would leave 14 at 9.
        bag.onReceiveMsg(new UpdateBagNotify { list = [new(14, 4), new(12, 0), new(15, 0), new(13, 30), new(14, 9)] });

        Assert.Equal([(11, 1), (13, 30), (14, 4)], bag.Items.Select(item => (item.key, item.value)));
        Assert.Same(bag.GetItem(14), Assert.Single(bag.AddItemList));
        Assert.Equal([12], bag.RemoveItemList);
        Assert.Equal((0, 1), (bag.GetItemNum(12), announced));
    }

    [Fact]
    public void The_offers_count_down_and_keep_their_time_when_the_server_sends_no_number()
    {
        using var open = UnlockConfig.Install(new UnlockConfig { id = UnlockIdType.SUPPLY });
        var offers = Modules.Treasure;
        var cooling = new BuyPhysicalData { counting = 50 };
        offers.onReceiveMsg(new BuyPhysicalLoginNotify { dBPData = cooling, aBPData = cooling });
        Assert.False(offers.CheckRedPointByGetDiamond());

        offers.onReceiveMsg(new BoxNotify
        {
            purpleBox = new() { counting = "20" },
            adGetDiamond = new() { free = 1, counting = "0", refreshCounting = "1000" },
        });
        Assert.Equal((true, false), (offers.CheckRedPointByGetDiamond(), offers.CheckRedPointByBox()));
        Assert.False(GamesManager.reminderMgr.IsShowRedPoint(RedPoint.SUPPLY), "the box is still cooling");
        game.Step(2);
        offers.onReceiveMsg(new UpdateBoxNotify { adGetDiamond = new() { free = 2, refreshCounting = "soon" } });

        // The figures fit 33 taken off per step: 1000 - 66 = 934, while the box goes from 20 to
        // -13 and stops once below zero. "soon" does not parse, so 934 stands.
        Assert.Equal((-13, 934), (offers.getZiBoxRefreshCountDown, offers.getVideoToNextDayTime));
        // Both fields were sent as one object, yet only aBPData has counted down, so the two must
        // be held apart.
        Assert.Equal((50, -16), (offers.BuyPhysicalNotify.dBPData.counting, offers.BuyPhysicalNotify.aBPData.counting));
        Assert.True(offers.CheckRedPoint());
        Assert.True(GamesManager.reminderMgr.IsShowRedPoint(RedPoint.SUPPLY));

        offers.onReceiveMsg(new PurpleBoxResp());
        Assert.False(game.IsOpen(PanelType.BAOXIANGOPEN));

        // The dot wants both offers: a free box alone, once the day's videos are spent, does not light it.
        offers.onReceiveMsg(new UpdateBoxNotify { purpleBox = new() { counting = "0" }, adGetDiamond = new() });
        Assert.True(offers.CheckRedPointByBox());
        Assert.False(GamesManager.reminderMgr.IsShowRedPoint(RedPoint.SUPPLY));
    }

    [Fact]
    public void Boxes_and_stamina_are_bought_from_the_real_server()
    {
        game.Restart().SkipToHub($"addItem {ItemId.Diamond} 9000");
        var offers = Modules.Treasure;
        var (stamina, purchases) = (Modules.Player.CRoleData.physical, offers.BuyPhysicalNotify.dBPData.count);

        offers.SendBuyPhysicalReq();
        game.Wait(1);
        Assert.Equal($"Stamina +{Modules.Player.CRoleData.physical - stamina}", game.Toasts[^1]);
        Assert.Equal(purchases - 1, offers.BuyPhysicalNotify.dBPData.count);

        offers.SendTenReq();
        game.WaitFor(PanelType.BAOXIANGOPEN);
        Assert.Equal((dataType.TEN, 10), (offers.GetDataType, offers.getItemDatas.Count));
        // Opening ten must not start the purple box's own countdown.
        Assert.True(offers.getZiBoxRefreshCountDown <= 0);
    }
}
