/*
 * Draws one piece of gear and passes taps on it to the panel that the current page calls for. The
 * grid calls Show to give the cell a piece, which redraws picture, level and marks from
 * EquipModule's ShowType. On the compose page RefreshComposeLockState then lays the lock and the
 * dimming over that, so it has to run after Show, which hides both.
 */
namespace Mosslight.Game.Growth;

/// <summary>One cell of the gear grid. Its marks and its tap follow the page in front.</summary>
public sealed class EquipBagItemLogic : Behaviour
{
    /// <summary>
    /// A blank record until the first Show, so that reading it is never a null case.
    /// </summary>
    [RunTimeOnly]
    public CEquipData EquipData { get; private set; } = new();

    private static EquipModule Gear => Modules.Equip;

    private int Guid => EquipData.dbId;

    public void Show(CEquipData piece)
    {
        EquipData = piece;
        SetItemInfo();
    }

    public void RefershLevel() => Object.SetText("Level", Utils.GLan(TextId.ShortLevel, EquipData.level));

    /// <summary>Locks what cannot join the main input, and dims what is chosen.</summary>
    /// <param name="composePreview">The guid in each slot of the compose page.</param>
    public void RefreshComposeLockState(IReadOnlyDictionary<int, int> composePreview)
    {
        // Free slots hold a negative filler in the preview, which does not stop the search among
        // its values.
        bool isChosen = composePreview.Values.Contains(Guid);
        bool isLocked = !Gear.IsTheSameEquip(Guid, composePreview[EquipComposeLogic.MainSlot]);
        Object.SetVisible("Lock", isLocked);
        Object.SetVisible("Dark", isLocked || isChosen);
        // "Chosen" takes precedence over "in use"; a piece that is not chosen falls back to its
        // worn mark.
        WriteState(isChosen ? TextId.Chosen : null);
    }

    protected override void OnCreated() => Object.OnClick("", OnClickItem);

    private void SetItemInfo()
    {
        if (EquipData.Item is { } item)
        {
            Object.ShowPicture(item);
            RefershLevel();
        }
        RefreshUpTag();
    }

    private void RefreshUpTag()
    {
        byte page = Gear.ShowType;
        bool isBetter = page == PageMode.List && Gear.CheckBetterEquipByEquipId(Guid);
        WriteState(isBetter ? TextId.BetterThanInUse : null);
        Object.SetVisible("BetterThenWearTag", isBetter);
        // The "or" joins the two pages only, so CheckLevelUp must hold on both of them and is not
        // called on the others.
        Object.SetVisible("UpTag", page is PageMode.List or PageMode.Strengthen && Gear.CheckLevelUp(Guid, false));
        Object.SetVisible("ComposeTag", page == PageMode.Compose && Gear.CheckCompose(Guid));
        // Takes away what RefreshComposeLockState left, since a cell is reused for other pieces
        // and pages.
        Object.SetVisible("Dark", false);
        Object.SetVisible("Lock", false);
    }

    /// <param name="state">A text id. Without one, a worn piece says that it is worn.</param>
    private void WriteState(int? state)
    {
        // Only a missing state is replaced: a worn piece then shows "in use", and one that is not
        // worn hides the text.
        state ??= EquipData.loaded ? TextId.InUse : null;
        Object.SetVisible("Text", state != null);
        if (state is { } text) Object.SetText("Text", Utils.GLan(text));
    }

    private void OnClickItem()
    {
        switch (Gear.ShowType)
        {
            case PageMode.List: TipsPanel.ShowGear(EquipData); break;
            case PageMode.Compose: RolePanel.Post(UIEventType.COMPOSE_EQUIP_SELECT, Guid); break;
            case PageMode.Strengthen: RolePanel.Post(UIEventType.STRENGTHEN_SELECT, Guid); break;
            // The guarded case must stand before the plain Wash case, which takes the pieces that
            // cannot be washed.
            case PageMode.Wash when Gear.CanWashEquip(Guid):
                RolePanel.Post(UIEventType.WASH_SELECT, MenuType.Equip, Guid);
                break;
            case PageMode.Wash: Utils.ALan(TextId.NothingToWash); break;
        }
    }
}
