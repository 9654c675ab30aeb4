namespace Mosslight.Game.Ui;

/// <summary>
/// A cell of a <see cref="LoopScrollView"/>. It is reused, so <see cref="refresh"/> must redraw all of it.
/// </summary>
public class LoopScrollItem : Behaviour
{
    [RunTimeOnly] public int index;
    public BaseData? dataSource;

    public void renderItem(int index, BaseData dataSource)
    {
        this.index = index;
        this.dataSource = dataSource;
        refresh();
    }

    public virtual void refresh() { }
}
