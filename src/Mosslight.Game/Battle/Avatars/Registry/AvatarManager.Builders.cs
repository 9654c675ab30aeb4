/*
 * Turns a finished model load into a living avatar. onLoadModelFinish hangs the model under the
 * right parent, scales it and picks a create method, which builds the info record and passes it to
 * Embody to join the two and register them by guid. The hero has to come first, because pets,
 * escorts and birth buffs all read mainPlayer; createPlayer therefore asks for the pets itself.
 * Monsters and those that split off share _monsterMap, while pets, story characters and traps go
 * into _entityMap.
 */
namespace Mosslight.Game.Battle;

// From a loaded model to a registered avatar of each kind.
public sealed partial class AvatarManager
{
    /// <summary>
    /// Gives a newcomer its own birth buffs, and those that the hero and the pets wish on all newcomers.
    /// </summary>
    public void addBuff(string guid, int id)
    {
        if (MonsterConfig.Find(id) is { } row) GamesManager.buffMgr.addBuff(guid, row.bornbuff, "");
        // Before there is a hero, a newcomer gets only the birth buffs of its own row.
        if (mainPlayer is not { } hero) return;
        addBuffAvatar(hero.info.guid, guid);
        foreach (var pet in getPets()) addBuffAvatar(pet.info.guid, guid);
    }

    /// <summary>Passes on what the BORNBUFF buffs of <paramref name="Avguid"/> hold.</summary>
    public void addBuffAvatar(string Avguid, string guid)
    {
        foreach (var buff in GamesManager.buffMgr.getBuffsByType(Avguid, BuffType.BORNBUFF) ?? [])
        {
            // Here param3 is a list of buff ids for the newcomer; a buff with an empty list passes
            // nothing on.
            if (buff.info?.buffCon?.param3 is { Length: > 0 } passed) GamesManager.buffMgr.addBuff(guid, passed, "");
        }
    }

    private void onLoadModelFinish(LoadResourceInfo request, float scale)
    {
        // A load that brought no model ends here, and nothing is registered.
        if (request.obj is not { } template) return;
        var model = request.loadType switch
        {
            AvatarType.PLAYER or AvatarType.PET or AvatarType.CALLPET => GamesManager.sceneMgr.addPlayerChild(template),
            AvatarType.MONSTER => MonsterModel(template),
            _ => GamesManager.sceneMgr.addCommonChild(template),
        };
        model.LocalScale = new Vector3(scale);

        // Both the type and the payload must match: a PET request, for instance, needs a CPetData.
        // A CALLPET passes with any data, which its record later reads as a buff id.
        switch (request.loadType, request.data)
        {
            case (AvatarType.PLAYER, int[] buffs): createPlayer(model, request, buffs); break;
            case (AvatarType.PET, CPetData record): createPet(model, request, record); break;
            case (AvatarType.MONSTER, _): createMonster(model, request); break;
            case (AvatarType.NPC, NPCPointInfo point): createNPC(model, point); break;
            case (AvatarType.ORGAN, OrganPointInfo point): createOrgan(model, point); break;
            case (AvatarType.CALLPET, _): createCallPet(model, request); break;
            case (AvatarType.DIVIDE, _): createDivide(model, request); break;
        }
    }

    private void createPlayer(SceneObject model, LoadResourceInfo request, int[] buffs)
    {
        // An empty array, not null, stands for bare hands: PlayerInfo then takes the default
        // skill.
        WeaponInfo[] weapons = request.primaryWeapEquipCfgId == LoadResourceInfo.NoWeapon
            ? []
            : [new WeaponInfo(request.primaryWeapEquipCfgId, true, 0)];
        var info = new PlayerInfo(request.dId, request.oriented, request.position, weapons);
        // The hero is in neither map, hence the null registry; he is reached through _mainPlayer.
        _mainPlayer = Embody<Player>(model, info, LayerType.PLAYER, null);
        _mainPlayer.initBuffIds(buffs);
        // Comes last, since createPet makes mainPlayer the owner of each pet.
        GamesManager.sceneMgr.createPet();
    }

    private void createPet(SceneObject model, LoadResourceInfo request, CPetData record)
    {
        // The zero position is no real place: Pet.resetPosition works from the owner, one unit to
        // the left for slot 1 and to the right for slot 2.
        var info = new PetInfo(request.dId, 0, Vector3.Zero, record, request.index) { followOwner = mainPlayer };
        Embody<Pet>(model, info, LayerType.PET, _entityMap);
    }

    private void createMonster(SceneObject model, LoadResourceInfo request)
    {
        var info = new MonsterInfo(request.dId, request.oriented, request.position);
        Embody<Monster>(model, info, LayerType.MONSTER, _monsterMap);
        // Follows Embody, so that the guid is already in _monsterMap when buffs are given to it.
        addBuff(info.guid, info.dataId);
        GamesManager.dropMgr.MonsterTotal = monsterNum;
    }

    private void createNPC(SceneObject model, NPCPointInfo point)
    {
        var info = new NPCInfo(point.id, point.oriented, point.triggerId, point.pos);
        if (info.IsEscort) info.followOwner = mainPlayer;
        // The FRIENDS layer is what lets foes hurt an escort by touch; on the NPC layer other
        // characters are passed over.
        Embody<NPC>(model, info, info.IsEscort ? LayerType.FRIENDS : LayerType.NPC, _entityMap);
        addBuff(info.guid, info.dataId);
    }

    private void createOrgan(SceneObject model, OrganPointInfo point)
    {
        // The trap is born on its first move point, so the list must hold at least one.
        var info = new OrganInfo(point.id, point.oriented, point.movePoints, point.movePoints[0], point.isMove);
        Embody<Organ>(model, info, LayerType.ORGAN, _entityMap);
    }

    private void createCallPet(SceneObject model, LoadResourceInfo request)
    {
        var info = new CallPetInfo(request.dId, 0, request.position) { followOwner = mainPlayer };
        // Finds the summoning buff now, while the request is at hand; CallPet.OnStart later draws
        // the pet's strength from it through the other onInit.
        info.onInit(request);
        Embody<CallPet>(model, info, LayerType.PET, _entityMap);
    }

    private void createDivide(SceneObject model, LoadResourceInfo request)
    {
        var info = new DivideInfo(request.dId, request.oriented, request.position);
        Embody<Divide>(model, info, LayerType.MONSTER, _monsterMap);
        addBuff(info.guid, info.dataId);
    }

    /// <summary>
    /// Places the model before the avatar is attached, and sets info before registering, so that
    /// whoever finds the avatar by guid also finds its record. A model that already carries a T
    /// keeps it and gets the new info.
    /// </summary>
    private static T Embody<T>(SceneObject model, AvatarInfo info, int layer, Map<string, AvatarBase>? registry)
        where T : AvatarBase, new()
    {
        model.SetLayerInChildren(layer);
        model.Position = info.bornosition;
        model.LocalRotation = Geometry.Yaw(info.oriented);
        var avatar = model.GetOrAdd<T>();
        avatar.info = info;
        registry?.put(info.guid, avatar);
        return avatar;
    }
}
