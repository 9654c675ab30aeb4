/*
 * Keeps no buffs: adding, removing and triggering have no effect, and the four lookups return
 * null. Buff and BuffInfo hold the data of a single buff.
 */
namespace Mosslight.Game.Combat;

public sealed class BuffManager : BaseManager
{
    public void addBuff(string guid, int buffId, string aguid, bool record) { }
    public void addBuff(string guid, int[]? buffIds, string aguid) { }
    public void removeBuffById(string guid, int buffId) { }
    public void removeBuffByGUID(string guid) { }
    public Buff? getBuffByType(string guid, int type) => null;
    /// <summary>
    /// Null and not an empty list, so looping over the result without a check would throw.
    /// </summary>
    public List<Buff>? getBuffsByType(string guid, int type) => null;
    public Buff? getBuffById(string guid, int buffId) => null;
    public List<CPair>? getBuffIdsByGUID(string guid) => null;
    public void checkTrigger(string guid, int type) { }
    public void updateParam(string guid, object[] arg) { }
    public void updateTriggerParam(string guid, object[] arg) { }
    public void clearBuffs() { }
}

public sealed class Buff
{
    /// <summary>
    /// Created along with its BuffInfo and BuffConfig, so a new Buff can be read at once.
    /// </summary>
    public BuffInfo info = new();
}

public sealed class BuffInfo
{
    public BuffConfig buffCon = new();
    public int overlayCount;
    public string aguid = "";
}
