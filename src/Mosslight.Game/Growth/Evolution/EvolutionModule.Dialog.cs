/*
 * Asks the player to confirm paying for a node's next step, then sends the request.
 * DisposeEvolution takes the price from the node's record as it stands when the dialog opens, and
 * Confirm checks the cost again, since holdings can change while the dialog waits. Nothing on the
 * board changes here: that follows when the server's reply reaches onReceiveMsg.
 */
namespace Mosslight.Game.Growth;

// The question that comes before a node's price is paid.
public sealed partial class EvolutionModule
{
    private const int RaiseDialog = DialogType.ID_3;
    private const int ActivateDialog = DialogType.ID_4;
    private const string Good = "00ff80";
    private const string Short = "EE2C2C";

    /// <summary>Offers a node's next step. Whether the node is within reach is the caller's to check.</summary>
    public void DisposeEvolution(SpiritConfig config)
    {
        var (type, nodeId) = (config.position[0], config.position[1]);
        var node = GetEvolutionNodeData(type, nodeId);
        if (NextPrice(config, node) is not { } price)
        {
            Utils.ALan(TextId.NodeAtHighestLevel);
            return;
        }
        if (ItemConfig.Find(price.key) is not { } item)
        {
            Log.log($"Evolution {(node == null ? "activation" : "upgrade")} itemConfig is null");
            return;
        }

        // A locked node counts as level 0 and reads entry 0; a node at level 2 reads entry 2, the
        // one after its present step. Past the end the remainder wraps: with three entries, level
        // 3 reads entry 0.
        string bonus = GetEntryInfo(config.entryID[(node?.level ?? 0) % config.entryID.Length]);
        Utils.OpenDialog(node == null ? ActivateDialog : RaiseDialog, Confirm, null,
            Utils.GLan(config.name), Utils.ColorText(bonus, Good), PriceLine(item, price.value));

        void Confirm()
        {
            if (!Utils.IsCost(price.key, price.value, true)) return;
            if (node == null) SendActivation(type, nodeId);
            else SendUpgrade(type, nodeId);
        }
    }

    private static string PriceLine(ItemConfig item, int price)
    {
        int held = Modules.Bag.GetItemNum(item.id);
        return Utils.ColorText($"{Utils.GLan(item.name)} {held}/{price}", held < price ? Short : Good);
    }
}
