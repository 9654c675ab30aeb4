namespace Mosslight.Dev;

/// <summary>The role screen's gear tab with each of its pages, and the tooltips and reward preview of items.</summary>
public sealed class GearScreens : TourScene
{
    private const int EpicEmberStaff = 2013, FineMothLamp = 2021, RadiantRing = 2064, EmberDust = 1000;

    private static readonly string[] Belongings =
    [
        $"wear {EpicEmberStaff} 14", "wear 2052 9", $"wear {RadiantRing} 11", "wear 2081 5", "wear 2090 3",
        $"addItem {FineMothLamp} 3", "addItem 2034 1", "addItem 2072 1", "addItem 2040 1", "addItem 1 8640",
        $"addItem {EmberDust} 24", "addItem 1001 2", "addItem 1002 7", "addItem 1005 1", "addItem 1101 4",
    ];

    public override void Play()
    {
        using var game = Pilot.InHub(Options, Belongings).OpenAllFeatures();
        Snap(game.TapEntry(MMenuType.Role).Wait(1), "role-gear");
        Tooltips(game);
        Pages(game);
        Bag(game);
        Rewards(game);
    }

    private static List<int> GuidsOf(int itemId) =>
        [.. Modules.Equip.Equips.Where(piece => piece.equiId == itemId).Select(piece => piece.dbId)];

    private void Tooltips(Pilot game)
    {
        SnapTooltip(game.TapRole("Equip/EquipItems/Item3"), "tip-gear");

        var anywhere = game.Find(PanelType.ROLE);
        int buff = BuffConfig.Rows.Where(row => row.description > 0)
            .MaxBy(row => Utils.GLan(row.description).Length)!.id;
        SnapTooltip(game.Open(PanelType.TIPS, ShowType.TEXTDESC, buff, anywhere), "tip-buff");
    }

    private void Pages(Pilot game)
    {
        Snap(game.TapRole("Menu/Equip/QiangHua"), "role-upgrade-empty");
        game.TapGear(GuidsOf(EpicEmberStaff)[0]).TapRole("QiangHua/Background/Strengthen");
        Snap(game.Wait(0.2f), "role-upgrade");

        game.Wait(3).TapRole("Menu/Equip/HeCheng");
        GuidsOf(FineMothLamp)[..2].ForEach(guid => game.TapGear(guid));
        Snap(game, "role-merge");
        Snap(game.TapGear(GuidsOf(FineMothLamp)[2]).TapRole("EquipCompose/Compose").Wait(0.2f), "role-merged");

        game.Wait(3).TapRole("Menu/Equip/XiLian").TapGear(GuidsOf(RadiantRing)[0]);
        Snap(game.TapRole("PetWasg/Background/Skill1/Lock"), "role-reforge");
        Snap(game.TapRole("PetWasg/Background/ButtonGroup/Wash").Wait(3), "role-reforged");
        game.TapRole("PetWasg/Background/Close");
    }

    private void Bag(Pilot game)
    {
        var dust = game.Find(PanelType.ROLE, $"{Pilot.RoleContent}/Bag/{EmberDust}");
        Snap(game.ScrollTo(dust).Wait(1), "role-bag");
        SnapTooltip(game.Tap(dust), "tip-bag-item");
    }

    private void Rewards(Pilot game)
    {
        List<CPair> rewards =
        [
            new(ItemId.Gold, 1200), new(ItemId.Diamond, 30), new(EpicEmberStaff, 1), new(EmberDust, 12), new(1003, 2),
            new(1104, 3), new(4031, 1),
        ];
        Snap(game.Open(PanelType.ITEMPREVIEW, rewards), "rewards");
        SnapTooltip(game.Tap(PanelType.ITEMPREVIEW, $"Background/Items/{ItemId.Diamond}"), "tip-item");
        SnapTooltip(game.Tap(PanelType.ITEMPREVIEW, $"Background/Items/{EpicEmberStaff}"), "tip-item-gear");
    }

    private void SnapTooltip(Pilot game, string name)
    {
        Snap(game.WaitFor(PanelType.TIPS), name);
        game.Tap(PanelType.TIPS, "btn_close").WaitUntilClosed(PanelType.TIPS);
    }
}
