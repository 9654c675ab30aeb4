namespace Mosslight.Game.Growth;

/// <summary>One cell of the bag.</summary>
public sealed class BagItemLogic(CPair data) : Behaviour
{
    /// <summary>The item's id and count: the bag's own pair, whose count changes in place.</summary>
    public CPair Data => data;

    public void SetItemInfo()
    {
        if (ItemConfig.Find(Data.key) is not { } item) return;
        Object.ShowPicture(item);
        if (item.type == ItemTypeType.REEL) Object.SetText("Count", $"{Data.value}");
    }

    protected override void OnCreated()
    {
        Object.OnClick("", OnClickItem);
        SetItemInfo();
    }

    private void OnClickItem() => GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.DESCRIBE, Data.key, Data.key);
}
