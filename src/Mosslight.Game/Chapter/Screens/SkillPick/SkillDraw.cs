namespace Mosslight.Game.Chapter;

/// <summary>Which skills a level-up offers.</summary>
public static class SkillDraw
{
    private const int Choices = 3;

    /// <summary>Up to three different SkillPool ids, drawn by weight from those that the hero can still take.</summary>
    public static List<int> FindSkill(AvatarInfo hero, int chapterId)
    {
        var pool = SkillPoolConfig.Rows.Where(entry => IsOffered(entry, hero, chapterId)).ToList();
        List<int> drawn = [];
        while (drawn.Count < Choices && pool.Count > 0)
        {
            int roll = Utils.randomInt(1, Math.Max(1, pool.Sum(entry => entry.weight)));
            if (pool.Find(entry => (roll -= entry.weight) <= 0) is not { } hit) break;
            drawn.Add(hit.id);
            pool.Remove(hit);
        }
        return drawn;
    }

    private static bool IsOffered(SkillPoolConfig entry, AvatarInfo hero, int chapterId) =>
        (entry.repeat || !hero.isHadBuffByPoolId(entry.id))
        && entry.chapterLimit is [int first, int last] && first <= chapterId && chapterId <= last
        && BuffConfig.Find(entry.buffId) is { } buff && searchBuffNum(hero, buff.id) < StackLimitOf(buff)
        && (entry.preId <= 0 || hero.isHadBuffByPoolId(entry.preId));

    private static int StackLimitOf(BuffConfig buff) =>
        buff.superpose == Stacking.REFRESH ? 1 : buff.superposeparam;

    private static int searchBuffNum(AvatarInfo hero, int buffId) =>
        GamesManager.buffMgr.getBuffIdsByGUID(hero.guid)?.FirstOrDefault(held => held.key == buffId)?.value ?? 0;
}
