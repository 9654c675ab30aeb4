namespace Mosslight.Game.Growth;

/// <summary>One row of the evolution board. The even rows run from right to left, so that the path winds upwards.</summary>
/// <param name="index">Counted from the top, where the last row is.</param>
public sealed class EvolutionItemLogic(int index) : Behaviour
{
    private const float EffectMilliseconds = 2000;

    private readonly PageEffect _effect = new();

    private static EvolutionModule Board => Modules.Evolution;

    private static IEnumerable<int> Types => Enumerable.Range(1, EvolutionModule.Types);

    private int Row => EvolutionModule.Rows - index;

    private bool IsMirrored => Row % 2 == 0;

    /// <summary>The type, less one, of a row's cell. It is its own inverse: it also gives a type's cell.</summary>
    /// <param name="cell">From 0, at the left.</param>
    public static int GetZigzagIndex(int row, int cell) => row % 2 == 1 ? cell : EvolutionModule.Types - 1 - cell;

    public void SetEvolution()
    {
        foreach (int type in Types)
        {
            if (Board.GetEvolutionInfo(Row, type) is not { } config) continue;
            var (cell, node) = (Cell(type), Board.GetEvolutionNodeData(type, Row));
            string level = node == null ? "" : $" LV:{(node.maxLevel ? Utils.GLan(TextId.NoNextLevel) : node.level)}";
            cell.SetSprite("Icon", config.icon, ResPath.ICON_IMG);
            cell.SetText("Name", Utils.GLan(config.name) + level);
            cell.SetVisible("Lock", node == null);
            // The path reaches a node once the one below it on its line is awake: its lock shows open.
            bool isReached = Row == 1 || Board.GetEvolutionNodeData(type, Row - 1) != null;
            cell.SetVisible("Lock/Padlock", !isReached);
            cell.SetVisible("Lock/Open", isReached);
            cell.SetVisible("RedPoint", Board.CanAdvance(config));
        }
    }

    /// <summary>Plays an effect on the node that grants an entry, if it is in this row.</summary>
    public void Celebrate(int entryId, string effect)
    {
        foreach (int type in Types.Where(type => Board.GetEvolutionNodeData(type, Row)?.entryId == entryId))
            _effect.Play(effect, Cell(type), EffectMilliseconds);
    }

    public void Release() => _effect.Stop();

    protected override void OnCreated()
    {
        if (IsMirrored) Object.Child("Background").LocalRotation = Geometry.Yaw(180);
        foreach (int type in Types) Cell(type).OnClick("", () => OnClickItem(type));
    }

    private SceneObject Cell(int type) => Object.Child($"Item{GetZigzagIndex(Row, type - 1)}");

    private void OnClickItem(int type)
    {
        if (Row > 1 && Board.CheckLastOneNode(Row - 1, type, out string below) == NodeState.Locked)
            GamesManager.tipsMgr.AddTips(Utils.GLan(TextId.ActivateNodeFirst, below));
        else if (Board.GetEvolutionInfo(Row, type) is { } config)
            Board.DisposeEvolution(config);
    }
}
