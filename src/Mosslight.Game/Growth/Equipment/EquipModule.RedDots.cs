namespace Mosslight.Game.Growth;

// The four red dots of the gear.
public sealed partial class EquipModule
{
    /// <summary>How many lines are locked on the wash page, which sets the price of a wash.</summary>
    public int LockWashNum
    {
        get;
        set
        {
            field = value;
            ShowDot(RedPoint.EQUIP_WASH, CheckWashRedPoint());
        }
    }

    public void ShowRedPoint()
    {
        ShowDot(RedPoint.EQUIP_WASH, CheckWashRedPoint());
        ShowDot(RedPoint.EQUIP_COMPOSE, CheckComposeRedPoint());
        ShowDot(RedPoint.EQUIP_LEVELUP, CheckLevelUpRedPoint());
        ShowDot(RedPoint.EQUIP_BETTER, CheckHaveEquipWear());
    }

    /// <summary>Two of the dots follow what the player can pay.</summary>
    public override object? OnEvent(int action, object[] args)
    {
        if (action != EventIDType.REFRESH_BAG) return null;
        ShowDot(RedPoint.EQUIP_WASH, CheckWashRedPoint());
        ShowDot(RedPoint.EQUIP_LEVELUP, CheckLevelUpRedPoint());
        return null;
    }

    /// <summary>The first piece that has bonus lines decides alone.</summary>
    public bool CheckWashRedPoint() =>
        IsOpen(UnlockIdType.EQUIP_WASH)
        && Equips.Find(piece => piece.additions.Count > 0) is { } first
        && WashPrice.Of(MenuType.Equip, first.additions.Count, LockWashNum) is { HasGold: true, HasDiamonds: true };

    public bool CheckComposeRedPoint() => IsOpen(UnlockIdType.EQUIP_COMPOSE) && GetCanComposeEquipGuids().Count > 0;

    public bool CheckLevelUpRedPoint() => Equips.Exists(piece => CheckLevelUp(piece.dbId, false));

    private static void ShowDot(int dot, bool isOn) => GamesManager.reminderMgr.RefreshRedPoint(dot, isOn);
}
