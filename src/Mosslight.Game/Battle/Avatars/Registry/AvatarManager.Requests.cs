namespace Mosslight.Game.Battle;

// The queue of avatars that have been asked for. Nothing is built before the next update, and the newest comes first.
public sealed partial class AvatarManager
{
    /// <summary>The <c>delaytime</c> of a model that is there at once.</summary>
    private const int NoBirthDelay = -1;

    private readonly List<LoadResourceInfo> _loadList = [];

    /// <summary>How many monsters of the first wave have yet to appear. The hero holds fire until all have.</summary>
    public int firstWaveNum;

    /// <summary>Asks for the hero; in a later stage of the run, moves it and its pets to the entrance.</summary>
    public void insertPlayerHandler(
        int playerID, Vector3 position, int oriented, int primaryWeapEquipCfgId, List<int> buffs)
    {
        if (mainPlayer is not { } hero)
        {
            var request = Request(AvatarType.PLAYER, playerID, position, oriented, buffs.ToArray());
            request.primaryWeapEquipCfgId = primaryWeapEquipCfgId;
            return;
        }
        hero.resetPosition(position);
        hero.Object.LocalRotation = Geometry.Yaw(oriented);
        foreach (var pet in getPets().Cast<Pet>().Where(each => each is not CallPet)) pet.followOwner(hero);
    }

    public void insertPetHandler(CPetData petData, int index) =>
        Request(AvatarType.PET, petData.petId, Vector3.Zero, 0, petData).index = index;

    public void insertNPCHandler(NPCPointInfo value) =>
        Request(AvatarType.NPC, value.id, value.pos, value.oriented, value);

    public void insertMonsterHandler(MonsterPointInfo[] value)
    {
        foreach (var point in value)
        {
            Request(AvatarType.MONSTER, point.id, point.movePoints.FirstOrDefault(), point.oriented, point);
            if (HoldsFire(point)) firstWaveNum++;
        }
    }

    public void insertOrganHandler(OrganPointInfo[] value)
    {
        foreach (var point in value) Request(AvatarType.ORGAN, point.id, point.movePoints[0], point.oriented, point);
    }

    public void insertCallPetHandler(int callPetId, Vector3 position, int buffId, string owner) =>
        Request(AvatarType.CALLPET, callPetId, position, 0, buffId).oguid = owner;

    public void insertDivideHandler(int divideId, Vector3 position, int oriented) =>
        Request(AvatarType.DIVIDE, divideId, position, oriented, null);

    public override void update(float deltaTime)
    {
        // Building one avatar may end the battle, and empty the queue.
        for (int i = _loadList.Count - 1; i >= 0 && i < _loadList.Count; i--)
        {
            var request = _loadList[i];
            _loadList.RemoveAt(i);
            if (request.data is MonsterPointInfo point && HoldsFire(point)) firstWaveNum--;
            if (ModelOf(request.loadType, request.dId) is not { } model)
            {
                Drop(request, "it has no row");
                continue;
            }

            string path = request.loadType == AvatarType.ORGAN
                ? ResPath.GetOrganPath(model.res)
                : ResPath.GetModelPath(model.res);
            request.obj = World.Resources.TryLoad<Template>(path);
            if (request.obj == null)
            {
                Drop(request, $"there is no template {path}");
                return;
            }
            request.callback?.Invoke(request, model.scale);
        }
    }

    private LoadResourceInfo Request(int kind, int id, Vector3 position, int oriented, object? data)
    {
        var request = new LoadResourceInfo
        {
            loadType = kind,
            dId = id,
            position = position,
            oriented = oriented,
            data = data,
            callback = onLoadModelFinish,
        };
        _loadList.Add(request);
        return request;
    }

    /// <summary>The stage must not wait for the death of a monster that never came.</summary>
    private static void Drop(LoadResourceInfo request, string reason)
    {
        Log.error($"Avatar {request.dId} cannot appear: {reason}");
        if (request.loadType is AvatarType.MONSTER or AvatarType.DIVIDE) GamesManager.sceneMgr.ForgetMonster();
    }

    private static bool HoldsFire(MonsterPointInfo point) =>
        point is { wave: 1, delay: 0 } && ModelOf(AvatarType.MONSTER, point.id)?.delaytime == NoBirthDelay;

    private static ModelConfig? ModelOf(int kind, int id) => ModelConfig.Find(kind switch
    {
        AvatarType.PLAYER => RoleConfig.Find(id)?.modelid,
        AvatarType.PET or AvatarType.CALLPET => PetConfig.Find(id)?.modelId,
        _ => MonsterConfig.Find(id)?.modelid,
    } ?? 0);
}
