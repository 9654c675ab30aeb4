/*
 * Checks each skill pool row by itself, then counts for each chapter the rows open from the start,
 * and last makes sure that the reel has a row to show. CanBeOffered judges the buff behind a row.
 */
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>The skill pick has no way out but a choice, so every level-up of every chapter must offer three.</summary>
public sealed class SkillPoolCheck : IContentCheck
{
    private const int LevelUps = 10;
    private const int Offers = 3;
    private const int LastFiller = 16;

    public void Run(CheckContext check)
    {
        foreach (var row in SkillPoolConfig.Rows)
        {
            check.Require(row.chapterLimit is [var first, var last] && first <= last, row, nameof(row.chapterLimit),
                "must be [first chapter, last chapter]");
            check.Require(row.weight > 0, row, nameof(row.weight), "must be above 0");
            check.Require(CanBeOffered(BuffConfig.Find(row.buffId)), row, nameof(row.buffId),
                "needs a name, a description, an icon, and a superposeparam unless it refreshes");
        }
        foreach (var chapter in StagechapterConfig.Rows)
        {
            // Rows that wait for another are left out, since nothing guarantees that the other is
            // picked. A malformed chapterLimit does not match and is not counted either.
            int open = SkillPoolConfig.Rows.Count(row =>
                row is { preId: <= 0, chapterLimit: [var first, var last] }
                    && first <= chapter.id && chapter.id <= last);
            // Nine picks may have used up nine rows before the tenth, which still needs three: 10
            // - 1 + 3 = 12.
            check.Require(open >= LevelUps - 1 + Offers, chapter, nameof(chapter.id),
                $"the skill pool could run dry; it needs {LevelUps - 1 + Offers} rows here that wait for no other");
        }
        check.Require<SkillPoolConfig>(
            !StagechapterConfig.Rows.Any() || SkillPoolConfig.Rows.Any(row => row.id <= LastFiller),
            nameof(SkillPoolConfig.id), $"the reel needs a row with an id up to {LastFiller}");
    }

    /// <summary>
    /// A buff that does not exist is null, fails the pattern and is reported like an incomplete
    /// one.
    /// </summary>
    private static bool CanBeOffered(BuffConfig? buff) =>
        buff is { name: > 0, description: > 0, skillicon: not "" }
            and ({ superpose: Stacking.REFRESH } or { superposeparam: > 0 });
}
