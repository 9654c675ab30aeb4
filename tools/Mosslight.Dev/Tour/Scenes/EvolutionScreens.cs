/*
 * Plays a single evolution session from a hub whose grants pay for the growth and pass a chapter.
 * The board is shot once before anything is evolved, and each later picture shows what the steps
 * before it have built up, so their order matters.
 */
namespace Mosslight.Dev;

/// <summary>The evolution board, untouched and well grown.</summary>
public sealed class EvolutionScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"addItem {Ids.Item.SpiritSeed} 16", $"addItem {Ids.Item.MoonDew} 28",
            $"passChapter {Ids.Stagechapter.AmberDunes}").GoToEvolution();
        Snap(game, "evolution-new");

        // The five calls raise one and the same node, (1, 2), one level at a time.
        for (int level = 1; level <= 5; level++) game.Evolve(1, 2);
        game.Evolve(1, 0).Evolve(1, 0).Evolve(1, 1).Evolve(2, 2).Evolve(2, 0).Wait(5);
        Snap(game.Evolve(3, 0).Wait(0.2f), "evolution");
        Snap(game.Wait(3).Tap(game.Node(4, 2)).WaitFor(PanelType.DIALOGBOX), "evolution-awaken");
        // The dialog box has to be gone before the next Evolve, as it would still lie over the
        // board.
        game.Tap(PanelType.DIALOGBOX, "Background1/Button1").WaitUntilClosed(PanelType.DIALOGBOX);
        Snap(game.Evolve(2, 2).Wait(3).Tap(game.Node(3, 0)).WaitFor(PanelType.DIALOGBOX), "evolution-raise");
    }
}
