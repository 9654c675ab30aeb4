namespace Mosslight.Config;

/// <summary>
/// One arena, stored as the resource "data/level/" + its Stageplan id. The stage flow counts delays down in place, so
/// a level is read afresh for every stage.
/// </summary>
public sealed class LevelInfo : LevelRecord
{
    /// <summary>The Stageplan row that gives the stage's experience.</summary>
    public int levelId;
    /// <summary>The map scene.</summary>
    public string mapName = "";
    /// <summary>Where the hero enters.</summary>
    public BornPointInfo bornPointData = new();
    /// <summary>Where the hero stands on resuming a stage that was already passed.</summary>
    public EndPointInfo endPointData = new();
    public TriggerAreaInfo[] triggerArea = [];
    /// <summary>The monsters that wait from the start.</summary>
    public MonsterPointInfo[] monsters = [];
    /// <summary>The traps.</summary>
    public OrganPointInfo[] organs = [];
    /// <summary>Where story characters appear.</summary>
    public NPCPointInfo npc = new();

    /// <summary>Reads a level from its unpacked bytes; whatever follows it is ignored.</summary>
    /// <exception cref="InvalidDataException">The level is cut short or corrupt.</exception>
    public static new LevelInfo toReadBytes(BinaryReader reader) => new LevelReader(reader).Record<LevelInfo>();

    /// <summary>Reads a level file as it is stored, packed.</summary>
    /// <exception cref="InvalidDataException">The file is cut short or corrupt.</exception>
    public static LevelInfo FromFile(byte[] file) => toReadBytes(Gzip.Open(file));

    /// <summary>The packed bytes of this level's file.</summary>
    public byte[] ToFile() => Gzip.Pack(writer => Fields(new LevelWriter(writer)));

    public LevelInfo clone() => Copy<LevelInfo>();

    internal override void Fields(LevelCodec codec)
    {
        codec.Field(ref levelId);
        codec.Field(ref mapName);
        bornPointData.Fields(codec);
        endPointData.Fields(codec);
        npc.Fields(codec);
        codec.Field(ref triggerArea);
        codec.Field(ref monsters);
        codec.Field(ref organs);
    }
}
