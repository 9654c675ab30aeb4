/*
 * Shoots the role screen in two sessions: a newcomer's, closed again at once, and one that owns
 * the belongings below and has all features opened. The second session is handed from Tooltips to
 * Pages, Bag and Rewards, which work on the same panel and the same items, so what one spends or
 * leaves open is what the next one finds. Every tooltip goes through SnapTooltip, which closes it
 * again before the tour moves on.
 */
namespace Mosslight.Dev;

/// <summary>
/// The role screen's gear tab with each of its pages, a newcomer's with its locked tabs, and the tooltips and reward
/// preview of items.
/// </summary>
public sealed class GearScreens : TourScene
{
    /// <summary>
    /// Pages and Bag look these up by item id. The moth lamps must number at least three, because
    /// Pages takes pieces 0 and 1 for one picture and piece 2 for the next; the staff and the ring
    /// must be there too, since their first piece is taken by index.
    /// </summary>
    private static readonly string[] Belongings =
    [
        $"wear {Ids.Item.EpicEmberStaff} 14", $"wear {Ids.Item.RareMossCloak} 9",
        $"wear {Ids.Item.RadiantFireflyRing} 11", $"wear {Ids.Item.FineToadstoolHat} 5",
        $"wear {Ids.Item.PuddleBoots} 3",
        $"addItem {Ids.Item.FineMothLamp} 3", $"addItem {Ids.Item.RadiantFrostWand} 1",
        $"addItem {Ids.Item.RareAcornCharm} 1", $"addItem {Ids.Item.ThornRod} 1", $"addItem {ItemId.Gold} 8640",
        $"addItem {Ids.Item.EmberDust} 24", $"addItem {Ids.Item.StarThread} 2", $"addItem {Ids.Item.HoneyDrop} 7",
        $"addItem {Ids.Item.LanternKey} 1", $"addItem {Ids.Item.FireBerry} 4",
    ];

    public override void Play()
    {
        // A newcomer's: the pets and evolution are still locked.
        using (var newcomer = Pilot.InHub(Options)) Snap(newcomer.TapEntry(MMenuType.Role).Wait(1), "role-locked");

        using var game = Pilot.InHub(Options, Belongings).OpenAllFeatures();
        Snap(game.TapEntry(MMenuType.Role).Wait(1), "role-gear");
        Tooltips(game);
        Pages(game);
        Bag(game);
        Rewards(game);
    }

    /// <summary>
    /// Expects the gear tab to be open already, since it taps an equipment slot without opening the
    /// role screen itself.
    /// </summary>
    private void Tooltips(Pilot game)
    {
        SnapTooltip(game.TapRole("Equip/EquipItems/Item3"), "tip-gear");

        // Picks the buff whose description is longest in the language now shown, so that the
        // picture tests the tooltip with the most text it must hold. Rows without a description
        // are left out first.
        var anywhere = game.Find(PanelType.ROLE);
        int buff = BuffConfig.Rows.Where(row => row.description > 0)
            .MaxBy(row => Utils.GLan(row.description).Length)!.id;
        SnapTooltip(game.Open(PanelType.TIPS, ShowType.TEXTDESC, buff, anywhere), "tip-buff");
    }

    /// <summary>
    /// Walks through upgrade, merge and reforge in turn. Each page is opened from the menu, and its
    /// piece is then chosen by dbId, because several pieces can share one item id.
    /// </summary>
    private void Pages(Pilot game)
    {
        Snap(game.TapRole("Menu/Equip/QiangHua"), "role-upgrade-empty");
        game.TapGear(Pilot.PiecesOf(Ids.Item.EpicEmberStaff)[0].dbId).TapRole("QiangHua/Background/Strengthen");
        // Shot only 0.2 s after the tap, while the upgrade has just happened; the 3 s wait that
        // follows lets it finish before the page is changed.
        Snap(game.Wait(0.2f), "role-upgrade");

        game.Wait(3).TapRole("Menu/Equip/HeCheng");
        // Two of the three lamps go in first, to show a merge still lacking a piece; the third
        // completes it and Compose can be tapped.
        Pilot.PiecesOf(Ids.Item.FineMothLamp)[..2].ForEach(piece => game.TapGear(piece.dbId));
        Snap(game, "role-merge");
        game.TapGear(Pilot.PiecesOf(Ids.Item.FineMothLamp)[2].dbId);
        Snap(game.TapRole("EquipCompose/Compose").Wait(0.2f), "role-merged");

        game.Wait(3).TapRole("Menu/Equip/XiLian").TapGear(Pilot.PiecesOf(Ids.Item.RadiantFireflyRing)[0].dbId);
        // Locks the first skill before the wash, so the next picture shows a reforge made with a
        // lock set.
        Snap(game.TapRole("PetWasg/Background/Skill1/Lock"), "role-reforge");
        Snap(game.TapRole("PetWasg/Background/ButtonGroup/Wash").Wait(3), "role-reforged");
        game.TapRole("PetWasg/Background/Close");
    }

    private void Bag(Pilot game)
    {
        // The entry is found by its item id, which is its object's name in the bag, and has to be
        // scrolled into view before it can be shot and tapped.
        var dust = game.Find(PanelType.ROLE, $"{Pilot.RoleContent}/Bag/{Ids.Item.EmberDust}");
        Snap(game.ScrollTo(dust).Wait(1), "role-bag");
        SnapTooltip(game.Tap(dust), "tip-bag-item");
    }

    private void Rewards(Pilot game)
    {
        List<CPair> rewards =
        [
            new(ItemId.Gold, 1200), new(ItemId.Diamond, 30), new(Ids.Item.EpicEmberStaff, 1),
            new(Ids.Item.EmberDust, 12), new(Ids.Item.SpiritSeed, 2), new(Ids.Item.DewMelon, 3),
            new(Ids.Item.DuneFoxCard, 1),
        ];
        // The preview is opened directly with a made-up list, so nothing has to be earned. Its
        // entries are then found by item id, which is why each id stands in the list once.
        Snap(game.Open(PanelType.ITEMPREVIEW, rewards).WaitForRewards(), "rewards");
        SnapTooltip(game.Tap(PanelType.ITEMPREVIEW, $"Background/Items/{ItemId.Diamond}"), "tip-item");
        SnapTooltip(game.Tap(PanelType.ITEMPREVIEW, $"Background/Items/{Ids.Item.EpicEmberStaff}"), "tip-item-gear");
    }

    /// <summary>
    /// Waits for the tooltip that the caller has just asked for, and returns only when it has
    /// closed. Without that last wait, the next call could take the old tooltip for its own.
    /// </summary>
    private void SnapTooltip(Pilot game, string name)
    {
        Snap(game.WaitFor(PanelType.TIPS), name);
        game.Tap(PanelType.TIPS, "btn_close").WaitUntilClosed(PanelType.TIPS);
    }
}
