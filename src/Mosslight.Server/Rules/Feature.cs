namespace Mosslight.Server;

/// <summary>The rules of one feature, applied within one turn.</summary>
internal abstract class Feature(Turn turn)
{
    protected Turn Turn => turn;
    protected Account Account => turn.Account;
    protected long Now => turn.Now;
    protected Dice Dice => turn.Dice;
    protected Inventory Inventory => turn.Inventory;
    protected Tally Tally => new(turn.Account);

    /// <summary>Refuses the request, for a <see cref="Reason"/>, unless the condition holds.</summary>
    /// <param name="notice">Sent ahead of the refusal, for a client that waits for the reply before it lets go.</param>
    protected static void Require(bool condition, int reason, WireMessage? notice = null)
    {
        if (!condition) throw new Refusal(reason, notice);
    }

    protected static T Find<T>(List<T> belongings, int dbId) where T : Owned =>
        belongings.Find(owned => owned.DbId == dbId) ?? throw new Refusal(Reason.NotFound);

    /// <summary>Pushes for the belongings gained since an earlier state. The client appends them blindly.</summary>
    protected static IEnumerable<WireMessage> Gained<T, TData>(
        Account before, List<T> belongings, Func<T, TData> describe, Func<List<TData>, WireMessage> push)
        where T : Owned where TData : Message =>
        Turn.Pages(belongings.Where(owned => owned.DbId > before.LastDbId).Select(describe))
            .Where(page => page.Count > 0)
            .Select(push);

    /// <summary>Milliseconds from now to a moment, never below 0.</summary>
    protected long Until(long moment) => Math.Max(0, moment - Now);
}
