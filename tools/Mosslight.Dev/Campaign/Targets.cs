/*
 * Boils the records of played campaigns down to figures, and sets each beside its target. Judge
 * pools the stages and chapters of all seeds and returns two lists: the headline, and the full
 * list, which ends with those same headline targets, so that missing one fails the check as well.
 * Line shortens the headline to one row, while Report tells of a further hero without judging him.
 * The helpers at the end build single targets or format figures; no state is kept between calls. A
 * headline time that could not be measured is null or NaN, which fails its comparison and so
 * counts as missed.
 */
using System.Globalization;

namespace Mosslight.Dev;

/// <summary>One promise about how the game plays, as the campaign measured it.</summary>
internal sealed record Target(string Name, string Measured, string Wanted, bool Met)
{
    /// <summary>
    /// Both verdicts are six characters wide, so the names line up.
    /// </summary>
    public override string ToString() => $"{(Met ? "met   " : "MISSED")} {Name}: {Measured} (target {Wanted})";
}

/// <summary>
/// What the campaign must show for the game to be fair and each difficulty a step up. The growing hero plays every
/// chapter; the one who never dodges is judged by chapter 2, the one who never upgrades by chapter 3.
/// </summary>
internal static class Targets
{
    /// <summary>
    /// Each number serves twice: as how many chapters CampaignCommand lets the hero play, and as
    /// the id of the chapter he must not win. The two agree only while chapters are numbered from 1
    /// in order of play.
    /// </summary>
    public const int BlunderChapters = 2, StayChapters = 3;

    /// <summary>
    /// Nearly all figures come from the growing hero. The other two count only in their own target
    /// of losing, in the longest wait and in the faults.
    /// </summary>
    public static (List<Target> All, List<Target> Headline) Judge(
        List<CampaignRecord> grows, List<CampaignRecord> blunders, List<CampaignRecord> stays)
    {
        var stages = grows.SelectMany(each => each.Stages).ToList();
        var chapters = grows.SelectMany(each => each.Chapters).ToList();
        // Ids up to 5 are the normal difficulty, so an isle is not listed again for hard and
        // heroic; the prologue's negative id passes too. Distinct merges the seeds.
        var isles = grows.SelectMany(each => each.Chapters).Where(chapter => chapter.ChapterId <= 5)
            .Select(chapter => (chapter.ChapterId, chapter.Isle)).Distinct().ToList();

        // A boss fight counts only when the boss fell; a fight the hero lost says nothing of how long one lasts.
        var bossFights = stages.Where(each => each.Stage.Boss != null).ToList();
        var medians = isles.Select(isle => (isle.Isle, Median: Median(bossFights
            .Where(each => each.ChapterId == isle.ChapterId).Select(each => each.Stage.Boss!.Value)))).ToList();
        // An isle where no boss fell has a NaN median, which sorts below every number. It is
        // therefore picked here, shows as "none" and misses the target, rather than being passed
        // over.
        var shortestMedian = medians.MinBy(each => each.Median);
        // Unlike the medians, this looks at bosses of every difficulty.
        var shortestFight = bossFights.MinBy(each => each.Stage.Boss);
        var early = stages.Where(each => each.ChapterId <= 2 && each.Stage.Cleared != null)
            .MinBy(each => each.Stage.Cleared);
        var idle = grows.Concat(blunders).Concat(stays).SelectMany(each => each.Stages)
            .MaxBy(each => each.Stage.LongestIdle);
        // A seed that never reached the chapter counts as lost as well. With five seeds of which
        // one won chapter 2, this is 4, and the target is missed.
        int blundered = blunders.Count(each => !WonBy(each, BlunderChapters));

        List<Target> headline =
        [
            new("shortest median boss fight of an isle", Seconds(shortestMedian.Median) + $" ({shortestMedian.Isle})",
                ">= 20 s", shortestMedian.Median >= 20),
            new("shortest boss fight", Seconds(shortestFight?.Stage.Boss) + Where(shortestFight), ">= 10 s",
                shortestFight?.Stage.Boss >= 10),
            new("shortest stage of the first two isles", Seconds(early?.Stage.Cleared) + Where(early), ">= 5 s",
                early?.Stage.Cleared >= 5),
            new("longest wait with nothing to fight", Seconds(idle?.Stage.LongestIdle) + Where(idle), "<= 3 s",
                idle?.Stage.LongestIdle <= 3),
            new("seeds on which the never-dodging hero lost by chapter 2", $"{blundered} of {blunders.Count}",
                $"{blunders.Count}", blunders.Count > 0 && blundered == blunders.Count),
        ];

        var wins = chapters.Where(chapter => chapter.Won).ToList();
        // The 16 wins are the prologue and fifteen chapters. The minutes leave the prologue out by
        // its negative id. With no wins at all the minutes hold trivially, but the count of wins
        // then misses.
        List<Target> all =
        [
            .. medians.Select(isle => new Target($"median boss fight of {isle.Isle}", Seconds(isle.Median),
                ">= 20 s", isle.Median >= 20)),
            Count("chapters won by the growing hero", grows, each => each.Chapters.Count(chapter => chapter.Won),
                16),
            Most("attempts at a chapter", chapters, 3),
            new("chapters won at a later attempt, prologue to chapter 2",
                $"{chapters.Count(chapter => chapter.ChapterId <= 2 && chapter.Attempts > 1)}", "0",
                !chapters.Exists(chapter => chapter.ChapterId <= 2 && chapter.Attempts > 1)),
            new("minutes of a winning run", Range(wins.Where(chapter => chapter.ChapterId > 0)
                .Select(chapter => chapter.Minutes)), "4 to 8", wins.Where(chapter => chapter.ChapterId > 0)
                .All(chapter => chapter.Minutes is >= 4 and <= 8)),
            new("runs on the first stamina", Range(grows.Select(each => (double)each.RunsOnFirstStamina)), "6 to 8",
                grows.All(each => each.RunsOnFirstStamina is >= 6 and <= 8)),
            Health("normal, chapters 3 to 5", wins, 3, 5, 0.8f),
            Health("hard, chapters 6 to 10", wins, 6, 10, 0.6f),
            Health("heroic, chapters 11 to 15", wins, 11, 15, 0.4f),
            Retries("hard", chapters, 6, 10, 3),
            Retries("heroic", chapters, 11, 15, 5),
            new("heroic chapters won with all their health", $"{wins.Count(IsHeroicUntouched)}", "0",
                !wins.Exists(IsHeroicUntouched)),
            new("seeds on which the never-upgrading hero lost by chapter 3",
                $"{stays.Count(each => !WonBy(each, StayChapters))} of {stays.Count}", $"{stays.Count}",
                stays.Count > 0 && stays.All(each => !WonBy(each, StayChapters))),
            new("players stopped by a fault", $"{grows.Concat(blunders).Concat(stays).Count(each => each.Fault != null)}",
                "0", grows.Concat(blunders).Concat(stays).All(each => each.Fault == null)),
            .. headline,
        ];
        return (all, headline);
    }

