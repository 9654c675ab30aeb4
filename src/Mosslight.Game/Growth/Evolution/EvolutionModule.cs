namespace Mosslight.Game.Growth;

/// <summary>
/// The evolution board: three branches (types) of five nodes (rows), each a lasting bonus. The bonuses reach the battle
/// among the account's attributes, not through this module.
/// </summary>
public sealed partial class EvolutionModule() : BaseModule(ModuleType.EVOLUTION)
{
    public const int Types = 3;
    public const int Rows = 5;

    private const int NoEntry = -1;

    private readonly CEvolutionNotify _evolutionNotify = new();

    /// <summary><see cref="PageMode.Board"/> while the board shows, else <see cref="PageMode.List"/>.</summary>
    public byte ShowType { get; set; } = PageMode.List;

    public int NodeCount => SpiritConfig.Rows.Count;

    public override void AddListener()
    {
        RegisterMessage<EvolutionNotify>();
        RegisterMessage<EvolutionActivateResp>();
        RegisterMessage<EvolutionLevelUpResp>();
    }

    public override void Clear() => _evolutionNotify.evolutions.Clear();

    public override void Destroy() => Clear();

    public SpiritConfig? GetEvolutionInfo(int row, int type) =>
        SpiritConfig.Rows.FirstOrDefault(node => node.position.SequenceEqual([type, row]));

    public List<CEvolutionNodeData>? GetEvolutionNodes(int type) =>
        _evolutionNotify.evolutions.Find(branch => branch.type == type)?.nodes;

    public CEvolutionNodeData? GetEvolutionNodeData(int type, int nodeId) =>
        GetEvolutionNodes(type)?.Find(node => node.nodeId == nodeId);

    public NodeState CheckLastOneNode(int row, int type, out string nodeName)
    {
        nodeName = GetEvolutionInfo(row, type) is { } config ? Utils.GLan(config.name) : "";
        return GetEvolutionNodeData(type, row) switch
        {
            null => NodeState.Locked,
            { maxLevel: true } => NodeState.Complete,
            _ => NodeState.Growing,
        };
    }

    public string GetEntryInfo(int entryId) => EntryText.Of(entryId) ?? "";

    public void SendActivation(int type, int nodeId) =>
        SendMessage(new EvolutionActivateReq { type = type, nodeId = nodeId });

    public void SendUpgrade(int type, int nodeId) =>
        SendMessage(new EvolutionLevelUpReq { type = type, nodeId = nodeId });

    /// <summary>Whether a node is within reach, and its next step paid for by what the player holds.</summary>
    public bool CanAdvance(SpiritConfig config) =>
        config.position is [var type, var row]
        && (row == 1 || GetEvolutionNodeData(type, row - 1) != null)
        && NextPrice(config, GetEvolutionNodeData(type, row)) is { } price
        && Utils.IsCost(price.key, price.value, false);

    public bool CheckRedPoint() =>
        GamesManager.unlockMgr.IsUnlock(UnlockIdType.EVOLUTION) && SpiritConfig.Rows.Any(CanAdvance);

    public override object? OnEvent(int action, object[] args)
    {
        if (action == EventIDType.REFRESH_BAG) ShowRedPoint();
        return null;
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case EvolutionNotify all: _evolutionNotify.CopyFrom(all); break;
            case EvolutionActivateResp reply: OnActivated(reply.evolution.CopyAs<CEvolutionData>()); break;
            case EvolutionLevelUpResp reply: OnRaised(reply.evolution); break;
        }
        ShowRedPoint();
    }

    /// <summary>
    /// The item and count that activate a locked node or raise another; null at its last level, and for a level that
    /// the table names no price for, which the server alone can judge.
    /// </summary>
    private static CPair? NextPrice(SpiritConfig config, CEvolutionNodeData? node) => node switch
    {
        null => new CPair(config.unlock[0], config.unlock[1]),
        { maxLevel: false, level: >= 1 } when node.level <= config.costparam.Length =>
            new CPair(config.cost, config.costparam[node.level - 1]),
        _ => null,
    };

    private void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.EVOLUTION, CheckRedPoint());

    private void OnActivated(CEvolutionData branch)
    {
        if (GetEvolutionNodes(branch.type) is { } held) held.AddRange(branch.nodes);
        else _evolutionNotify.evolutions.Add(branch);
        int entryId = branch.nodes.LastOrDefault()?.entryId ?? NoEntry;
        RolePanel.Post(UIEventType.REFRESH_EVOLUTION, EvolutionChange.Activated, entryId);
    }

    private void OnRaised(EvolutionData branch)
    {
        int entryId = NoEntry;
        foreach (var raised in branch.nodes)
        {
            if (GetEvolutionNodeData(branch.type, raised.nodeId) is not { } held) continue;
            held.CopyFrom(raised);
            entryId = raised.entryId;
        }
        RolePanel.Post(UIEventType.REFRESH_EVOLUTION, EvolutionChange.Raised, entryId);
    }
}
