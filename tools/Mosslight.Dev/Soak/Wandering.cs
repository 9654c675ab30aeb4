using System.Text.RegularExpressions;

namespace Mosslight.Dev;

/// <summary>
/// Random taps and drags over every screen of the hub and in runs, for the hours asked, by a player who began as a new
/// one and gets on by playing. Between stretches the player must be able to tap the way home, and the memory and the
/// scene, measured there, must not grow.
/// </summary>
internal sealed partial class Wandering : Soak
{
    /// <summary>Game time between two walks home.</summary>
    private static readonly TimeSpan Stretch = TimeSpan.FromMinutes(10);

    /// <summary>What a belonging's cells cost, measured as some 50 KB, and rounded up.</summary>
    private const double MegabytesPerBelonging = 0.08;

    /// <summary>
    /// Of so many moves, one is the line dropping for a while, some twice a game hour; of so many runs that are not
    /// played in earnest, one is cut short in its first half by the player closing the game, and coming back to it
    /// later. A restart begins the memory afresh, so it must not come so often that a slow leak would go unseen.
    /// </summary>
    private const int OutageOdds = 1500, RestartOdds = 2;

    /// <summary>Fights as the pilot does, but never dodges.</summary>
    private static readonly FightStyle Careless = FightStyle.Careful with { Dodges = false };

    /// <summary>
    /// Screens that no player reaches, so the wanderer must not: the developer panel needs --dev, the error panel is a
    /// fault, the old prize wheel has no way to it, and no control opens the pets' compose page, whose result it is.
    /// </summary>
    private static readonly int[] OutOfReach =
        [PanelType.GM, PanelType.ERROR, PanelType.TURNTABLE, PanelType.COMPOSESUCCESS];

    public override void Run(SoakRun run)
    {
        using var game = Pilot.NewPlayer(new PilotOptions { Seed = run.Seed, Dev = false });
        // The prologue is played in earnest and the tutorial's hand followed, as a new player does.
        game.PlayRun().ReturnToHub().Settle();

        // The server's developer commands give what a player would otherwise buy or wait for, since the wanderer
        // spends freely on whatever it taps. Progress comes only by play, so that every feature opens as it would.
        var plenty = $"addItem {ItemId.Stamina} 100000";
        game.Grant(plenty, $"addItem {ItemId.Gold} 10000000", $"addItem {ItemId.Diamond} 1000000");

        // The hours asked are those of wandering, from here, without those in which the game was closed.
        var start = game.Time.GetUtcNow();
        var actions = new ActionCount();
        TimeSpan Played() => game.Time.GetUtcNow() - start - actions.Away;

        var stretch = run.Duration / 2 < Stretch ? run.Duration / 2 : Stretch;
        List<Footprint> footprints = [Footprint.Take()];
        for (int leg = 0; Played() < run.Duration; leg++)
        {
            if (Modules.Player.CRoleData.physical < GlobalConfig.stagecost) game.Grant(plenty);
            string where;

            // Every other stretch is a run; every other run is played in earnest.
            if (leg % 4 == 3 && PlayInEarnest(game, actions)) where = "in a run played in earnest";
            else
            {
                bool inRun = leg % 4 == 1 && EnterRun(game);
                where = inRun ? "in a run" : "in the hub";
                var until = Min(Played() + stretch, run.Duration);
                TimeSpan? closing = inRun && run.Random.Next(RestartOdds) == 0
                    ? Played() + stretch * run.Random.NextDouble() / 2
                    : null;
                while (Played() < until)
                {
                    if (Played() >= closing)
                    {
                        Restart(game, run.Random, actions);
                        closing = null;
                    }
                    else Act(game, run.Random, actions);
                }
            }
            game.LeaveToHub();

            // The pilot's own records of the log and the toasts would grow with the hours.
            game.Logged.Clear();
            game.Toasts.Clear();
            footprints.Add(Footprint.Take());
            run.Tell($"{Played().TotalHours:0.00} h, {where}: {actions}; {footprints[^1]}, "
                + $"on {Describe(Modules.Chapter.GetCanFightLastChapter())}");
        }
        Judge(footprints);
        Report(run, game.ScreensSeen);
    }

    /// <summary>One random thing that a restless player does, and a few frames of looking at it.</summary>
    private static void Act(Pilot game, Random random, ActionCount count)
    {
        if (game.IsOpen(PanelType.LOGIN) && !game.IsOpen(PanelType.MAIN))
        {
            // A player who logged out, or came back to the game, logs in again. A login tapped while the line was down
            // goes out with the first connection after it, and may let the player in before the button is reached.
            try
            {
                game.LogIn();
            }
            catch (PilotException) when (LoginModule.userToken != "" && !game.IsOpen(PanelType.LOGIN))
            {
            }
            count.LogIns++;
            return;
        }
        if (random.Next(OutageOdds) == 0)
        {
            Outage(game, random, count);
            return;
        }
        if (game.IsOpen(PanelType.FIGHT) && !game.IsOpen(PanelType.VICTORY) && random.Next(4) == 0)
        {
            // Some honest fighting between the flailing, so that runs reach their skill picks, relives and ends; half of
            // it without dodging, so that the hero also comes to a door badly hurt.
            var until = game.Time.GetUtcNow().AddSeconds(random.Next(5, 30));
            var style = random.Next(2) == 0 ? FightStyle.Careful : Careless;
            game.FightUntil(() => game.Time.GetUtcNow() >= until || game.IsOpen(PanelType.VICTORY), style);
            count.Fights++;
            return;
        }
        Fidget(game, random, count);
    }

