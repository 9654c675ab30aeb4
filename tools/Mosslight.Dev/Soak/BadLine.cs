namespace Mosslight.Dev;

/// <summary>
/// A player who buys boxes and renames the hero while the line to the server is cut, held up and split. What the
/// client shows at the end must be what the server stored, and each box must have been paid for once.
/// </summary>
internal sealed class BadLine : Soak
{
    private const int Diamonds = 100_000_000;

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
            var start = Holdings.Now();
            line!.IsFaulty = true;
            var end = game.Time.GetUtcNow() + run.Duration;
            int asked = 0;
            while (game.Time.GetUtcNow() < end && line.Cuts < run.Kills)
            {
                if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN))
                {
                    line.IsFaulty = false;
                    game.LogIn().WaitFor(PanelType.MAIN);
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
            if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN)) game.LogIn();
            game.WaitUntilClosed(PanelType.RECONNECT).WaitFor(PanelType.MAIN);
            var shown = Holdings.Now();
            var stored = Holdings.Now(game.Restart().LogIn().WaitFor(PanelType.MAIN));
            if (shown != stored) throw new SoakFault($"The client showed {shown}, but the server stored {stored}.");
            int boxes = (start.Diamonds - stored.Diamonds) / GlobalConfig.boxprice[2];
            if (stored.Belongings - start.Belongings != 10 * boxes)
                throw new SoakFault($"{boxes} boxes were paid for, but {stored.Belongings - start.Belongings} pieces came.");
            run.Tell($"{asked} moves, {boxes} boxes bought, over {line.Describe()}: what was shown was stored");
        }
        finally
        {
            line?.Dispose();
        }
    }

    private sealed record Holdings(int Diamonds, int Belongings, string Name)
    {
        public static Holdings Now(Pilot? _ = null) => new(
            Modules.Player.CRoleData.diamond,
            Modules.Equip.Equips.Count + Modules.Pet.PetList.Count,
            Modules.Player.CRoleData.name);
    }
}
