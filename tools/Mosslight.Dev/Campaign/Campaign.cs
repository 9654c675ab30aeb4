using System.Text;

namespace Mosslight.Dev;

/// <summary>How the campaign's player fights, and whether it spends what it earns.</summary>
internal sealed record Player(FightStyle Style, bool Grows);

/// <summary>One chapter as one player met it: every attempt, and the one that won.</summary>
internal sealed record ChapterPlay(
    int ChapterId, int Attempts, double Minutes, float HealthLeft, bool Won, int Stage, string Hurt = "")
{
    /// <summary>The chapter's name and difficulty, as the table shows them.</summary>
    public string Name { get; init; } = "";

    /// <summary>The isle, which the difficulties of a chapter share.</summary>
    public string Isle { get; init; } = "";
}

/// <summary>What one player did, as a table or a check reads it.</summary>
internal sealed record CampaignRecord(
    int Seed, string Hero, List<ChapterPlay> Chapters, List<ChapterStage> Stages, int RunsOnFirstStamina, string? Fault);

/// <summary>A stage of some attempt at a chapter.</summary>
internal sealed record ChapterStage(int ChapterId, int Attempt, StagePlay Stage);

/// <summary>One new account, played from the prologue on.</summary>
internal sealed class Campaign(int seed, Player player, int chapterCount, int tries)
{
    public int Seed => seed;

    public List<ChapterPlay> Chapters { get; } = [];

    /// <summary>Every stage that had foes, of every attempt.</summary>
    public List<ChapterStage> Stages { get; } = [];

    /// <summary>How many runs the new account began before the first time that stamina ran short.</summary>
    public int RunsOnFirstStamina { get; private set; }

    public string? Fault { get; private set; }

    /// <summary>
    /// A folder to keep the account in once the chapters are played, grown as it would be for the next one, with stamina
    /// for a good many runs. Its clock starts at today's, so that timers run on in a window.
    /// </summary>
    public string? Keep { get; init; }

    public CampaignRecord Record(string hero) => new(seed, hero, Chapters, Stages, RunsOnFirstStamina, Fault);

    private static readonly bool Tracing = Environment.GetEnvironmentVariable("CAMPAIGN_TRACE") != null;

    private Action<string> tell = _ => { };

    private static CRoleData Account => Modules.Player.CRoleData;

    private static string? HeroGuid => GamesManager.avatarMgr.mainPlayer?.info.guid;

    public void Play(Action<string> tell)
    {
        this.tell = tell;
        var options = new PilotOptions { Seed = seed };
        using var game = Pilot.NewPlayer(Keep == null ? options : options with { Start = DateTimeOffset.UtcNow });
        try
        {
            Chapters.Add(Attempt(game, PanelType.VICTORY, -1, 1));
            tell(Describe(Chapters[^1]));
            game.ReturnToHub().Settle();
            bool staminaRanShort = false;
            while (Chapters.Count <= chapterCount)
            {
                int chapter = Modules.Chapter.GetCanFightLastChapter();
                if (Chapters.Exists(done => done.ChapterId == chapter && done.Won))
                {
                    // Only the last chapter of all stays on offer once it is won.
                    if (chapter == StagechapterConfig.Rows.Max(row => row.id)) break;
                    Fault = $"chapter {chapter} was won but not counted as passed"
                        + (game.Toasts is [.., var toast] ? $" (\"{toast}\")" : "");
                    tell($"stopped: {Fault}");
                    break;
                }
                ChapterPlay? result = null;
                for (int attempt = 1; attempt <= tries && result is not { Won: true }; attempt++)
                {
                    if (player.Grows) game.Grow();
                    if (Account.physical < GlobalConfig.stagecost)
                    {
                        staminaRanShort = true;
                        WaitForStamina(game);
                    }
                    if (!staminaRanShort) RunsOnFirstStamina++;
                    if (attempt == 1)
                    {
                        var own = Modules.Player.Attribute;
                        tell($"chapter {chapter}: attack {own.getValue(AttributeType.ATTACK)}, "
                            + $"health {own.getValue(AttributeType.HP_MAX)}, gold {Account.gold}");
                    }
                    var run = Challenge(game, chapter, attempt);
                    result = run with { Attempts = attempt };
                    if (!run.Won) tell($"chapter {chapter}, attempt {attempt}: fell at stage {run.Stage} after {run.Minutes:0.0} minutes, hit by {run.Hurt}");
                }
                Chapters.Add(result!);
                tell(Describe(result!));
                if (!result!.Won) break;
            }
            if (Keep != null) KeepAccount(game);
        }
        catch (Exception error)
        {
            Fault = error.Message;
            tell($"stopped: {(Tracing ? error : error.Message)}");
        }
    }

