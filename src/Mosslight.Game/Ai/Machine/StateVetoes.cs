namespace Mosslight.Game.Ai;

/// <summary>The buffs that forbid states, each by listing their ids in its first parameter.</summary>
internal static class StateVetoes
{
    /// <summary>Whether the hero holds a buff that forbids a state to everyone.</summary>
    public static bool ByHero(int stateId) => Lists(GamesManager.avatarMgr.mainPlayer, BuffType.IGNOREAI, stateId);

    /// <summary>Whether an avatar is kept out of a state by a buff of its own, such as a freeze.</summary>
    public static bool ByAffliction(AvatarBase avatar, int stateId) => Lists(avatar, BuffType.DISABLE, stateId);

    private static bool Lists(AvatarBase? holder, int buffType, int stateId) => holder.Exists()
        && GamesManager.buffMgr.getBuffByType(holder.info.guid, buffType) is { } buff
        && buff.info.buffCon.param1.Contains(stateId);
}
