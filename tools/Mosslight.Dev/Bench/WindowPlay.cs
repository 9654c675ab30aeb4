namespace Mosslight.Dev;

/// <summary>
/// A player's way into a fight, drawn in a real window frame by frame: from the hub through the isle's comic and its
/// loading to its first rooms and the skill picked between them. What is resident there is the memory of a real fight.
/// </summary>
internal static class WindowPlay
{
    private const int Chapter = Ids.Stagechapter.Mossgrove, LastStage = 2, Every = 10;

    public static void Measure(int width, int height)
    {
        using var window = new ShownWindow(width, height);
        using var game = Pilot.InHub();
        var shower = World.Service<Shower>();
        shower.Window = window;
        game.Step(30);
        shower.Hub = Environment.WorkingSet / 1e6;
        game.EnterChapter(Chapter).PlayToStage(LastStage);
        game.Wait(10);
        Console.WriteLine($"play-hub {shower.Hub}");
        Console.WriteLine($"play-fight {shower.InFight.Order().ElementAt(shower.InFight.Count / 2)}");
        Console.WriteLine($"play-fight-most {shower.InFight.Max()}");
        Console.WriteLine($"play-last {Environment.WorkingSet / 1e6}");
    }

    /// <summary>Shows each frame as the world ends it, and notes the memory of the fights every few frames.</summary>
    private sealed class Shower : WorldSystem
    {
        public ShownWindow? Window;
        public double Hub;
        public readonly List<double> InFight = [];
        private int frames;

        public override SystemOrder Order => (SystemOrder)int.MaxValue;

        protected override void EndFrame()
        {
            Window?.Show();
            bool isFighting = GamesManager.sceneMgr.fightState == FightStateType.FIGHT &&
                GamesManager.avatarMgr.mainPlayer != null;
            if (isFighting && ++frames % Every == 0) InFight.Add(Environment.WorkingSet / 1e6);
        }
    }
}