    /// <summary>A tap on a control, a tap or drag anywhere, or a moment's pause.</summary>
    private static void Fidget(Pilot game, Random random, ActionCount count)
    {
        double dice = random.NextDouble();
        if (dice < 0.45 && Pilot.ReachableControls() is { Count: > 0 } controls)
        {
            game.TapAt(Pick(controls, random, count.Tapped));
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
    /// Picks a control: half the time any, and otherwise the more likely the fewer times one of its kind has been
    /// tapped, so that the wanderer also finds the screens that lie several taps deep. Controls are of one kind when
    /// their paths differ only in numbers, as the cells of a list do.
    /// </summary>
    private static Vector2 Pick(
        List<(SceneObject Control, Vector2 Point)> controls, Random random, Dictionary<string, int> tapped)
    {
        var kinds = controls.Select(each => Digits().Replace(each.Control.Path, "#")).ToList();
        int pick = 0;
        if (random.Next(2) == 0) pick = random.Next(controls.Count);
        else
        {
            var weights = kinds.Select(kind => 1.0 / (1 + tapped.GetValueOrDefault(kind))).ToList();
            double dice = random.NextDouble() * weights.Sum();
            while (pick < controls.Count - 1 && (dice -= weights[pick]) > 0) pick++;
        }
        tapped[kinds[pick]] = tapped.GetValueOrDefault(kinds[pick]) + 1;
        return controls[pick].Point;
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    /// <summary>
    /// The server goes away for a few seconds to a minute and a half, while the player goes on tapping, and comes back.
    /// The game must mend the connection by itself.
    /// </summary>
    private static void Outage(Pilot game, Random random, ActionCount count)
    {
        game.StopServer();
        var until = game.Time.GetUtcNow().AddSeconds(random.Next(3, 90));
        while (game.Time.GetUtcNow() < until) Fidget(game, random, count);
        game.StartServer();
        count.Outages++;
    }

    /// <summary>The player closes the game, and opens it again up to a day later.</summary>
    private static void Restart(Pilot game, Random random, ActionCount count)
    {
        var away = TimeSpan.FromMinutes(random.Next(0, 24 * 60));
        game.Restart(away);
        count.Away += away;
        count.Restarts++;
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

    /// <summary>
    /// Now and then the player means to get on: sets out for the first isle not yet relit, and fights every stage to the
    /// result, meeting the stories' people on the way. One who lost the last such run first grows the hero on the role
    /// screen. A run that makes no headway for twenty minutes is given up.
    /// </summary>
    private static bool PlayInEarnest(Pilot game, ActionCount count)
    {
        game.Settle();
        if (count.EarnestLosses > 0) game.Grow();
        if (Modules.Chapter.GetCanFightLastChapter() is > 0 and var chapter) game.TurnToIsle(chapter);
        if (!EnterRun(game)) return false;
        count.EarnestRuns++;
        bool won = false;
        try
        {
            won = game.PlayRun().Wait(1).IsShown(PanelType.VICTORY, "Won");
            game.ReturnToHub();
        }
        catch (PilotException error) when (error.Message.StartsWith("The run is stuck"))
        {
            game.GiveUp();
        }
        count.EarnestLosses = won ? 0 : count.EarnestLosses + 1;
        return true;
    }

    private static Vector2 Anywhere(Random random) =>
        new(random.NextSingle() * Viewport.Area.Width, random.NextSingle() * Viewport.Area.Height);

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>
    /// Names the isle to be relit next. With every one relit the game answers -1, which is also the prologue's number;
    /// the wanderer has played the prologue before it begins.
    /// </summary>
    private static string Describe(int chapterId) => chapterId > 0 && StagechapterConfig.Find(chapterId) is { } row
        ? $"{Utils.GLan(row.chaptername)} ({chapterId})"
        : "every isle relit";

    /// <summary>Names the screens seen, and those that a player could reach but the wanderer did not.</summary>
    private static void Report(SoakRun run, HashSet<int> seen)
    {
        var names = typeof(PanelType).GetFields().Where(field => field.IsLiteral)
            .ToDictionary(field => (int)field.GetRawConstantValue()!, field => field.Name);
        string Named(IEnumerable<int> ids) => string.Join(" ", ids.Order().Select(id => names.GetValueOrDefault(id, $"{id}")));

        if (seen.Intersect(OutOfReach).ToList() is [_, ..] unreachable)
            throw new SoakFault($"The player reached what no player should: {Named(unreachable)}.");
        var reachable = PanelConfig.Rows.Select(row => row.Id).Except(OutOfReach).ToList();
        var missed = reachable.Except(seen).ToList();
        run.Tell($"{seen.Count} of the {reachable.Count} screens that a player can reach seen: {Named(seen)}"
            + (missed is [] ? "" : $"; not seen: {Named(missed)}"));
    }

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
        public int Controls, Taps, Drags, Fights, EarnestRuns, LogIns, Outages, Restarts;

        /// <summary>The runs in earnest lost since the last one won.</summary>
        public int EarnestLosses;

        /// <summary>How often each kind of control has been tapped.</summary>
        public Dictionary<string, int> Tapped { get; } = [];

        /// <summary>The game time that passed while the game was closed, which the hours of play leave out.</summary>
        public TimeSpan Away;

        public override string ToString() =>
            $"{Controls} controls tapped, {Taps} taps anywhere, {Drags} drags, {Fights} bouts of fighting, "
            + $"{EarnestRuns} runs in earnest, {LogIns} logins, {Outages} outages, {Restarts} restarts";
    }
}
