namespace Mosslight.Game.Ui;

/// <summary>What each cell of a <see cref="CircleScrollView"/> knows about itself.</summary>
public class CircleBaseItem : Behaviour
{
    [RunTimeOnly] public int index;
    [RunTimeOnly] public float angle;
    public BaseData? data;

    public virtual void refreshItem() { }
}
