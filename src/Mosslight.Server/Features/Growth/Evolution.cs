/*
 * Keeps the player's evolution nodes in Account.Nodes, which maps a node id to its level; a node
 * without a key there is still asleep. Activate adds the key at level 1 and LevelUp raises it,
 * both paying through Inventory before they change the level. Describe turns the awake nodes into
 * what the client shows, and HeroAttributes reads LineOf to add their effects to the hero.
 */
namespace Mosslight.Server;

/// <summary>The evolution board: three branches of nodes, each woken after the one before it and then raised.</summary>
internal sealed class Evolution(Turn turn) : Feature(turn)
{
    /// <summary>
    /// Levels count from 1 and the entry list from 0, so level 1 reads the first entry.
    /// </summary>
    public static Line LineOf(SpiritConfig node, int level) =>
        HeroAttributes.FixedLine(node.entryID.AtOrLast(level - 1));

    public EvolutionNotify Describe() => new()
    {
        evolutions =
        [
            .. Account.Nodes.Keys.Select(SpiritConfig.Get)
                .GroupBy(node => node.position[0])
                .Select(branch => Describe([.. branch])),
        ],
    };

    public EvolutionActivateResp Activate(int branch, int step)
    {
        var node = NodeAt(branch, step);
        Require(!Account.Nodes.ContainsKey(node.id), Reason.AlreadyActive);
        // The test for step 1 comes first, because NodeAt would refuse the nonexistent step before
        // it with NotFound.
        Require(step == 1 || Account.Nodes.ContainsKey(NodeAt(branch, step - 1).id), Reason.NodeLocked);
        Inventory.Pay(Amount.List(node.unlock));
        Account.Nodes[node.id] = 1;
        return new EvolutionActivateResp { evolution = Describe(node) };
    }

    public EvolutionLevelUpResp LevelUp(int branch, int step)
    {
        var node = NodeAt(branch, step);
        Require(Account.Nodes.TryGetValue(node.id, out var level), Reason.NodeLocked);
        Require(!IsHighest(node, level), Reason.HighestLevel);
        Inventory.Pay(new Amount(node.cost, node.costparam[level - 1]));
        Account.Nodes[node.id]++;
        Tally.Add(Deed.NodeLevelled);
        return new EvolutionLevelUpResp { evolution = Describe(node) };
    }

    private static SpiritConfig NodeAt(int branch, int step) =>
        SpiritConfig.Rows.FirstOrDefault(node => node.position.SequenceEqual([branch, step]))
        ?? throw new Refusal(Reason.NotFound);

    /// <summary>
    /// There is one price per raise: with three prices, level 3 pays costparam[2] to become level
    /// 4, and 4 &gt; 3 is the highest. LevelUp relies on this check to keep its index in range.
    /// </summary>
    private static bool IsHighest(SpiritConfig node, int level) => level > node.costparam.Length;

    private EvolutionData Describe(params SpiritConfig[] ofOneBranch) =>
        new() { type = ofOneBranch[0].position[0], nodes = [.. ofOneBranch.Select(DescribeNode)] };

    private EvolutionNodeData DescribeNode(SpiritConfig node)
    {
        // Throws for a sleeping node, so callers pass awake ones.
        var level = Account.Nodes[node.id];
        var line = LineOf(node, level);
        return new EvolutionNodeData
        {
            nodeId = node.position[1],
            level = level,
            maxLevel = IsHighest(node, level),
            entryId = line.EntryId,
            entryValue = line.Value,
        };
    }
}
