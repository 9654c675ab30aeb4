namespace Mosslight.Game.Growth;

// The three red dots of the pet tab.
public sealed partial class PetModule
{
    public void ShowRedPoint()
    {
        ShowFightDot();
        ShowLevelUpDot();
        ShowEatDot();
    }

    /// <summary>Two of the dots follow what the player can pay.</summary>
    public override object? OnEvent(int action, object[] args)
    {
        if (action != EventIDType.REFRESH_BAG) return null;
        ShowLevelUpDot();
        ShowEatDot();
        return null;
    }

    /// <summary>Whether a position in battle is free, and a pet to fill it.</summary>
    public bool CanDispatchPet() =>
        IsOpen(UnlockIdType.PET) && DispatchCount() < Math.Min(PetList.Count, PetPosition.Count);

    public bool CanLevelUp() => IsOpen(UnlockIdType.PET) && PetList.Exists(pet => CheckLevelUp(pet.dbId, false));

    public bool CanEat() => IsOpen(UnlockIdType.PET) && PetList.Exists(pet => pet.eatings.Exists(CanEat));

    private static bool IsOpen(int feature) => GamesManager.unlockMgr.IsUnlock(feature);

    private void ShowFightDot() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.PET_FIGHT, CanDispatchPet());

    private void ShowLevelUpDot() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.PET_LEVELUP, CanLevelUp());

    private void ShowEatDot() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.PET_EAT, CanEat());
}