    /// <summary>
    /// How a newcomer fares in the first two isles, told and not judged: the hero who dodges half the time, where each of
    /// his attempts fell, and how often a single hit took a fifth of his health in the first five stages of an isle.
    /// </summary>
    public static List<string> Report(List<CampaignRecord> falters)
    {
        List<string> lines = [];
        foreach (int chapterId in falters.SelectMany(each => each.Chapters).Where(chapter => chapter.ChapterId >= 1)
            .Select(chapter => chapter.ChapterId).Distinct().Order())
        {
            // One entry for each seed, in seed order, null where the hero did not get to this
            // chapter. At least one is not null, since the id was taken from these same records.
            var plays = falters.Select(each => each.Chapters.Find(chapter => chapter.ChapterId == chapterId)).ToList();
            string name = plays.OfType<ChapterPlay>().First().Name;
            var stages = falters.SelectMany(each => each.Stages).Where(each => each.ChapterId == chapterId).ToList();
            // An attempt that did not win ended where its last stage was played.
            var falls = falters.SelectMany(each => each.Stages.Where(stage => stage.ChapterId == chapterId
                    && each.Chapters.Find(chapter => chapter.ChapterId == chapterId) is { } play
                    && (!play.Won || stage.Attempt < play.Attempts))
                .GroupBy(stage => stage.Attempt, (_, played) => played.Max(stage => stage.Stage.Index)))
                .Order().ToList();
            // A stage counts once for every attempt and seed that played it, so the number of hits
            // can be read against the number of stages played.
            var early = stages.Where(each => each.Stage.Index is >= 1 and <= 5).ToList();
            // A chapter won at attempt 3 can add two falls, the furthest stages of attempts 1 and
            // 2. An attempt given up as stuck leaves no stages in the record, and so adds none.
            lines.Add($"report the hero who dodges half the time, {name}: "
                + string.Join(", ", plays.Select(play => play == null ? "not reached" : play.Won
                    ? $"won at attempt {play.Attempts}" : $"lost {play.Attempts} times"))
                + $"; fell at stages {(falls.Count > 0 ? string.Join(", ", falls) : "none")}; hits of a fifth of his health"
                + $" in stages 1 to 5: {early.Sum(each => each.Stage.HeavyHits)} in {early.Count} stages played");
        }
        return lines;
    }

