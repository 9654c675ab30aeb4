namespace Mosslight.Game.Growth;

/// <summary>One activated node. A node without a record is locked.</summary>
public sealed class CEvolutionNodeData : Message
{
    /// <summary>Its row on the board, from 1.</summary>
    public int nodeId;
    public int level;
    public bool maxLevel;

    /// <summary>The bonus of its present level, and its amount.</summary>
    public int entryId;
    public int entryValue;
}

/// <summary>The activated nodes of one branch.</summary>
public sealed class CEvolutionData : Message
{
    public int type;
    public List<CEvolutionNodeData> nodes = [];
}

/// <summary>All branches that have an activated node.</summary>
public sealed class CEvolutionNotify : Message
{
    public List<CEvolutionData> evolutions = [];
}

/// <summary>How far a node has come.</summary>
public enum NodeState
{
    Locked = 1,
    Growing = 2,
    Complete = 3,
}

/// <summary>What <see cref="UIEventType.REFRESH_EVOLUTION"/> reports, before the entry that the node now grants.</summary>
public static class EvolutionChange
{
    public const int Activated = 1;
    public const int Raised = 2;
}
