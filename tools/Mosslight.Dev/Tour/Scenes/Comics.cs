/*
 * Opens each distinct comic once, though chapters may share one, and pictures its end and the tap
 * that follows.
 */
namespace Mosslight.Dev;

/// <summary>Every chapter's comic, played to its end.</summary>
public sealed class Comics : TourScene
{
    public override void Play()
    {
        using var game = Pilot.OnEmptyStage(Options);
        foreach (var chapter in StagechapterConfig.Rows.Where(row => row.animation != "").DistinctBy(row => row.animation))
        {
            // The second value from the end is in milliseconds: 4000 gives a wait of 5 seconds.
            game.Open(PanelType.COMIC, chapter.id, true).Wait(chapter.aniratio[^2] / 1000f + 1);
            Snap(game, $"comic-{chapter.animation}");
            Snap(game.Tap(PanelType.COMIC, "background").Wait(0.4f), $"comic-{chapter.animation}-set-out");
            game.Tap(PanelType.COMIC, "btn");
        }
    }
}
