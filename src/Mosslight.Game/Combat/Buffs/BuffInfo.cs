namespace Mosslight.Game.Combat;

/// <summary>What a buff shares with its behaviours, its effect and its trigger.</summary>
public sealed class BuffInfo(int buffId, string aguid) : BaseData
{
    public int buffId = buffId;

    /// <summary>Its own copy of the row, which other buffs may edit. Blank once the buff is gone.</summary>
    public BuffConfig buffCon = BuffConfig.getInfo(buffId) ?? new();

    /// <summary>The avatar that caused it.</summary>
    public string aguid = aguid;

    /// <summary>
    /// How often it was added, also beyond the stack cap. It rises after an addition has been applied.
    /// </summary>
    public int overlayCount;

    public override void destroy()
    {
        base.destroy();
        (buffId, buffCon, aguid, overlayCount) = (0, new(), "", 0);
    }
}
