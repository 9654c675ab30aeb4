namespace Mosslight.Game.Ui;

/// <summary>
/// Owns the tree of red dots. Features switch its leaves, and open panels redraw the dots that their rows name.
/// </summary>
public sealed class ReminderManager : BaseManager
{
    /// <summary>The name of the dot in a template, a direct child of its button or tab.</summary>
    public const string Marker = "RedPoint";

    private readonly Map<int, RedPointInfo> _redPointDataDict = new();

    public override void init()
    {
        _redPointDataDict.clear();
        foreach (var row in ReminderConfig.Rows) _redPointDataDict.put(row.Id, new RedPointInfo(row.Id));
        foreach (var row in ReminderConfig.Rows) Link(row);
    }

    /// <summary>Switches a <see cref="RedPoint"/>. Panels redraw even when it already had that value.</summary>
    public void RefreshRedPoint(int redPointID, bool flag)
    {
        if (GetRedPointInfo(redPointID) is not { } node) return;
        node.ShowRedPoint = flag;
        GamesManager.eventMgr.Broadcast(EventIDType.EVENT_UPDATE_REDPOINT);
    }

    public bool IsShowRedPoint(int redPointID) => GetRedPointInfo(redPointID)?.ShowRedPoint ?? false;

    public RedPointInfo? GetRedPointInfo(int redPointID) => _redPointDataDict.get(redPointID);

    public void ShowRedPoint(SceneObject trans, int redPointID) => ShowRedPoint(trans, IsShowRedPoint(redPointID));

    public void ShowRedPoint(SceneObject trans, bool isVisible) => trans.Find(Marker)?.Active = isVisible;

    /// <summary>A node that several rows name keeps the parent that linked it last.</summary>
    private void Link(ReminderConfig row)
    {
        var parent = GetRedPointInfo(row.Id)!;
        foreach (int childId in row.childs)
        {
            if (GetRedPointInfo(childId) is not { } child) continue;
            child.ParentInfo = parent;
            parent.PushChildInfo(child);
            Link(ReminderConfig.Get(childId));
        }
    }
}
