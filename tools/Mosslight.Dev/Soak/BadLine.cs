namespace Mosslight.Dev;

/// <summary>
/// A player who buys boxes and renames the hero while the line to the server is cut, held up and split. What the
/// client shows at the end of each stretch must be what the server stored, and each box must have been paid for once.
/// </summary>
internal sealed class BadLine : Soak
{
    private const int Diamonds = 100_000_000;

    /// <summary>
    /// Game time on one account. Ten pieces come with every box, and an account with tens of thousands of them makes
    /// every request and every page of the game slower than the one before, so the hours are played on fresh accounts
    /// in turn, each judged at its end.
    /// </summary>
    private static readonly TimeSpan Stretch = TimeSpan.FromMinutes(30);

    public override void Run(SoakRun run)
    {
        FaultyLine? line = null;
        var options = new PilotOptions
        {
            Seed = run.Seed,
            Between = pilot => line = new FaultyLine(pilot, run.Seed, run.Kills) { IsFaulty = false },
        };
        using var game = Pilot.InHub(options, $"addItem {ItemId.Diamond} {Diamonds}").Allow("cannot be stored");
        try
        {
            var played = TimeSpan.Zero;
            int moves = 0, boxes = 0;
            var faulty = line!;
            for (int account = 0; played < run.Duration; account++)
            {
                var name = account == 0 ? Pilot.UserName : $"{Pilot.UserName}{account}";
                if (account > 0)
                {
                    faulty.IsFaulty = false;
                    game.Restart().Server!.Prepare(
                        name,
                        Pilot.Password,
                        $"passChapter {StagevolumeConfig.Get(ChapterModule.PrologueVolume).chapterid[^1]}",
                        "skipGuide",
                        $"addItem {ItemId.Diamond} {Diamonds}");
                    game.LogIn(name).WaitFor(PanelType.MAIN);
                }
                var length = run.Duration - played < Stretch ? run.Duration - played : Stretch;

                // Each account meets its share of the cuts: drawn freely, the first would meet them all.
                faulty.AllowCuts(Math.Max(1, (int)Math.Round(run.Kills * (length / run.Duration))));
                var (asked, bought) = Play(game, faulty, run, name, length);
                (played, moves, boxes) = (played + length, moves + asked, boxes + bought);
                run.Tell($"{played.TotalHours:0.00} h, account {account + 1}: {moves} moves, {boxes} boxes bought, "
                    + $"over {faulty.Describe()}: what was shown was stored, each box paid once");
            }
        }
        finally
        {
            line?.Dispose();
        }
    }

    /// <summary>Plays on one account for a while, then checks it; returns the moves made and the boxes bought.</summary>
    private static (int Moves, int Boxes) Play(Pilot game, FaultyLine line, SoakRun run, string name, TimeSpan length)
    {
        var start = Holdings.Now();
        line.IsFaulty = true;
        var end = game.Time.GetUtcNow() + length;
        int asked = 0;
        while (game.Time.GetUtcNow() < end)
        {
            if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN))
            {
                line.IsFaulty = false;
                game.LogIn(name).WaitFor(PanelType.MAIN);
                line.IsFaulty = true;
            }
            double dice = run.Random.NextDouble();
            if (dice < 0.4) Modules.Treasure.SendTenReq();
            else if (dice < 0.5) Modules.Player.sendReNameMsg($"Moss{run.Random.Next(1000)}");
            else game.Wait(run.Random.NextSingle() * 3);
            asked++;
            game.Step(run.Random.Next(1, 10));
        }

        // A sound line, and a request that mends the connection if the last cut broke it.
        line.IsFaulty = false;
        game.Wait(2);
        Modules.Player.SendMessage(new PhoneInfoReq());
        game.Wait(GlobalConfig.reconnectTime / 1000f + 2);
        if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN)) game.LogIn(name);
        game.WaitUntilClosed(PanelType.RECONNECT).WaitFor(PanelType.MAIN);
        var shown = Holdings.Now();
        var stored = Holdings.Now(game.Restart().LogIn(name).WaitFor(PanelType.MAIN));
        if (shown != stored) throw new SoakFault($"The client showed {shown}, but the server stored {stored}.");
        int boxes = (start.Diamonds - stored.Diamonds) / GlobalConfig.boxprice[2];
        if (stored.Belongings - start.Belongings != 10 * boxes)
            throw new SoakFault($"{boxes} boxes were paid for, but {stored.Belongings - start.Belongings} pieces came.");
        return (asked, boxes);
    }

    private sealed record Holdings(int Diamonds, int Belongings, string Name)
    {
        public static Holdings Now(Pilot? _ = null) => new(
            Modules.Player.CRoleData.diamond,
            Modules.Equip.Equips.Count + Modules.Pet.PetList.Count,
            Modules.Player.CRoleData.name);
    }
}
