/*
 * Turns the command line into either a run or a check. A run plays its seeds one after another in
 * this process and prints their table. A check starts this same program once for each hero and
 * seed, several at a time, then reads back the JSON that each child wrote through --record, and
 * has the targets judged. Run is therefore the child's side of Check too: the option names, the
 * "seed " at the start of progress lines and the JSON shape must stay in step between them.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Mosslight.Dev;

/// <summary>
/// ./dev campaign: a new player plays and grows, by pointer events alone, until every chapter is won, on a few seeds.
/// The clock moves on by itself only between runs, and only as far as stamina needs. With --check, the three heroes
/// play side by side in processes of their own, and the targets are judged.
/// </summary>
internal sealed class CampaignCommand : Command
{
    public CampaignCommand() : base("campaign", "Play every chapter from a new account, and print what each took.")
    {
        var seeds = new Option<int>("--seeds") { Description = "How many players.", DefaultValueFactory = _ => 5 };
        var first = new Option<int>("--first-seed") { Description = "The seed of the first.", DefaultValueFactory = _ => 1 };
        var hero = new Option<string>("--hero")
        {
            Description = "grows (the default); stays, who never upgrades; blunders, who never dodges; or falters, who"
                + " dodges half the time.",
            DefaultValueFactory = _ => "grows",
        };
        var chapters = new Option<int>("--chapters") { Description = "Stop after this many.", DefaultValueFactory = _ => 15 };
        var tries = new Option<int>("--tries")
        {
            Description = "Attempts at a chapter before the player gives up.",
            DefaultValueFactory = _ => 6,
        };
        var check = new Option<bool>("--check")
        {
            Description = "Play all three heroes, print whether every target is met, and fail if one is not.",
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "With --check, how many players play at once.",
            DefaultValueFactory = _ => 4,
        };
        var keep = new Option<string?>("--keep")
        {
            Description = "With one seed, keep the account afterwards in this data folder, for ./play --data to open.",
        };
        var record = new Option<string?>("--record")
        {
            Description = "Also write every stage as played to this file; with --check, to a file for each player in this folder.",
        };
        Add(seeds);
        Add(first);
        Add(hero.AcceptOnlyFromAmong("grows", "stays", "blunders", "falters"));
        Add(chapters);
        Add(tries);
        Add(check);
        Add(jobs);
        Add(keep);
        Add(record);
        // A check takes no hero, chapter count or folder to keep: it sets the first two for each
        // player itself. Jobs is raised to at least 1, because a semaphore that starts at 0 would
        // let no player begin.
        SetAction(given => given.GetValue(check)
            ? Check(given.GetValue(first), given.GetValue(seeds), given.GetValue(tries), Math.Max(1, given.GetValue(jobs)),
                given.GetValue(record))
            : Run(given.GetValue(first), given.GetValue(seeds), given.GetValue(hero)!, given.GetValue(chapters),
                given.GetValue(tries), given.GetValue(record), given.GetValue(keep)));
    }

    private static int Run(int first, int seeds, string hero, int chapters, int tries, string? record, string? keep)
    {
        // Each campaign copies its account into this folder only after its chapters are played,
        // and the copy does not overwrite. A second seed or a folder in use would thus fail at the
        // very end, so both are refused here, with exit code 2.
        if (keep != null && (seeds != 1 || Directory.Exists(keep)))
        {
            Console.Error.WriteLine("--keep takes one seed, and a folder that does not exist yet.");
            return 2;
        }
        // "stays" and "grows" fight alike and differ only in upgrading, so a gap between them
        // shows what upgrades are worth. The last arm is "grows", as the option accepts no other
        // word.
        var player = hero switch
        {
            "stays" => new Player(FightStyle.Careful, Grows: false),
            "blunders" => new Player(FightStyle.Reckless, Grows: true),
            "falters" => new Player(FightStyle.Wavering, Grows: true),
            _ => new Player(FightStyle.Careful, Grows: true),
        };
        List<CampaignRecord> played = [];
        for (int seed = first; seed < first + seeds; seed++)
        {
            var campaign = new Campaign(seed, player, chapters, tries) { Keep = keep };
            // PlayAside passes on only lines that start with "seed ", so a change to this prefix
            // would silence the progress of a check.
            campaign.Play(line => Console.WriteLine($"seed {seed}: {line}"));
            played.Add(campaign.Record(hero));
        }
        // A list is written even for one seed, and Check reads it with Single. It is written after
        // the last seed, so a process that dies while playing does not get this far.
        if (record != null) File.WriteAllText(record, JsonSerializer.Serialize(played));
        if (keep != null)
        {
            Console.WriteLine($"The account is kept: ./play --dev --data {keep}, and log in as {Pilot.UserName} with the"
                + $" password {Pilot.Password}.");
        }
        Console.WriteLine();
        Console.WriteLine(Campaign.Table(played, hero));
        // A lost chapter or a fault still ends in 0; both are told in the table and the record.
        return 0;
    }

    private static int Check(int first, int seeds, int tries, int jobs, string? record)
    {
        var folder = record ?? Directory.CreateTempSubdirectory("campaign-").FullName;
        Directory.CreateDirectory(folder);
        // The number is how many chapters follow the prologue, which Campaign plays on top of it:
        // 15 gives up to 16 entries.
        var heroes = new[]
        {
            ("grows", 15), ("blunders", Targets.BlunderChapters), ("stays", Targets.StayChapters),
            ("falters", Targets.BlunderChapters),
        };
        var players = heroes.SelectMany(hero => Enumerable.Range(first, seeds).Select(seed => (hero.Item1, hero.Item2, seed)))
            .ToList();
        // Each task fills only the slot of its own index, so the array needs no lock, and the
        // records stay in order of hero and seed however the processes finish.
        var played = new CampaignRecord?[players.Count];
        var gate = new SemaphoreSlim(jobs);
        var output = new Lock();
        var all = players.Select((player, at) => Task.Run(async () =>
        {
            await gate.WaitAsync();
            try
            {
                string file = Path.Combine(folder, $"{player.Item1}-{player.seed}.json");
                await PlayAside(player.Item1, player.seed, player.Item2, tries, file, line =>
                {
                    lock (output) Console.WriteLine($"{player.Item1}, {line}");
                });
                // A player without a file becomes a record with a fault and no chapters, so the
                // tables and targets can still be made from the rest.
                played[at] = File.Exists(file)
                    ? JsonSerializer.Deserialize<List<CampaignRecord>>(File.ReadAllText(file))!.Single()
                    : new CampaignRecord(player.seed, player.Item1, [], [], 0, "the player's process failed");
            }
            finally
            {
                gate.Release();
            }
        })).ToArray();
        Task.WaitAll(all);
        // Only the temporary folder goes, once all files are read; a folder given by the user
        // stays.
        if (record == null) Directory.Delete(folder, recursive: true);

        List<CampaignRecord> Of(string hero) => played.OfType<CampaignRecord>().Where(each => each.Hero == hero).ToList();
        foreach (var (hero, _) in heroes)
        {
            Console.WriteLine();
            Console.WriteLine(Campaign.Table(Of(hero), hero));
        }
        // The faltering hero is left out of the judging and only reported, so his results cannot
        // change the exit code.
        var (targets, headline) = Targets.Judge(Of("grows"), Of("blunders"), Of("stays"));
        foreach (var target in targets) Console.WriteLine(target);
        foreach (string line in Targets.Report(Of("falters"))) Console.WriteLine(line);
        Console.WriteLine(Targets.Line(headline));
        return targets.All(target => target.Met) ? 0 : 1;
    }

    /// <summary>Plays one seed in a process of its own: the game is one per process.</summary>
    private static async Task PlayAside(string hero, int seed, int chapters, int tries, string record, Action<string> tell)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string self = typeof(CampaignCommand).Assembly.Location;
        // When the program runs through the dotnet host, the process path is the host's, which
        // needs the assembly as its first argument. A program with its own executable must not get
        // it.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(self);
        foreach (string argument in new[] { "campaign", "--hero", hero, "--first-seed", $"{seed}", "--seeds", "1",
            "--chapters", $"{chapters}", "--tries", $"{tries}", "--record", record })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        // Data is null when the stream ends, which the pattern drops. The prefix also holds back
        // the child's own table, as Check prints one for all seeds.
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith("seed ")) tell(text);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data)) tell($"seed {seed}: {line.Data}");
        };
        // Both streams must be drained while the child runs: a full pipe would block it, and the
        // wait below would not end. The exit code is not read; the record file tells how it went.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await process.WaitForExitAsync();
    }
}
