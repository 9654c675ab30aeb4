namespace Mosslight.Game.Ui;

/// <summary>Two buttons that put items on a <see cref="CircleList"/> and take them off.</summary>
public sealed class CircleListTest : Behaviour
{
    public CircleList CircleListInstance = null!;
    public SceneObject Item = null!;
    public SpriteList SpriteListInstance = null!;
    public Button AddItemBtn = null!;
    public Button RemoveItemBtn = null!;

    public void AddOneItem()
    {
        var item = Item.Copy();
        var sprites = SpriteListInstance.spriteContent;
        item.Active = true;
        item.Get<Image>()?.Sprite = sprites[CircleListInstance.ItemTransformList.Count % sprites.Count];
        CircleListInstance.AddItem(item.GetOrAdd<UiRect>());
    }

    public void RemoveOneItem()
    {
        if (CircleListInstance.ItemTransformList is [var first, ..]) CircleListInstance.RemoveItem(first);
    }

    protected override void OnStart()
    {
        AddItemBtn.Clicked += AddOneItem;
        RemoveItemBtn.Clicked += RemoveOneItem;
    }
}

/// <summary>The pictures that <see cref="CircleListTest"/> gives its items in turn.</summary>
public sealed class SpriteList : Behaviour
{
    public List<Sprite> spriteContent = [];
}