    public static string Table(List<CampaignRecord> played, string hero)
    {
        var text = new StringBuilder($"The campaign, for a hero who {hero}: attempts, minutes of the winning run, ");
        text.AppendLine("health left at its end.");
        text.Append($"{"chapter",-28}");
        foreach (var campaign in played) text.Append($"| seed {campaign.Seed,-17}");
        text.AppendLine();
        var chapterIds = played.SelectMany(each => each.Chapters.Select(chapter => chapter.ChapterId)).Distinct();
        foreach (int id in chapterIds)
        {
            string name = played.SelectMany(each => each.Chapters).First(chapter => chapter.ChapterId == id).Name;
            text.Append($"{name,-28}");
            foreach (var campaign in played)
            {
                var chapter = campaign.Chapters.Find(each => each.ChapterId == id);
                string cell = chapter == null ? "" : chapter.Won
                    ? $"{chapter.Attempts}, {chapter.Minutes:0.0} min, {chapter.HealthLeft:P0}"
                    : $"lost {chapter.Attempts} times";
                text.Append($"| {cell,-22}");
            }
            text.AppendLine();
        }
        text.Append($"{"runs on first stamina",-28}");
        foreach (var campaign in played) text.Append($"| {campaign.RunsOnFirstStamina,-22}");
        text.AppendLine();
        foreach (var campaign in played.Where(each => each.Fault != null))
        {
            text.AppendLine($"seed {campaign.Seed} stopped: {campaign.Fault}");
        }
        return text.ToString();
    }

    public static string Difficulty(int chapterId) => chapterId switch
    {
        < 0 => "prologue",
        <= 5 => "normal",
        <= 10 => "hard",
        _ => "heroic",
    };

    private ChapterPlay Challenge(Pilot game, int chapter, int attempt)
    {
        game.ShowDifficultyOf(chapter).Tap(PanelType.CHAPTER, "Challenge");
        var result = Attempt(game.AwaitHero(), PanelType.VICTORY, chapter, attempt);
        if (game.IsOpen(PanelType.VICTORY)) game.ReturnToHub();
        game.Settle();
        return result;
    }

