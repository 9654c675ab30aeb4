using System.Numerics;

namespace Mosslight.Config;

/// <summary>A place and yaw for the hero.</summary>
public class BornPointInfo : LevelRecord
{
    public int oriented;
    public Vector3 pos;

    public virtual BornPointInfo clone() => Copy<BornPointInfo>();

    internal override void Fields(LevelCodec codec)
    {
        codec.Field(ref oriented);
        codec.Field(ref pos);
    }
}

/// <summary>The hero's place in a stage that is already passed.</summary>
public sealed class EndPointInfo : BornPointInfo
{
    public override EndPointInfo clone() => Copy<EndPointInfo>();
}

/// <summary>Where a story character stands. Only its place and yaw are stored.</summary>
public sealed class NPCPointInfo : LevelRecord
{
    /// <summary>The Monster row, set when a character is spawned here.</summary>
    public int id;
    public int oriented;
    public Vector3 pos;
    public int triggerId;

    public NPCPointInfo clone() => Copy<NPCPointInfo>();

    internal override void Fields(LevelCodec codec)
    {
        codec.Field(ref oriented);
        codec.Field(ref pos);
    }
}

/// <summary>A four-cornered patch of floor that reacts to the hero: the door, or an ambush.</summary>
public sealed class TriggerAreaInfo : LevelRecord
{
    public int id;
    /// <summary>A <see cref="TriggerAreaType"/>.</summary>
    public int type;
    /// <summary>The area's placement, which play ignores: only the corners count.</summary>
    public Vector3 pos, rotation, scale;
    /// <summary>The corners, in order around the outline.</summary>
    public Vector3 pos0, pos1, pos2, pos3;
    /// <summary>The monsters that entering the area releases.</summary>
    public MonsterPointInfo[] monsters = [];

    public TriggerAreaInfo clone() => Copy<TriggerAreaInfo>();

    internal override void Fields(LevelCodec codec)
    {
        codec.Field(ref id);
        codec.Field(ref type);
        codec.Field(ref pos);
        codec.Field(ref rotation);
        codec.Field(ref scale);
        codec.Field(ref pos0);
        codec.Field(ref pos1);
        codec.Field(ref pos2);
        codec.Field(ref pos3);
        codec.Field(ref monsters);
    }
}

/// <summary>One monster of a wave.</summary>
public sealed class MonsterPointInfo : LevelRecord
{
    /// <summary>The Monster row.</summary>
    public int id;
    /// <summary>Counted from 1.</summary>
    public int wave;
    public int oriented;
    /// <summary>The point spawns only if this is above 0.</summary>
    public int triggerAreadId;
    /// <summary>Milliseconds from being queued to spawning.</summary>
    public int delay;
    /// <summary>The first is where the monster appears.</summary>
    public Vector3[] movePoints = [];

    public MonsterPointInfo clone() => Copy<MonsterPointInfo>();

    internal override void Fields(LevelCodec codec)
    {
        codec.Field(ref id);
        codec.Field(ref wave);
        codec.Field(ref oriented);
        codec.Field(ref triggerAreadId);
        codec.Field(ref delay);
        codec.Field(ref movePoints);
    }
}

/// <summary>A trap.</summary>
public sealed class OrganPointInfo : LevelRecord
{
    /// <summary>The Monster row.</summary>
    public int id;
    public int oriented;
    public Vector3 scale;
    /// <summary>Whether the trap travels between its two points.</summary>
    public bool isMove;
    /// <summary>Always two; the trap starts at the first.</summary>
    public Vector3[] movePoints = new Vector3[2];

    public OrganPointInfo clone() => Copy<OrganPointInfo>();

    internal override void Fields(LevelCodec codec)
    {
        codec.Field(ref id);
        codec.Field(ref oriented);
        codec.Field(ref scale);
        codec.Field(ref isMove);
        codec.Field(ref movePoints[0]);
        codec.Field(ref movePoints[1]);
    }
}
