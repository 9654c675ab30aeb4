namespace Mosslight.Game.Battle;

// Look-ups and the search for targets. Lists are walked from the last to the first, which decides between equals.
public sealed partial class AvatarManager
{
    /// <summary>The height from which a searcher looks.</summary>
    private const float EyeHeight = 0.5f;

    /// <summary>Refilled by each search, since every AI searches several times a second.</summary>
    private readonly List<AvatarBase> candidates = [];

    /// <summary>
    /// Those within reach of a search in sight, with their distances and the order in which the walk met them; cleared
    /// after each.
    /// </summary>
    private (float Distance, int Met, AvatarBase Avatar)[] inReach = new (float, int, AvatarBase)[64];

    /// <summary>The monsters in the stage, the dying included.</summary>
    public int monsterNum => _monsterMap.length;

    /// <summary>A new list of the living monsters, newest first.</summary>
    public List<AvatarBase> getMonsterList => NewestFirst(_monsterMap, monster => monster.IsAlive());

    public AvatarBase? getAvatar(string? guid)
    {
        if (guid == null) return null;
        if (_mainPlayer?.info.guid == guid) return mainPlayer;
        return (_monsterMap.get(guid) ?? _entityMap.get(guid)).OrNull();
    }

    /// <summary>The newest avatar of an <see cref="AvatarType"/>; never the hero.</summary>
    public AvatarBase? getAvatarByType(int type) => Newest(_entityMap, type) ?? Newest(_monsterMap, type);

    /// <summary>A new list of the battle pets and the summoned ones, newest first.</summary>
    public List<AvatarBase> getPets() => NewestFirst(_entityMap, entity => entity is Pet && entity.Exists());

    /// <summary>How many monsters are within a distance of the hero.</summary>
    public int getMonsterNumByDis(float dis) => mainPlayer is { } hero
        ? _monsterMap.getValues().Count(monster => Vector3.Distance(monster.Position, hero.Position) <= dis)
        : 0;

    public int getAvatarNumByType(int type) => _entityMap.getValues().Count(entity => entity.info.type == type);

    /// <summary>The nearest that can be attacked and is in sight; failing that, the nearest that lives.</summary>
    public AvatarBase? searchTarget(AvatarBase? owner, List<AvatarBase> values, float distance) => owner.Exists()
        ? NearestInSight(values, owner, distance)
            ?? Nearest(values, owner.Position, distance, owner, static (other, self) => other != self)
        : null;

    public AvatarBase? searchMonster(AvatarBase? owner, float distance) =>
        searchTarget(owner, _monsterMap.getValues(), distance);

    /// <summary>Searches the hero and the escorts.</summary>
    public AvatarBase? searchPlayer(AvatarBase? owner, float distance)
    {
        if (mainPlayer is not { } hero) return null;
        candidates.Clear();
        candidates.Add(hero);
        var entities = _entityMap.getValues();
        for (int i = entities.Count - 1; i >= 0; i--)
        {
            if (entities[i].info.camp == CampType.SELF) candidates.Add(entities[i]);
        }
        return searchTarget(owner, candidates, distance);
    }

    public AvatarBase? searchAvatarByType(AvatarBase? owner, int type, float distance) => type switch
    {
        AvatarType.PLAYER => searchPlayer(owner, distance),
        AvatarType.PET or AvatarType.CALLPET => searchTarget(owner, getPets(), distance),
        AvatarType.MONSTER => searchMonster(owner, distance),
        _ => null,
    };

    public AvatarBase? searchMonsterWhitoutAvatars(List<string> excludeAvatarGuids, Vector3 pos, float maxDis) =>
        searchTargetWhitoutAvatars(_monsterMap.getValues(), excludeAvatarGuids, pos, maxDis);

    public AvatarBase? searchTargetWhitoutAvatars(
        List<AvatarBase> values, List<string> excludeAvatarGuids, Vector3 pos, float maxDis) =>
        Nearest(values, pos, maxDis, excludeAvatarGuids, static (other, guids) => !guids.Contains(other.info.guid));

    /// <summary>Whether another avatar can be attacked, and no obstacle hides it from the searcher.</summary>
    public static bool IsOpenTo(AvatarBase other, AvatarBase searcher) => other != searcher && other.isCanAttack
        && Triggers.LineCast(searcher.Position with { Y = EyeHeight }, other.Position, 1 << LayerType.OBSTACLE) == null;

    /// <summary>
    /// <see cref="Nearest"/> with <see cref="IsOpenTo"/>, asking the nearest first: a look past the obstacles costs far
    /// more than ordering the few within reach, and the nearest is most often in sight. Of equals, the one that the
    /// walk from the last meets first wins, as there.
    /// </summary>
    private AvatarBase? NearestInSight(List<AvatarBase> avatars, AvatarBase searcher, float within)
    {
        var from = searcher.Position;
        int count = 0;
        for (int i = avatars.Count - 1; i >= 0; i--)
        {
            var avatar = avatars[i];
            if (!avatar.IsAlive()) continue;
            float distance = Vector3.Distance(avatar.Position, from);
            if (!(distance < within)) continue;
            if (count == inReach.Length) Array.Resize(ref inReach, 2 * count);
            inReach[count] = (distance, count, avatar);
            count++;
        }

        // The nearest left is swapped to the front of those left; the walk's order breaks ties.
        for (int next = 0; next < count; next++)
        {
            int nearest = next;
            for (int i = next + 1; i < count; i++)
            {
                if (Before(inReach[i], inReach[nearest])) nearest = i;
            }
            (inReach[next], inReach[nearest]) = (inReach[nearest], inReach[next]);
            if (IsOpenTo(inReach[next].Avatar, searcher))
            {
                var found = inReach[next].Avatar;
                Array.Clear(inReach, 0, count);
                return found;
            }
        }
        Array.Clear(inReach, 0, count);
        return null;
    }

    private static bool Before((float Distance, int Met, AvatarBase) one, (float Distance, int Met, AvatarBase) other) =>
        one.Distance < other.Distance || one.Distance == other.Distance && one.Met < other.Met;

    private static AvatarBase? Nearest<T>(
        List<AvatarBase> avatars, Vector3 from, float within, T context, Func<AvatarBase, T, bool> qualifies)
    {
        AvatarBase? best = null;
        for (int i = avatars.Count - 1; i >= 0; i--)
        {
            var avatar = avatars[i];
            if (!avatar.IsAlive()) continue;
            float distance = Vector3.Distance(avatar.Position, from);
            if (distance < within && qualifies(avatar, context)) (best, within) = (avatar, distance);
        }
        return best;
    }

    private static AvatarBase? Newest(Map<string, AvatarBase> avatars, int type)
    {
        for (int i = avatars.length - 1; i >= 0; i--)
        {
            if (avatars.getV(i).OrNull() is { } avatar && avatar.info.type == type) return avatar;
        }
        return null;
    }

    private static List<AvatarBase> NewestFirst(Map<string, AvatarBase> avatars, Predicate<AvatarBase> wanted)
    {
        var found = avatars.getValues().FindAll(wanted);
        found.Reverse();
        return found;
    }
}