    /// <summary>Plays the run that has begun, and reads its end.</summary>
    private ChapterPlay Attempt(Pilot game, int resultPanel, int chapter, int attempt)
    {
        var start = game.Time.GetUtcNow();
        var watch = new Watch { Describe = Tracing ? line => tell($"chapter {chapter}, attempt {attempt}, {line}") : null };
        float health = 0;
        int stage = 0;
        Dictionary<(int Monster, int Skill), int> hits = [];

        // The damage that a hit does is told while the hit is handled, before it comes here. One that was dodged, fell
        // in the hero's respite or was made by a monster already dead does none, and is not counted.
        int wounded = 0;
        void CountHurt(object[] args)
        {
            if (args is [string guid, int damage] && guid == HeroGuid) wounded = damage;
        }
        void CountHit(object[] args)
        {
            if (args is not [DamageInfo hit] || hit.targetGUID != HeroGuid) return;
            if (wounded > 0)
            {
                hits[(hit.attackId, hit.skillId)] = hits.GetValueOrDefault((hit.attackId, hit.skillId)) + 1;
                if (GamesManager.avatarMgr.mainPlayer is { } hero) watch.Hurt(wounded, hero.info.totalHp);
            }
            wounded = 0;
        }
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_REDUCE_HP, CountHurt);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, CountHit);
        bool stuck = false;
        try
        {
            game.FightUntil(() =>
            {
                wounded = 0;
                watch.Look(game.Time.GetUtcNow());
                if (GamesManager.avatarMgr.mainPlayer is { } hero) health = hero.info.HpRatio;
                stage = Math.Max(stage, Modules.Chapter.StageIndex);
                return game.IsOpen(resultPanel);
            }, player.Style);
        }
        catch (PilotException error) when (error.Message.StartsWith("The run is stuck"))
        {
            // A player who makes no headway for twenty minutes leaves.
            stuck = true;
        }
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDAMAGE, CountHit);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_REDUCE_HP, CountHurt);
        var row = StagechapterConfig.Find(chapter);
        string isle = row == null ? $"{chapter}" : Utils.GLan(row.chaptername);
        var named = new ChapterPlay(chapter, 1, 0, 0, false, stage)
        {
            Name = $"{chapter} {isle} ({Difficulty(chapter)})",
            Isle = isle,
        };
        if (stuck)
        {
            game.GiveUp();
            return named with { Minutes = (game.Time.GetUtcNow() - start).TotalMinutes, Hurt = "gave up" };
        }
        game.Wait(1);
        bool won = game.IsShown(PanelType.VICTORY, "Won");
        watch.End(won);
        Stages.AddRange(watch.Stages.Select(each => new ChapterStage(chapter, attempt, each)));
        string hurt = string.Join(", ", hits.OrderByDescending(pair => pair.Value).Take(4)
            .Select(pair => $"{pair.Key.Monster}/{pair.Key.Skill} x{pair.Value}"));
        double minutes = (game.Time.GetUtcNow() - start).TotalMinutes;
        return named with { Minutes = minutes, HealthLeft = won ? health : 0, Won = won, Hurt = hurt };
    }

    private void KeepAccount(Pilot game)
    {
        if (player.Grows) game.Grow();
        game.Grant($"addItem {ItemId.Stamina} 200");
        game.StopServer();
        CopyFolder(game.DataFolder, Keep!);
        game.StartServer();

        static void CopyFolder(string from, string to)
        {
            Directory.CreateDirectory(to);
            foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Join(to, Path.GetFileName(file)));
            foreach (string folder in Directory.GetDirectories(from))
            {
                CopyFolder(folder, Path.Join(to, Path.GetFileName(folder)));
            }
        }
    }

    /// <summary>Moves the clock on until a run can be paid for, as a player who comes back later.</summary>
    private static void WaitForStamina(Pilot game)
    {
        int missing = GlobalConfig.stagecost - Account.physical;
        game.Time.Advance(TimeSpan.FromSeconds(missing * GlobalConfig.recovery + 5));
        game.WaitUntil(() => Account.physical >= GlobalConfig.stagecost, 60, "stamina to come back");
    }

    private string Describe(ChapterPlay chapter)
    {
        if (!chapter.Won) return $"chapter {chapter.ChapterId} lost {chapter.Attempts} times";
        var stages = Stages.Where(each => each.ChapterId == chapter.ChapterId && each.Attempt == chapter.Attempts)
            .Select(each => each.Stage).ToList();
        string boss = stages.Find(each => each.Boss != null) is { Boss: { } seconds } ? $"{seconds:0.0} s" : "none";
        string shortest = stages.Where(each => each.Cleared != null).Select(each => each.Cleared!.Value)
            .DefaultIfEmpty(double.NaN).Min().ToString("0.0");
        return $"chapter {chapter.ChapterId} won at attempt {chapter.Attempts}, in {chapter.Minutes:0.0} minutes, "
            + $"with {chapter.HealthLeft:P0} health left; its boss fell in {boss}, its quickest stage in {shortest} s, "
            + $"its longest wait {stages.Select(each => each.LongestIdle).DefaultIfEmpty().Max():0.0} s";
    }
}
