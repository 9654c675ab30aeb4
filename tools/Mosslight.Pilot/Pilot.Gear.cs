namespace Mosslight.Piloting;

// Moves on the role screen.
public sealed partial class Pilot
{
    public const string RoleContent = "Viewport/Content";

    /// <summary>The parent of the role screen's menu and pages.</summary>
    public const string RolePages = RoleContent + "/MenuOption";

    /// <summary>Taps something of the role screen's menu or pages.</summary>
    public Pilot TapRole(string path) => Tap(PanelType.ROLE, $"{RolePages}/{path}");

    public string RoleText(string path) => TextOf(PanelType.ROLE, $"{RolePages}/{path}");

    public bool RoleShows(string path) => IsShown(PanelType.ROLE, $"{RolePages}/{path}");

    /// <summary>The pieces of gear of an item that the player owns, the oldest first.</summary>
    public static List<CEquipData> PiecesOf(int itemId) =>
        [.. Modules.Equip.Equips.Where(piece => piece.equiId == itemId).OrderBy(piece => piece.dbId)];

    /// <summary>The cell that shows a piece now, which need not be the one that is named after it.</summary>
    public SceneObject GearCell(int guid) =>
        Find(PanelType.ROLE, $"{RoleContent}/EquipBag").GetAllBelow<EquipBagItemLogic>()
            .Find(cell => cell.EquipData.dbId == guid)?.Object
        ?? throw Failure($"No cell shows piece {guid}.");

    public Pilot TapGear(int guid) => TapInGrid(GearCell(guid));

    /// <summary>Taps a cell of any of the role screen's grids, scrolling down to it first.</summary>
    public Pilot TapInGrid(SceneObject cell) => ScrollTo(cell).Tap(cell);

    /// <summary>Wears a piece from the grid, by its tooltip.</summary>
    public Pilot Wear(int guid) =>
        TapGear(guid).Tap(PanelType.TIPS, "ItemTips/sprite_btns/btn_wear").WaitUntilClosed(PanelType.TIPS);
}
