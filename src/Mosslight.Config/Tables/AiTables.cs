namespace Mosslight.Config;

/// <summary>How a monster, trap or pet thinks.</summary>
public sealed class AioptionConfig : Table<AioptionConfig>
{
    public int Id;
    /// <summary>Milliseconds idle before looking for a target.</summary>
    public int lodtime;
    /// <summary>The attack cycle, taken in turn. A trap uses only the first.</summary>
    [Refers<AieventConfig>] public int[] eventid = [];
    /// <summary>Milliseconds between heartbeats.</summary>
    public int time;
    public int near; // Not used by the client.
}

/// <summary>One step of an attack cycle.</summary>
public sealed class AieventConfig : Table<AieventConfig>
{
    public int id;
    /// <summary>
    /// An AieventType. Its parameters, from <c>param1</c> on:
    /// <code>
    /// RELEASESKILL: skill. BUFFID: buff for itself.
    /// RANDOMEVENT: up to four events; the first whose own chance passes is run.
    /// LOCKDISTANCE: a distance; up to three events, run when the target is that near.
    /// CHANGESTATE: an AIStateType, then that state's parameters, times in milliseconds:
    /// MONSTERPURSUIT: stopping distance; time limit. MONSTERANGLEPURSUIT: direction; time.
    /// MONSTERDAZE: least time; most time. MONSTERRANDOMMOVE: least time; most time; range.
    /// MONSTERDEPRESSION, MONSTERFLASH: range of reappearing; least time hidden; most time hidden.
    /// MONSTERRANDOMJUMP, MONSTERFORWARDJUMP: range; arc height; gravity, 0 for 9.8.
    /// MONSTERTAGETJUMP: -; arc height; gravity. MONSTERRANDOMCHARGE: speed; radius.
    /// MONSTERJUMPPURSUIT: hop length; arc height; gravity; time limit.
    /// </code>
    /// </summary>
    public int type;
    public int param1;
    public int param2;
    public int param3;
    public int param4;
    public int param5;
    /// <summary>Chance per mille; 1000 always passes.</summary>
    public int prob;
}
