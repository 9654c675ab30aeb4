/*
 * Carries evolution trees and the requests that change them: one notify lists the trees, while
 * activating or raising a node is a request that names it by type and node id. Each request hands
 * its reply's code to the Request base, and both replies reuse the tree record from the notify.
 */
namespace Mosslight.Protocol;

/// <summary>One activated node.</summary>
public sealed class EvolutionNodeData : WireMessage
{
    public const int msgCode = 2401;

    public int nodeId;
    public int level;
    public bool maxLevel;
    public int entryId;
    public int entryValue;
}

/// <summary>Nodes of one tree.</summary>
public sealed class EvolutionData : WireMessage
{
    public const int msgCode = 2402;

    /// <summary>
    /// Tells which tree the nodes belong to, since a node record carries no type itself.
    /// </summary>
    public int type;
    public List<EvolutionNodeData> nodes = [];
}

/// <summary>All trees.</summary>
public sealed class EvolutionNotify : WireMessage
{
    public const int msgCode = 2403;

    public List<EvolutionData> evolutions = [];
}

/// <summary>Activates a node.</summary>
public sealed class EvolutionActivateReq() : Request(EvolutionActivateResp.msgCode)
{
    public const int msgCode = 2404;

    public int type;
    public int nodeId;
}

/// <summary>The node just activated.</summary>
public sealed class EvolutionActivateResp : WireMessage
{
    public const int msgCode = 2405;

    /// <summary>
    /// Wrapped in a tree record so that the type travels with the node.
    /// </summary>
    public EvolutionData evolution = new();
}

/// <summary>Raises a node by a level.</summary>
public sealed class EvolutionLevelUpReq() : Request(EvolutionLevelUpResp.msgCode)
{
    public const int msgCode = 2406;

    public int type;
    public int nodeId;
}

/// <summary>The node just raised.</summary>
public sealed class EvolutionLevelUpResp : WireMessage
{
    public const int msgCode = 2407;

    public EvolutionData evolution = new();
}
