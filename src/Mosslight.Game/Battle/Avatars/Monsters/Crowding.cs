namespace Mosslight.Game.Battle;

/// <summary>
/// Foes that come closer to each other than their bodies' room make way, a little each frame, so that a crowd closing
/// in on the hero spreads into a ring in place of a heap, and their bars and numbers stay apart. Only a foe that is
/// free to walk and is chasing, attacking or waiting steps aside: one that dashes, jumps or burrows aims at an exact
/// spot, and stands firm while others make way for it. The hero and an escort are never pushed: foes press up against
/// them, close enough to touch, but no longer stand inside them, where they hid them and their health.
/// </summary>
internal static class Crowding
{
    /// <summary>Units a second: slower than any foe walks, so that one that closes in on a spot still gets there.</summary>
    private const float GiveWay = 1.5f;

    /// <summary>Flyers and walkers meet; a foe lifted out of sight meets nobody.</summary>
    private const float SameHeight = 2;

    /// <summary>Of the room their two bodies fill: a foe against the hero or an escort still touches them.</summary>
    private const float AgainstHero = 0.85f;

    private static readonly List<AvatarBase> crowd = new(capacity: 64);

    /// <param name="others">Pets, story characters and traps: of them only escorts count.</param>
    public static void Spread(List<AvatarBase> monsters, List<AvatarBase> others, AvatarBase? hero, float seconds)
    {
        crowd.Clear();
        if (hero != null) crowd.Add(hero);
        foreach (var other in others)
        {
            if (other is NPC { mInfo.IsEscort: true } escort && Stands(escort)) crowd.Add(escort);
        }
        foreach (var monster in monsters)
        {
            if (Stands(monster)) crowd.Add(monster);
        }
        float most = GiveWay * seconds;
        for (int i = 0; i < crowd.Count; i++)
        {
            for (int j = i + 1; j < crowd.Count; j++) MakeWay(crowd[i], crowd[j], most);
        }
        crowd.Clear();
    }

    private static void MakeWay(AvatarBase a, AvatarBase b, float most)
    {
        var apart = b.Position - a.Position;
        bool isFirm = a.info.type != AvatarType.MONSTER || b.info.type != AvatarType.MONSTER;
        float room = isFirm ? AgainstHero * (a.bodyRadius + b.bodyRadius) : a.radius + b.radius;
        float distance = apart.Flat.Length(), overlap = room - distance;
        if (overlap <= 0 || MathF.Abs(apart.Y) > SameHeight) return;
        bool aGives = GivesWay(a), bGives = GivesWay(b);
        if (!aGives && !bGives) return;

        // Two on one spot part across the screen, which keeps their bars clear of each other soonest.
        var away = distance > 0.001f ? apart.Flat / distance : Vector3.UnitX;
        float share = aGives && bGives ? overlap / 2 : overlap;
        if (aGives) a.navAgent!.Nudge(away * -MathF.Min(share, most));
        if (bGives) b.navAgent!.Nudge(away * MathF.Min(share, most));
    }

    private static bool Stands(AvatarBase avatar) =>
        avatar is { navAgent.IsRunning: true, info.isDead: false, IsDestroyed: false };

    private static bool GivesWay(AvatarBase monster) => monster.info.type == AvatarType.MONSTER
        && monster.navAgent!.Speed > 0 && monster.AiState
        is AIStateType.MONSTERATTACK or AIStateType.MONSTERNORMAL or AIStateType.MONSTERSEARCHTARGET
        or AIStateType.MONSTERPURSUIT or AIStateType.MONSTERDAZE;
}
