namespace Mosslight.Game.Growth;

/// <summary>The client's copy of the bag: item ids and counts, in the order in which they came.</summary>
public sealed class CBagNotify : Message
{
    public List<CPair> list = [];
}

/// <summary>
/// Mirrors the bag. Gold, diamonds and stamina are not in it: they belong to the <see cref="PlayerModule"/>.
/// </summary>
public sealed class BagModule() : BaseModule(ModuleType.BAG)
{
    private readonly CBagNotify _bagNotity = new();

    public List<CPair> Items => _bagNotity.list;

    /// <summary>The live pairs that have come since the bag grid last drew; the grid empties it.</summary>
    public List<CPair> AddItemList { get; } = [];

    /// <summary>The ids of the items that have gone since then.</summary>
    public List<int> RemoveItemList { get; } = [];

    public override void AddListener()
    {
        RegisterMessage<BagNotify>();
        RegisterMessage<UpdateBagNotify>();
    }

    public override void Clear() => Items.Clear();

    public override void Destroy() => Clear();

    public override void ForgetAccount()
    {
        AddItemList.Clear();
        RemoveItemList.Clear();
    }

    public CPair? GetItem(int itemID) => Items.Find(item => item.key == itemID);

    public int GetItemNum(int id) => GetItem(id)?.value ?? 0;

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case BagNotify whole:
                Items.Clear();
                Items.AddRange(whole.list.Select(item => item.CopyAs<CPair>()));
                break;
            case UpdateBagNotify changes:
                foreach (var (id, count) in Enumerable.Reverse(changes.list)) SetCount(id, count);
                AnnounceChange();
                break;
        }
    }

    private static void AnnounceChange()
    {
        GamesManager.uiMgr.OnEvent(PanelType.ROLE, UIEventType.REFRESH_BAG);
        GamesManager.moduleMgr.OnEvent(ModuleType.EVOLUTION, EventIDType.REFRESH_BAG);
        GamesManager.moduleMgr.OnEvent(ModuleType.PET, EventIDType.REFRESH_BAG);
        GamesManager.moduleMgr.OnEvent(ModuleType.EQUIP, EventIDType.REFRESH_BAG);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    private void SetCount(int id, int count)
    {
        switch (GetItem(id), count)
        {
            case ({ } held, > 0):
                held.value = count;
                break;
            case ({ } held, _):
                Items.Remove(held);
                RemoveItemList.Add(id);
                break;
            case (null, > 0):
                var added = new CPair(id, count);
                Items.Add(added);
                AddItemList.Add(added);
                break;
        }
    }
}
