using System.CommandLine;

namespace Mosslight.Dev;

/// <summary>
/// ./dev campaign: a new player plays and grows, by pointer events alone, until every chapter is won, on a few seeds.
/// The clock moves on by itself only between runs, and only as far as stamina needs.
/// </summary>
internal sealed class CampaignCommand : Command
{
    public CampaignCommand() : base("campaign", "Play every chapter from a new account, and print what each took.")
    {
        var seeds = new Option<int>("--seeds") { Description = "How many players.", DefaultValueFactory = _ => 5 };
        var first = new Option<int>("--first-seed") { Description = "The seed of the first.", DefaultValueFactory = _ => 1 };
        var hero = new Option<string>("--hero")
        {
            Description = "grows (the default); stays, who never upgrades; or blunders, who never dodges.",
            DefaultValueFactory = _ => "grows",
        };
        var chapters = new Option<int>("--chapters") { Description = "Stop after this many.", DefaultValueFactory = _ => 15 };
        var tries = new Option<int>("--tries")
        {
            Description = "Attempts at a chapter before the player gives up.",
            DefaultValueFactory = _ => 6,
        };
        Add(seeds);
        Add(first);
        Add(hero.AcceptOnlyFromAmong("grows", "stays", "blunders"));
        Add(chapters);
        Add(tries);
        SetAction(given => Run(given.GetValue(first), given.GetValue(seeds), given.GetValue(hero)!,
            given.GetValue(chapters), given.GetValue(tries)));
    }

    private static int Run(int first, int seeds, string hero, int chapters, int tries)
    {
        var player = hero switch
        {
            "stays" => new Player(FightStyle.Careful, Grows: false),
            "blunders" => new Player(FightStyle.Reckless, Grows: true),
            _ => new Player(FightStyle.Careful, Grows: true),
        };
        List<Campaign> played = [];
        for (int seed = first; seed < first + seeds; seed++)
        {
            var campaign = new Campaign(seed, player, chapters, tries);
            campaign.Play(line => Console.WriteLine($"seed {seed}: {line}"));
            played.Add(campaign);
        }
        Console.WriteLine();
        Console.WriteLine(Campaign.Table(played, hero));
        return 0;
    }
}
