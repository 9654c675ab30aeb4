/*
 * Plays the evolution board through the screen and compares what it shows with the module, the bag
 * and the hero's attack. The first test walks one node through its stages in order: refused,
 * woken, refused again, grown. Each step builds on what the one before has spent or unlocked. The
 * second feeds the module a message directly, without a server.
 */
namespace Mosslight.Game.Tests;

/// <summary>The evolution board, played against the server.</summary>
public sealed class EvolutionScreenTests
{
    [Fact]
    public void A_node_wakes_and_grows_only_when_paid_for_and_in_its_turn()
    {
        using var game = Pilot.InHub($"passChapter {Ids.Stagechapter.AmberDunes}").GoToEvolution();
        var kindling = Modules.Evolution;
        // A copy taken before any node wakes; the property of the same name reads the current
        // value each time.
        float attack = Attack;

        // Row 2 of the first branch waits for row 1: its lock is shut, where row 1's is open.
        Assert.Equal((true, false), (LockIsOpen(game, 1, 0), LockIsOpen(game, 2, 2)));
        // A locked node answers with a toast alone and opens no dialog.
        game.Tap(game.Node(2, 2));
        Assert.Equal("Awaken Kindling first", LastToast(game));
        Assert.False(game.IsOpen(PanelType.DIALOGBOX));

        game.Evolve(1, 0);
        Assert.StartsWith("Not enough Spirit Seed", LastToast(game));
        // A node that sleeps has no data at all, rather than data at level 0, and its name shows
        // no level.
        Assert.Null(kindling.GetEvolutionNodeData(1, 1));
        Assert.Equal("Kindling", NodeName(game, 1, 0));

        game.Grant($"addItem {Ids.Item.SpiritSeed} 1").Step();
        Assert.Equal("1", game.TextOf(PanelType.ROLE, $"{Pilot.EvolutionBoard}/ConsumeText1"));
        game.Evolve(1, 0);
        // Waking costs one Spirit Seed, which is gone from the bag afterwards.
        Assert.Equal((1, 0), (kindling.GetEvolutionNodeData(1, 1)!.level, Modules.Bag.GetItemNum(Ids.Item.SpiritSeed)));
        Assert.Equal("Kindling LV:1", NodeName(game, 1, 0));
        // Waking row 1 opens the lock of row 2, while row 1 loses its lock altogether.
        Assert.True(LockIsOpen(game, 2, 2));
        Assert.False(game.Node(1, 0).Find("Lock")!.IsActiveInTree);
        Assert.Equal(attack + 6, Attack);

        // The next level is paid in Moon Dew, two of them, and no longer in Spirit Seed.
        game.Evolve(1, 0);
        Assert.StartsWith("Not enough Moon Dew", LastToast(game));
        Assert.Equal(1, kindling.GetEvolutionNodeData(1, 1)!.level);

        game.Grant($"addItem {Ids.Item.MoonDew} 2").Step().Evolve(1, 0);
        Assert.Equal((2, 0), (kindling.GetEvolutionNodeData(1, 1)!.level, Modules.Bag.GetItemNum(Ids.Item.MoonDew)));
        Assert.Equal("Kindling LV:2", NodeName(game, 1, 0));

        // The board's close button brings the tabs back, on the gear tab.
        game.Tap(PanelType.ROLE, $"{Pilot.EvolutionBoard}/Close");
        Assert.True(game.RoleShows("Menu") && game.RoleShows("Equip"));
    }

    [Fact]
    public void A_node_reported_without_a_level_is_offered_nothing_and_breaks_nothing()
    {
        using var game = Pilot.OnEmptyStage().OpenAllFeatures();
        var board = Modules.Evolution;
        // Level 0 lies below the first real level, so there is no cost to look up for it.
        var node = new EvolutionNodeData { nodeId = 1, level = 0 };
        board.onReceiveMsg(new EvolutionNotify { evolutions = [new EvolutionData { type = 1, nodes = [node] }] });

        Assert.False(board.CheckRedPoint());
        // Asked for directly, as a tap would: it must neither throw nor open the dialog.
        board.DisposeEvolution(board.GetEvolutionInfo(1, 1)!);
        Assert.False(game.Step().IsOpen(PanelType.DIALOGBOX));
    }

    private static float Attack => Modules.Player.Attribute.getValue(AttributeType.ATTACK);

    private static string NodeName(Pilot game, int row, int cell) => game.Node(row, cell).Require<Label>("Name").Text;

    /// <summary>Whether a sleeping node's open lock shows, rather than the shut one.</summary>
    private static bool LockIsOpen(Pilot game, int row, int cell)
    {
        var node = game.Node(row, cell);
        bool open = node.Find("Lock/Open") is { IsActiveInTree: true };
        // Exactly one of the two signs must show. A woken node shows neither and fails here, so
        // ask only about sleeping ones.
        Assert.NotEqual(open, node.Find("Lock/Padlock") is { IsActiveInTree: true });
        return open;
    }

    /// <summary>
    /// Gives the toast a second to appear; with no toast at all the index throws.
    /// </summary>
    private static string LastToast(Pilot game) => game.Wait(1).Toasts[^1];
}
