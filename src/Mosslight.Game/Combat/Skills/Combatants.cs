namespace Mosslight.Game.Combat;

/// <summary>What casts and trajectories ask about avatars, any of which may be gone by the time they ask.</summary>
internal static class Combatants
{
    public static AvatarBase? Find(string guid) => GamesManager.avatarMgr.getAvatar(guid);

    /// <summary>The row of the avatar's newest buff of a <see cref="BuffType"/>.</summary>
    public static BuffConfig? BuffRow(string guid, int buffType) =>
        GamesManager.buffMgr.getBuffByType(guid, buffType)?.info.buffCon;
}
