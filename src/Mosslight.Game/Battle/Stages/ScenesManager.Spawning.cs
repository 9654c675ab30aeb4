namespace Mosslight.Game.Battle;

// Who enters the stage, and where.
public sealed partial class ScenesManager
{
    private const int WeaponSlot = 1;

    /// <summary>Asks for the hero, or moves it to the new stage.</summary>
    public void createMainPlayer()
    {
        if (_chapterModule.CurChapterData is not { } run || _levelInfo == null) return;
        var start = _chapterModule.StageData is { isPass: true } ? _levelInfo.endPointData : _levelInfo.bornPointData;
        int role = Modules.Player.PlayerNotify.curRoleModelData.roleId;
        int weapon = Modules.Equip.GetWearEquipID(WeaponSlot);
        Avatars.insertPlayerHandler(role, start.pos, start.oriented, weapon, run.buffs);
    }

    public void createPet()
    {
        int slot = 1;
        foreach (int dbId in _petModule.GetBattlePet())
        {
            if (_petModule.GetPetData(dbId) is { } record) Avatars.insertPetHandler(record, slot++);
        }
    }

    public void createCallPet(int id, Vector3 position, int buffId, string owner) =>
        Avatars.insertCallPetHandler(id, position, buffId, owner);

    public void generatorOrgan(OrganPointInfo[] points) => Avatars.insertOrganHandler(points);

    /// <summary>Places a story character at the level's point for one.</summary>
    public void generatorNPC(int id)
    {
        if (StoryPoint(id) is not { } point) return;
        Avatars.insertNPCHandler(new NPCPointInfo { id = id, oriented = point.oriented, pos = point.pos });
    }

    /// <summary>Places a story's monster at that same point.</summary>
    public void createMonster(int id)
    {
        if (StoryPoint(id) is { } point) createDivide(id, point.pos, point.oriented);
    }

    /// <summary>Adds a monster that the level does not list. The stage is not cleared until it too is dead.</summary>
    public void createDivide(int id, Vector3 position, int oriented)
    {
        _curMonsterCount++;
        _monsterCount++;
        Avatars.insertDivideHandler(id, position, oriented);
    }

    /// <summary>Makes a model that ends with the stage.</summary>
    public SceneObject addCommonChild(Template template) => template.Instantiate(_commonLayer);

    /// <summary>Hangs an object made beforehand below the common layer, as the last of its children.</summary>
    public void adoptCommonChild(SceneObject child) => child.SetParent(_commonLayer);

    /// <summary>Makes a model of the hero's party.</summary>
    public SceneObject addPlayerChild(Template template) => template.Instantiate(_playerLayer);

    public void removeCommonChild() => _commonLayer.DestroyChildren();

    private NPCPointInfo? StoryPoint(int monsterId)
    {
        if (MonsterConfig.Find(monsterId) != null) return _levelInfo?.npc;
        Log.warn("Create NPC MonsterConfig is null!");
        return null;
    }
}
