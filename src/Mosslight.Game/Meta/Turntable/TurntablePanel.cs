namespace Mosslight.Game.Meta;

/// <summary>
/// The old prize wheel: its eight slots around a spin button. The panel is registered so that its id stays taken,
/// but the game offers no way to it; the lucky ball took its place.
/// </summary>
[Panel(PanelType.TURNTABLE)]
public sealed class TurntablePanel : BaseUIPanel
{
    private readonly List<TurntableItemLogic> _slots = [];

    public override void onInit()
    {
        _slots.Clear();
        foreach (var (i, slot) in Modules.Turntable.turntableData.datas.Index())
        {
            if (GetUISceneObject($"Wheel/Item{i}") is not { } cell) break;
            _slots.Add(new TurntableItemLogic(cell, slot));
        }
        OnClick("Close", Close);
        OnClick("Spin", Modules.Turntable.sendAdGetTurntableReqMsg);
    }

    public override void onShow(object[] param)
    {
        SetText("Plays", $"{Modules.Turntable.turntableData.count}");
        _slots.ForEach(slot => slot.Refresh());
    }

    public override void onDestroy() => _slots.Clear();
}

/// <summary>A slot of the wheel: its prize, marked once it is won.</summary>
public sealed class TurntableItemLogic(SceneObject cell, CTurntableData slot)
{
    public void Refresh()
    {
        Utils.SetItem(cell, new CPair(slot.itemId, slot.num), showName: false, showCount: true);
        cell.SetVisible("GetTag", slot.status);
    }
}
