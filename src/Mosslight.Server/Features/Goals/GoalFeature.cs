namespace Mosslight.Server;

/// <summary>
/// How far a goal has come: its progress, no higher than its target, and its <see cref="ClaimStatus"/>.
/// </summary>
internal readonly record struct Standing(int Progress, int Status)
{
    public static Standing Of(int progress, int target, bool claimed) => new(
        Math.Min(progress, target),
        claimed ? ClaimStatus.Claimed : progress >= target ? ClaimStatus.Ready : ClaimStatus.InProgress);

    /// <summary>Whether a push is due. A claim is told by its reply alone.</summary>
    public bool IsNewsAfter(Standing before) => this != before && Status != ClaimStatus.Claimed;
}

/// <summary>What achievements, pursuits and stage rewards have in common.</summary>
internal abstract class GoalFeature(Turn turn) : Feature(turn)
{
    protected void PayOut(Standing standing, HashSet<int> claimed, int id, IEnumerable<int> rewards)
    {
        Require(standing.Status != ClaimStatus.Claimed, Reason.AlreadyClaimed);
        Require(standing.Status == ClaimStatus.Ready, Reason.NotYet);
        claimed.Add(id);
        Inventory.Grant(Amount.List(rewards));
    }

    protected static List<Pair> Rewards(IEnumerable<int> pairs) => Amount.ToPairs(Amount.List(pairs));
}