    /// <summary>The check's last line: the five figures of the first hour, each beside its target.</summary>
    public static string Line(List<Target> headline) =>
        string.Join(" | ", headline.Select(each => $"{each.Name} {each.Measured.Split(" (")[0]} ({each.Wanted})"))
        + (headline.All(each => each.Met) ? " | all met" : " | MISSED");

    private static bool IsHeroicUntouched(ChapterPlay chapter) => chapter.ChapterId >= 11 && chapter.HealthLeft >= 1;

    /// <summary>
    /// False both for a chapter that was lost and for one never reached.
    /// </summary>
    private static bool WonBy(CampaignRecord played, int chapterId) =>
        played.Chapters.Exists(chapter => chapter.ChapterId == chapterId && chapter.Won);

    /// <summary>
    /// Every seed must give exactly this number. Seeds with 14 and 16 show "14 to 16" and miss a
    /// target of 16.
    /// </summary>
    private static Target Count(string name, List<CampaignRecord> played, Func<CampaignRecord, int> count, int each) =>
        new(name, Range(played.Select(one => (double)count(one))), $"{each} on every seed",
            played.Count > 0 && played.All(one => count(one) == each));

    private static Target Most(string name, List<ChapterPlay> chapters, int most)
    {
        // A lost chapter ranks above any count of attempts, so that a single loss misses the
        // target however few tries it had. Wins at attempts 1, 3 and 2 give 3.
        int worst = chapters.Select(chapter => chapter.Won ? chapter.Attempts : int.MaxValue).DefaultIfEmpty().Max();
        return new(name, worst == int.MaxValue ? "a chapter lost" : $"at most {worst}", $"at most {most}",
            worst <= most);
    }

    private static Target Health(string name, List<ChapterPlay> wins, int from, int to, float most)
    {
        // The limit is an upper one: too much health left means too easy. Values of 0.5, 0.7 and
        // 0.9 have a median of 0.7, which meets 0.8.
        var left = wins.Where(chapter => chapter.ChapterId >= from && chapter.ChapterId <= to)
            .Select(chapter => (double)chapter.HealthLeft).ToList();
        double median = Median(left);
        return new($"median health left, {name}", $"{median:P0} over {left.Count}", $"<= {most:P0}",
            left.Count > 0 && median <= most);
    }

    private static Target Retries(string name, List<ChapterPlay> chapters, int from, int to, int least)
    {
        // Lost chapters count here as well as won ones, and the seeds are pooled: five chapters on
        // five seeds make 25 runs, and the least is asked of them together, not of each seed.
        var runs = chapters.Where(chapter => chapter.ChapterId >= from && chapter.ChapterId <= to).ToList();
        int again = runs.Count(chapter => chapter.Attempts > 1);
        return new($"{name} chapters that took a second attempt", $"{again} of {runs.Count}", $">= {least}",
            again >= least);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        // NaN stands for "no values": it fails every comparison, and Seconds prints it as "none".
        if (sorted.Count == 0) return double.NaN;
        int middle = sorted.Count / 2;
        // For 10, 20, 30 and 40 the middle is 2, and the result is the mean of 20 and 30, which is
        // 25.
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static string Seconds(double? value) =>
        value is { } seconds && !double.IsNaN(seconds)
            ? seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s" : "none";

    /// <summary>
    /// The leading " (" matters: Line cuts a measured text there, so "12.3 s (chapter 2, stage 4,
    /// attempt 1)" becomes "12.3 s".
    /// </summary>
    private static string Where(ChapterStage? stage) =>
        stage == null ? "" : $" (chapter {stage.ChapterId}, stage {stage.Stage.Index}, attempt {stage.Attempt})";

    private static string Range(IEnumerable<double> values)
    {
        var all = values.ToList();
        // Min and Max throw on an empty list, hence the "none". Values 4 and 7.5 give "4 to 7.5",
        // in any culture.
        return all.Count == 0 ? "none" : string.Create(CultureInfo.InvariantCulture, $"{all.Min():0.#} to {all.Max():0.#}");
    }
}
