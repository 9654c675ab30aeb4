namespace Mosslight.Piloting;

// What a test does in the arena.
public sealed partial class Arena
{
    private static readonly Vector2 Thumb = new(Viewport.Width / 2f, 300);

    /// <summary>The living monsters, oldest first.</summary>
    public List<Monster> Monsters => [.. GamesManager.avatarMgr.getMonsterList.Cast<Monster>().Reverse()];

    /// <summary>Adds a monster to the stage, and plays until it has had its first frame.</summary>
    public Monster Spawn(int monsterId, float x, float z)
    {
        var before = Monsters;
        GamesManager.sceneMgr.generatorMonster([Point(monsterId, x, z)], false);
        Game.WaitUntil(() => Monsters.Except(before).Any(monster => monster.aiAgent != null));
        return Monsters.Except(before).First();
    }

    /// <summary>Adds a <see cref="Dummy"/>, and plays until it has been born.</summary>
    public Monster SpawnDummy(float x, float z)
    {
        var dummy = Spawn(Dummy, x, z);
        Game.WaitUntil(() => dummy.AiState != AIStateType.MONSTERBORN);
        return dummy;
    }

    /// <summary>Adds a trap that stands still, or slides to a second point.</summary>
    public Organ PlaceTrap(int monsterId, Vector3 at, Vector3? to = null)
    {
        var point = new OrganPointInfo { id = monsterId, isMove = to != null, movePoints = [at, to ?? at] };
        GamesManager.sceneMgr.generatorOrgan([point]);
        Game.Step(2);
        return (Organ)GamesManager.avatarMgr.getAvatarByType(AvatarType.ORGAN)!;
    }

    /// <summary>Adds a story character or an escort at the level's point for one.</summary>
    public NPC PlaceNpc(int monsterId)
    {
        GamesManager.sceneMgr.generatorNPC(monsterId);
        Game.Step(2);
        return (NPC)GamesManager.avatarMgr.getAvatarByType(AvatarType.NPC)!;
    }

    /// <summary>Sends a hit of the attacker's full attack, without a skill unless it is changed.</summary>
    public void Hit(AvatarBase attacker, AvatarBase target, Action<DamageInfo>? change = null)
    {
        var hit = new DamageInfo(attacker.info, target.info) { skillCorrect = 1000 };
        change?.Invoke(hit);
        GamesManager.eventMgr.Broadcast(EventIDType.AVATARDAMAGE, hit);
    }

    /// <summary>Sends a hit of the hero's that nothing survives.</summary>
    public void Kill(AvatarBase target) => Hit(Hero, target, hit => hit.skillCorrect = 100_000_000);

    /// <summary>Holds the stick towards a direction on the ground, for one frame and until told otherwise.</summary>
    public void Steer(float x, float z)
    {
        if (!World.Input.IsPointerDown) Game.Press(Thumb);
        Game.MoveTo(Thumb + new Vector2(x, z).Normalized * GlobalConfig.rockradiussize);
    }

    /// <summary>Steers along the shortest way to a point, and lets go there or when the joystick closes.</summary>
    public void WalkTo(float x, float z)
    {
        const float Near = 0.15f;
        List<Vector3> corners = [];
        Hero.navAgent!.FindPath(new Vector3(x, 0, z), corners);
        int framesLeft = (int)(Pilot.Patience / Pilot.FrameSeconds);
        foreach (var corner in corners)
        {
            while (Game.IsOpen(PanelType.ROCKER) && corner - Hero.Position is var way && way.Length() > Near)
            {
                if (framesLeft-- == 0) throw Game.Failure($"The hero is stuck at {Hero.Position}, short of {corner}.");
                Steer(way.X, way.Z);
            }
        }
        Game.Release();
    }
}
