/*
 * Plays two games in turn. The first follows the guides' hand from step to step until no guide is
 * left, and takes a picture only of the steps listed in Shown. The second opens the unlock panel
 * once for each row of UnlockConfig, and names each picture by the row's id.
 */
namespace Mosslight.Dev;

/// <summary>Wick's tutorial, a step of each guide, and the pop-up of every feature that opens.</summary>
public sealed class TutorialScreens : TourScene
{
    /// <summary>The names of the steps to show, by guide and step.</summary>
    private static readonly Dictionary<(int Guide, int Order), string> Shown = new()
    {
        [(Ids.Guide.Boxes, 1)] = "guide-supply",
        [(Ids.Guide.Boxes, 2)] = "guide-box",
        [(Ids.Guide.Boxes, 3)] = "guide-box-opened",
        [(Ids.Guide.Key, 1)] = "guide-key",
        [(Ids.Guide.Key, 2)] = "guide-key-box",
        [(Ids.Guide.Key, 3)] = "guide-key-opened",
        [(Ids.Guide.Gear, 1)] = "guide-hero-tab",
        [(Ids.Guide.Gear, 2)] = "guide-gear",
        [(Ids.Guide.Gear, 3)] = "guide-wear",
        [(Ids.Guide.Upgrade, 1)] = "guide-upgrade-start",
        [(Ids.Guide.Upgrade, 2)] = "guide-upgrade-button",
        [(Ids.Guide.Upgrade, 3)] = "guide-upgrade-pick",
        [(Ids.Guide.Upgrade, 4)] = "guide-upgrade",
        [(Ids.Guide.Pets, 3)] = "guide-pet",
        [(Ids.Guide.Evolution, 3)] = "guide-evolve",
        [(Ids.Guide.Evolution, 4)] = "guide-awaken",
        [(Ids.Guide.Merge, 1)] = "guide-merge-start",
        [(Ids.Guide.Merge, 2)] = "guide-merge-button",
        [(Ids.Guide.Merge, 4)] = "guide-merge-pick",
        [(Ids.Guide.Merge, 6)] = "guide-merge",
    };

    /// <summary>Steps that come while a box is still opening: their picture waits until what it held is shown.</summary>
    private static readonly Dictionary<string, float> Settles = new() { ["guide-box-opened"] = 1.5f };

    public override void Play()
    {
        // The chapter and the items are granted before LogIn, so that the account already has them
        // when it enters.
        using (var game = Pilot.Launch(Options).Grant(
            $"passChapter {Ids.Stagechapter.ToadstoolHollow}", $"addItem {Ids.Item.MossCloak} 1",
            $"addItem {Ids.Item.FoxKit} 1", $"addItem {Ids.Item.EmberDust} 4", $"addItem {Ids.Item.SpiritSeed} 2",
            $"addItem {Ids.Item.EmberStaff} 2", $"addItem {Ids.Item.LanternKey} 1",
            $"addItem {ItemId.Gold} 1000").LogIn())
        {
            while (GamesManager.guideMgr.GuideInfos.Count > 0)
            {
                game.WaitUntil(() => Pilot.GuideTarget != null, 30, "the next step");
                // Read before FollowHand, which acts on the step and so may bring up the next one.
                var step = Pilot.GuideStep!;
                // A step that is not listed, such as the first of Ids.Guide.Pets, is still
                // followed, but without a picture. Of the listed ones, "guide-box-opened" waits
                // 1.5 s, and names missing from Settles wait 0.5 s.
                if (Shown.TryGetValue((step.guideId, step.order), out var name))
                    Snap(game.Wait(Settles.GetValueOrDefault(name, 0.5f)), name);
                game.FollowHand();
            }
        }

        // The block above has disposed of the first game by now, which matters because the
        // managers are reached through static members.
        using (var game = Pilot.InHub(Options))
        {
            foreach (var feature in UnlockConfig.Rows)
            {
                Snap(game.Open(PanelType.UNLOCKTIPS, feature.id).Wait(1), $"unlocked-{feature.id}");
                // Waits for the panel to go, so that the next row's picture cannot show this one
                // still closing.
                game.Tap(PanelType.UNLOCKTIPS, "Close").WaitUntilClosed(PanelType.UNLOCKTIPS);
            }
        }
    }
}
