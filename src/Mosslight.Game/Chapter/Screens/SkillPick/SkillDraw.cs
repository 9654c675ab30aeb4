/*
 * Draws the skills offered at a level-up, by weight and without repeats. The constructor filters
 * the pool table once for this hero and chapter, and FindSkill takes its picks out of that list,
 * so a second call on the same object draws from what is left.
 */
namespace Mosslight.Game.Chapter;

/// <summary>Which skills a level-up offers.</summary>
public sealed class SkillDraw
{
    private const int Choices = 3;

    /// <summary>Pairs (SkillPool id, weight) of what can still be drawn, in the table's order.</summary>
    private readonly List<CPair> _poolElementWeight;

    public SkillDraw(AvatarInfo hero, int chapterId) => _poolElementWeight =
    [
        .. from entry in SkillPoolConfig.Rows
           where entry.weight > 0 && IsOffered(entry, hero, chapterId)
           select new CPair(entry.id, entry.weight),
    ];

    /// <summary>Up to three different SkillPool ids, drawn by weight.</summary>
    public List<int> FindSkill()
    {
        List<int> drawn = [];
        while (drawn.Count < Choices && _poolElementWeight.Count > 0)
        {
            int roll = Utils.randomInt(1, _poolElementWeight.Sum(entry => entry.value));
            // Uses the roll up entry by entry, so a larger weight catches more rolls: with 50, 30
            // and 20, a roll of 60 leaves 10, then -20, and takes the second.
            var hit = _poolElementWeight.First(entry => (roll -= entry.value) <= 0);
            drawn.Add(hit.key);
            _poolElementWeight.Remove(hit);
        }
        return drawn;
    }

    /// <summary>
    /// A chapter limit that isn't exactly two numbers rules the entry out, as does a missing buff
    /// row; a preId of 0 or less asks for no earlier skill.
    /// </summary>
    private static bool IsOffered(SkillPoolConfig entry, AvatarInfo hero, int chapterId) =>
        (entry.repeat || !hero.isHadBuffByPoolId(entry.id))
        && entry.chapterLimit is [int first, int last] && first <= chapterId && chapterId <= last
        && BuffConfig.Find(entry.buffId) is { } buff && searchBuffNum(hero, buff.id) < StackLimitOf(buff)
        && (entry.preId <= 0 || hero.isHadBuffByPoolId(entry.preId));

    /// <summary>
    /// A REFRESH buff is full with one stack held, whatever its superposeparam.
    /// </summary>
    private static int StackLimitOf(BuffConfig buff) => buff.superpose == Stacking.REFRESH ? 1 : buff.superposeparam;

    private static int searchBuffNum(AvatarInfo hero, int buffId) =>
        GamesManager.buffMgr.getBuffIdsByGUID(hero.guid)?.Find(held => held.key == buffId)?.value ?? 0;
}
