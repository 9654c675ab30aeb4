/*
 * Plays one game through the supply page in a fixed order, because each picture shows what the
 * steps before it left behind. A single box is opened, then ten, and each time the opening panel
 * must have closed before the page is tapped again. The last two pictures change only the items
 * owned, while the page stays open.
 */
namespace Mosslight.Dev;

/// <summary>The supply page in each of its states, and a box opened once and ten times.</summary>
public sealed class SupplyScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"addItem {ItemId.Diamond} 3000");
        Snap(game.TapEntry(MMenuType.Supply).WaitFor(PanelType.BAOXIANG), "supply-free");
        game.Tap(PanelType.BAOXIANG, "Panel/Viewport/Content/baoxiangObj/itemZJ/btn_ZJ").WaitFor(PanelType.BAOXIANGOPEN);
        Snap(game.Wait(0.5f), "box-opening");
        // Adds to the half second above, so this is about 2 s after the panel came up.
        Snap(game.Wait(1.5f), "box-opened");
        game.Tap(PanelType.BAOXIANGOPEN, "btnClose").WaitUntilClosed(PanelType.BAOXIANGOPEN);
        game.Tap(PanelType.BAOXIANG, "Panel/Viewport/Content/TenContinuousObj/btn_TenContinuous");
        Snap(game.WaitFor(PanelType.BAOXIANGOPEN).Wait(3), "ten-boxes-opened");
        game.Tap(PanelType.BAOXIANGOPEN, "btnClose").WaitUntilClosed(PanelType.BAOXIANGOPEN);
        Snap(game.Tap(PanelType.BAOXIANG, "Panel/Viewport/Content/shipin/Button").CloseRewards().Wait(1), "supply-waiting");
        game.Grant($"addItem {GlobalConfig.openbox[1]} 2");
        Snap(game.Wait(1), "supply-keys");
        // The diamond count is read as this line runs, so all that the openings left is taken,
        // whatever they cost.
        game.Grant($"minusItem {GlobalConfig.openbox[1]} 2", $"minusItem {ItemId.Diamond} {Modules.Player.CRoleData.diamond}");
        Snap(game.Wait(1), "supply-short");
    }
}
