using System.Runtime.InteropServices;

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

    private static readonly List<Standing> crowd = new(capacity: 64);

    /// <summary>
    /// One of the crowd, with what each of its pairs asks of it, read once a frame: only its place changes, and only
    /// when it is made to give way.
    /// </summary>
    private struct Standing(AvatarBase avatar)
    {
        public readonly AvatarBase Avatar = avatar;
        public readonly bool IsMonster = avatar.info.type == AvatarType.MONSTER;
        public readonly bool Gives = GivesWay(avatar);
        public readonly float Radius = avatar.radius, BodyRadius = avatar.bodyRadius;
        public Vector3 Position = avatar.Position;

        public void Nudge(Vector3 offset)
        {
            Avatar.navAgent!.Nudge(offset);
            Position = Avatar.Position;
        }
    }

    /// <param name="others">Pets, story characters and traps: of them only escorts count.</param>
    public static void Spread(List<AvatarBase> monsters, List<AvatarBase> others, AvatarBase? hero, float seconds)
    {
        crowd.Clear();
        if (hero != null) crowd.Add(new Standing(hero));
        foreach (var other in others)
        {
            if (other is NPC { mInfo.IsEscort: true } escort && Stands(escort)) crowd.Add(new Standing(escort));
        }
        foreach (var monster in monsters)
        {
            if (Stands(monster)) crowd.Add(new Standing(monster));
        }
        float most = GiveWay * seconds;
        var standing = CollectionsMarshal.AsSpan(crowd);
        for (int i = 0; i < standing.Length; i++)
        {
            for (int j = i + 1; j < standing.Length; j++) MakeWay(ref standing[i], ref standing[j], most);
        }
        crowd.Clear();
    }

    private static void MakeWay(ref Standing a, ref Standing b, float most)
    {
        var apart = b.Position - a.Position;
        bool isFirm = !a.IsMonster || !b.IsMonster;
        float room = isFirm ? AgainstHero * (a.BodyRadius + b.BodyRadius) : a.Radius + b.Radius;
        float distance = apart.Flat.Length(), overlap = room - distance;
        if (overlap <= 0 || MathF.Abs(apart.Y) > SameHeight) return;
        bool aGives = a.Gives, bGives = b.Gives;
        if (!aGives && !bGives) return;

        // Two on one spot part across the screen, which keeps their bars clear of each other soonest.
        var away = distance > 0.001f ? apart.Flat / distance : Vector3.UnitX;
        float share = aGives && bGives ? overlap / 2 : overlap;
        if (aGives) a.Nudge(away * -MathF.Min(share, most));
        if (bGives) b.Nudge(away * MathF.Min(share, most));
    }

    private static bool Stands(AvatarBase avatar) =>
        avatar is { navAgent.IsRunning: true, info.isDead: false, IsDestroyed: false };

    private static bool GivesWay(AvatarBase monster) => monster.info.type == AvatarType.MONSTER
        && monster.navAgent!.Speed > 0 && monster.AiState
        is AIStateType.MONSTERATTACK or AIStateType.MONSTERNORMAL or AIStateType.MONSTERSEARCHTARGET
        or AIStateType.MONSTERPURSUIT or AIStateType.MONSTERDAZE;
}
