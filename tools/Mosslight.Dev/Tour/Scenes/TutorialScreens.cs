namespace Mosslight.Dev;

/// <summary>Wick's tutorial, a step of each guide, and the pop-up of every feature that opens.</summary>
public sealed class TutorialScreens : TourScene
{
    private const int MossCloak = 2050, FoxKit = 3011, EmberDust = 1000, SpiritSeed = 1003, EmberStaff = 2010;
    private const int LanternKey = 1005;

    /// <summary>The names of the steps to show, by guide and step.</summary>
    private static readonly Dictionary<(int Guide, int Order), string> Shown = new()
    {
        [(1, 1)] = "guide-supply",
        [(1, 2)] = "guide-box",
        [(1, 3)] = "guide-box-opened",
        [(2, 1)] = "guide-key",
        [(3, 2)] = "guide-gear",
        [(3, 3)] = "guide-wear",
        [(4, 4)] = "guide-upgrade-pick",
        [(4, 5)] = "guide-upgrade",
        [(5, 3)] = "guide-pet",
        [(6, 3)] = "guide-evolve",
        [(6, 4)] = "guide-awaken",
        [(7, 5)] = "guide-merge-pick",
        [(7, 7)] = "guide-merge",
    };

    public override void Play()
    {
        using (var game = Pilot.Launch(Options).Grant(
            "passChapter 2", $"addItem {MossCloak} 1", $"addItem {FoxKit} 1", $"addItem {EmberDust} 4",
            $"addItem {SpiritSeed} 2", $"addItem {EmberStaff} 2", $"addItem {LanternKey} 1", "addItem 1 1000").LogIn())
        {
            while (GamesManager.guideMgr.GuideInfos.Count > 0)
            {
                game.WaitUntil(() => Pilot.GuideTarget != null, 30, "the next step");
                var step = Pilot.GuideStep!;
                if (Shown.TryGetValue((step.guideId, step.order), out var name)) Snap(game.Wait(0.5f), name);
                game.FollowHand();
            }
        }

        using (var game = Pilot.InHub(Options))
        {
            foreach (var feature in UnlockConfig.Rows)
            {
                Snap(game.Open(PanelType.UNLOCKTIPS, feature.id).Wait(1), $"unlocked-{feature.id}");
                game.Tap(PanelType.UNLOCKTIPS, "Close").WaitUntilClosed(PanelType.UNLOCKTIPS);
            }
        }
    }
}
