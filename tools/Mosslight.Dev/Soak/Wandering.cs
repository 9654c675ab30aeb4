namespace Mosslight.Dev;

/// <summary>
/// Random taps and drags over every screen of the hub and in runs, for the hours asked. Between stretches the player
/// must be able to tap the way home, and the memory and the scene, measured there, must not grow.
/// </summary>
internal sealed class Wandering : Soak
{
    /// <summary>Game time between two walks home.</summary>
    private static readonly TimeSpan Stretch = TimeSpan.FromMinutes(10);

    /// <summary>What a belonging's cells cost, measured as some 50 KB, and rounded up.</summary>
    private const double MegabytesPerBelonging = 0.08;

    public override void Run(SoakRun run)
    {
        var plenty = $"addItem {ItemId.Stamina} 100000";
        using var game = Pilot.InHub(
            new PilotOptions { Seed = run.Seed },
            plenty, $"addItem {ItemId.Gold} 10000000", $"addItem {ItemId.Diamond} 1000000", "passChapter 3");
        game.OpenAllFeatures();
        var start = game.Time.GetUtcNow();
        var end = start + run.Duration;
        var stretch = run.Duration / 2 < Stretch ? run.Duration / 2 : Stretch;
        List<Footprint> footprints = [Footprint.Take()];
        var actions = new ActionCount();
        HashSet<int> seen = [];
        for (int leg = 0; game.Time.GetUtcNow() < end; leg++)
        {
            if (Modules.Player.CRoleData.physical < GlobalConfig.stagecost) game.Grant(plenty);
            bool inRun = leg % 2 == 1 && EnterRun(game);
            var until = Min(game.Time.GetUtcNow() + stretch, end);
            while (game.Time.GetUtcNow() < until)
            {
                Act(game, run.Random, actions);
                seen.UnionWith(GamesManager.uiMgr.OpenPanels.Select(panel => panel.PanelId));
            }
            game.LeaveToHub();

            // The pilot's own records of the log and the toasts would grow with the hours.
            game.Logged.Clear();
            game.Toasts.Clear();
            footprints.Add(Footprint.Take());
            string where = inRun ? "in a run" : "in the hub";
            run.Tell($"{(game.Time.GetUtcNow() - start).TotalHours:0.00} h, {where}: {actions}; {footprints[^1]}");
        }
        Judge(footprints);
        var names = typeof(PanelType).GetFields().Where(field => field.IsLiteral)
            .ToDictionary(field => (int)field.GetRawConstantValue()!, field => field.Name);
        run.Tell($"{seen.Count} of {PanelConfig.Rows.Count} screens seen: "
            + string.Join(" ", seen.Order().Select(id => names.GetValueOrDefault(id, $"{id}"))));
    }

    /// <summary>One random thing that a restless player does, and a few frames of looking at it.</summary>
    private static void Act(Pilot game, Random random, ActionCount count)
    {
        if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN))
        {
            // A player who logged out logs in again.
            game.LogIn();
            count.LogIns++;
            return;
        }
        double dice = random.NextDouble();
        if (game.IsOpen(PanelType.FIGHT) && !game.IsOpen(PanelType.VICTORY) && random.Next(4) == 0)
        {
            // Some honest fighting between the flailing, so that runs reach their skill picks, relives and ends.
            var until = game.Time.GetUtcNow().AddSeconds(random.Next(5, 30));
            game.FightUntil(() => game.Time.GetUtcNow() >= until || game.IsOpen(PanelType.VICTORY));
            count.Fights++;
        }
        else if (dice < 0.45 && Pilot.ReachableControls() is { Count: > 0 } controls)
        {
            game.TapAt(controls[random.Next(controls.Count)].Point);
            count.Controls++;
        }
        else if (dice < 0.7)
        {
            game.TapAt(Anywhere(random));
            count.Taps++;
        }
        else if (dice < 0.95)
        {
            var by = new Vector2(random.Next(-400, 400), random.Next(-400, 400));
            game.Drag(Anywhere(random), by, frames: random.Next(1, 30));
            count.Drags++;
        }
        else game.Wait(random.Next(1, 6));
        game.Step(random.Next(0, 10));
    }

    /// <summary>
    /// Sets out from the chapter screen. The drags may have left the wheel on an isle that is not open yet, whose
    /// Challenge the game refuses with a toast: then the stretch is spent in the hub, as a player's would be.
    /// </summary>
    private static bool EnterRun(Pilot game)
    {
        game.Settle().Tap(PanelType.CHAPTER, "Challenge").Wait(1);
        if (!Modules.Chapter.isInFighting) return false;
        game.AwaitHero();
        return true;
    }

    private static Vector2 Anywhere(Random random) =>
        new(random.NextSingle() * Viewport.Area.Width, random.NextSingle() * Viewport.Area.Height);

    private static DateTimeOffset Min(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;

    /// <summary>
    /// A leak grows without end, so the last third of the walk is held against what the rest of it reached, once the
    /// first stretches have loaded what they load. What the player gained on the way is allowed for: each piece of gear,
    /// pet and mail keeps its cell on its page.
    /// </summary>
    private static void Judge(List<Footprint> footprints)
    {
        if (footprints.Count < 7) return;
        var (before, after) = (footprints[2..^(footprints.Count / 3)], footprints[^(footprints.Count / 3)..]);
        var (most, last) = (before.MaxBy(each => each.Megabytes)!, after.MaxBy(each => each.Megabytes)!);
        double allowed = most.Megabytes * 1.15 + 4 + Math.Max(0, last.Belongings - most.Belongings) * MegabytesPerBelonging;
        if (last.Megabytes > allowed)
            throw new SoakFault($"The memory grows: {string.Join(", ", footprints)}.");
        if (after.Max(each => each.Objects) > before.Max(each => each.Objects) * 1.1 + 100)
            throw new SoakFault($"The scene grows: {string.Join(", ", footprints)}.");
    }

    /// <param name="Objects">In the scene, less those parked in the pools, which keep as many as were ever at once.</param>
    /// <param name="Belongings">Gear, pets and mail, which the player may rightly gather without end.</param>
    private sealed record Footprint(int Megabytes, int Objects, int Belongings)
    {
        public static Footprint Take()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return new Footprint(
                (int)(GC.GetTotalMemory(forceFullCollection: true) >> 20),
                Pilot.ObjectCount - Pilot.CountBelow(ObjectPoolManager.Instance.Object),
                Modules.Equip.Equips.Count + Modules.Pet.PetList.Count + Modules.Mail.mails.mails.Count);
        }

        public override string ToString() => $"{Megabytes} MB, {Objects} objects, {Belongings} belongings";
    }

    private sealed class ActionCount
    {
        public int Controls, Taps, Drags, Fights, LogIns;

        public override string ToString() =>
            $"{Controls} controls tapped, {Taps} taps anywhere, {Drags} drags, {Fights} bouts of fighting, {LogIns} logins";
    }
}
